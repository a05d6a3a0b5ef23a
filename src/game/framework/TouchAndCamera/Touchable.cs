using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>A touchable component that keeps the finger it was given until a subclass sees the touch end.</summary>
public abstract class Touchable : Behaviour, ITouchable
{
    protected LumboTouch? activeTouch;
    protected Vector2 firstTouchPos;

    public virtual bool CameraMovementAllowed => true;

    public virtual bool TransferTouch => false;

    public virtual void OnTouch(LumboTouch touch)
    {
        activeTouch = touch;
        firstTouchPos = new Vector2(touch.screenPos.X, touch.screenPos.Y);
    }

    public virtual void OnTouchEnd()
    {
        activeTouch = null;
        firstTouchPos = Vector2.Zero;
    }
}
