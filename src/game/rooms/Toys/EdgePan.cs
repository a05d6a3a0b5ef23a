using Engine.Loop;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Something dragged near the left or right screen edge pans the room camera, faster the closer it gets.</summary>
public static class EdgePan
{
    public const float BAND = 128f;
    public const float SPEED = 16f;

    public static void Follow(LumboTouch touch)
    {
        if (CameraMovement.Instance is not CameraMovement camera) return;
        float x = touch.screenPos.X, right = Screen.Width - BAND;
        if (x > right) camera.MovePosition((x - right) / BAND * Time.DeltaTime * SPEED);
        else if (x < BAND) camera.MovePosition(-(BAND - x) / BAND * Time.DeltaTime * SPEED);
    }

    /// <summary>The finger was lifted, or the record lost it.</summary>
    public static bool Ended(LumboTouch touch) => !touch.active || touch.Phase is Engine.Input.TouchPhase.Ended or Engine.Input.TouchPhase.Cancelled;

    /// <summary>The speed that pulls a body under the finger, in the screen's plane.</summary>
    public static System.Numerics.Vector3 Toward(LumboTouch touch, System.Numerics.Vector3 from, float factor) =>
        new((touch.pos.X - from.X) * factor, (touch.pos.Y - from.Y) * factor, 0f);
}
