using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The dance floor's own pointer: a finger going down on a world object hands it to that object's touchable; the
/// record then follows the finger until it lifts. A finger on the interface (the Play button, a popup) is left to it.
/// </summary>
public sealed class DancingInputManager : Behaviour
{
    public const int PRIMARY_FINGER = 0;

    public Camera? gameCamera { get; set; }
    public LumboTouch? mouseTouch { get; private set; }

    protected override void OnStart() => gameCamera ??= Camera.Main;

    protected override void Tick()
    {
        foreach (Touch finger in InputManager.Touches)
        {
            if (finger.FingerId != PRIMARY_FINGER) continue;
            if (finger.Phase == TouchPhase.Began)
            {
                mouseTouch = new LumboTouch(finger, gameCamera);
                TryTouchObject(finger.Position);
            }
            else if (mouseTouch is not null)
            {
                mouseTouch.touch = finger.Phase == TouchPhase.Cancelled ? finger with { Phase = TouchPhase.Ended } : finger;
                mouseTouch.UpdatePos();
            }
        }
        if (mouseTouch is { Phase: TouchPhase.Ended }) mouseTouch = null;
    }

    /// <summary>The touchable under the screen point, when the finger is this scene's (the interface takes it first).</summary>
    public void TryTouchObject(Vector2 mousePosition)
    {
        if (gameCamera is null || mouseTouch is null || !InputManager.Take(mouseTouch.touch, this)) return;
        Vector3 world = gameCamera.ScreenToWorld(mousePosition);
        Collider2D? hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit?.GameObject.GetComponentInParent<ITouchable>() is ITouchable touchable) InputManager.Deliver(touchable, mouseTouch);
    }
}
