using System;

namespace Zephlings;

/// <summary>A speaker in the interface that is only pressed, never dragged: it bounces while held and raises its event.</summary>
public sealed class ItemSpeaker : ItemBehaviour
{
    /// <summary>Raised on every press; scene data.</summary>
    public event Action? onClick;

    public UIAnimatedButton? btn { get; set; }

    /// <summary>The finger that pressed the speaker, until it lifts.</summary>
    public LumboTouch? lumboTouch { get; private set; }

    public override void OnTouch(LumboTouch touch)
    {
        if (btn is not null) btn.clicked = true;
        onClick?.Invoke();
        lumboTouch = touch;
        SoundController.PlaySound(Sounds.ButtonClick);
    }

    protected override void Tick()
    {
        if (lumboTouch is null || lumboTouch.Phase != Engine.Input.TouchPhase.Ended) return;
        if (btn is not null) btn.clicked = false;
        lumboTouch = null;
    }
}
