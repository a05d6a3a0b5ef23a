using System.Numerics;
using Engine.Input;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// A world button of a machine: a touch that began on it and ends less than <see cref="CLICK_DISTANCE"/> pixels
/// from where it began is one click, which <see cref="clicked"/> reports once. Subclasses that replace
/// <see cref="Tick"/> call the base first.
/// </summary>
public class MachineButton : Behaviour, ITouchable
{
    public const float CLICK_DISTANCE = 50f;

    /// <summary>The touch that began on the button, until it clicks or a newer one replaces it.</summary>
    public LumboTouch? touch { get; private set; }

    public ButtonState state { get; private set; }

    /// <summary>The touch's screen position when it began.</summary>
    public Vector2 clickPos { get; private set; }

    public virtual void OnTouch(LumboTouch touch)
    {
        if (touch is null) return;
        this.touch = touch;
        clickPos = new Vector2(touch.screenPos.X, touch.screenPos.Y);
    }

    public virtual void SetClicked()
    {
        state = ButtonState.Clicked;
        touch = null;
    }

    /// <summary>True once per click.</summary>
    public bool clicked()
    {
        if (state != ButtonState.Clicked) return false;
        state = ButtonState.Neutral;
        touch = null;
        return true;
    }

    protected override void OnCreate() => state = ButtonState.Neutral;

    protected override void Tick()
    {
        if (touch is null || touch.Phase != TouchPhase.Ended) return;
        if (Vector2.Distance(new Vector2(touch.screenPos.X, touch.screenPos.Y), clickPos) < CLICK_DISTANCE) SetClicked();
    }
}
