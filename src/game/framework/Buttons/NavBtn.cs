using Engine.Input;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>The room's edge button: while a finger holds it, the room camera slides that way.</summary>
public sealed class NavBtn : Behaviour, ITouchable
{
    /// <summary>World units per second, signed by direction; scene data.</summary>
    public float speed { get; set; }

    public LumboTouch? touch { get; private set; }

    public void OnTouch(LumboTouch touch) => this.touch = touch;

    protected override void Tick()
    {
        if (touch is null) return;
        if (World.Instance is not null) CameraMovement.Instance?.MovePosition(speed * Time.DeltaTime);
        if (touch.Phase == TouchPhase.Ended) touch = null;
    }
}
