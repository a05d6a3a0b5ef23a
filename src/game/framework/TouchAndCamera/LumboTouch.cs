using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// One finger as the touch dispatcher follows it: where it is in the world and on screen, whether it is still
/// down, and whether its first moments made it a swipe.
/// </summary>
public sealed class LumboTouch
{
    public const float SWIPE_DISTANCE = 0.2f;
    public const float SWIPE_TEST_DELAY = 0.05f;

    private readonly bool built;

    public LumboTouch(Touch touch, Camera? camera)
    {
        swipeDistanceThreshold = SWIPE_DISTANCE;
        this.touch = touch;
        camSpace = camera;
        active = true;
        UpdatePos();
        startPos = pos;
        startTime = Time.CurrentTime;
        built = true;
    }

    /// <summary>A record for a pointer that is not a finger; it starts where the camera sees the given point.</summary>
    public LumboTouch(Vector2 screenPosition, Camera? camera)
        : this(new Touch(0, screenPosition, Vector2.Zero, TouchPhase.Began), camera)
    {
    }

    public Touch touch { get; set; }
    public Camera? camSpace { get; }
    public Vector3 pos { get; private set; }
    public Vector3 screenPos { get; private set; }
    public Vector3 startPos { get; }
    public bool active { get; set; }
    public TouchGesture gesture { get; private set; }
    public float startTime { get; }
    public float swipeDistanceThreshold { get; }
    public bool swipeTested { get; private set; }

    public TouchPhase Phase => touch.Phase;

    /// <summary>Refreshes the positions from <see cref="touch"/> and runs the one swipe test once its time has come.</summary>
    public void UpdatePos()
    {
        if (!EngineObject.Exists(camSpace)) return;
        Vector2 screen = touch.Position;
        pos = camSpace!.ScreenToWorld(screen, 0f);
        screenPos = new Vector3(screen, 0f);
        // Still inside the constructor: there is no start to measure from yet. A flag rather than a zero start
        // position, so a finger that lands on the world origin can still be a swipe.
        if (!built) return;
        if (swipeTested || Time.CurrentTime <= startTime + SWIPE_TEST_DELAY) return;
        swipeTested = true;
        if (Vector2.Distance(new Vector2(startPos.X, startPos.Y), new Vector2(pos.X, pos.Y)) >= swipeDistanceThreshold)
            gesture = TouchGesture.Swipe;
    }

    /// <summary>The finger went away without the engine reporting its lift here; the record ends where it was last seen.</summary>
    internal void EndWithoutFinger() => touch = touch with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
}
