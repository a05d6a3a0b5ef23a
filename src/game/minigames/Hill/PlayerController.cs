using System;
using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Zephlings;

/// <summary>
/// The hill rider: pushed to the right all the time; while a finger is down it jumps on the ground and dives in
/// the air. A fast head-on hit ends the run, and a press after it goes back to the start scene. The visible body
/// follows the physics one smoothly between steps, and the camera keeps the rider and the ground in view.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const float GROUND_CHECK_RADIUS = 0.9f;
    public const float GROUND_CHECK_DROP = 0.01f;
    public const float CRASH_SPEED = 20f;
    public const float CRASH_DOT = -0.8f;
    public const float MIN_VIEW = 5f;
    public const float VIEW_DIVISOR = 1.6f;
    public const float LEAD = 0.8f;

    /// <summary>Scene data: what is drawn, detached at start.</summary>
    public Transform? bodyTransform { get; set; }

    public Vector3 previousPosition { get; private set; }
    public Rigidbody2D? body { get; set; }
    public Camera? cam { get; set; }
    public int maskGround { get; set; }
    public float runForce { get; set; }
    public Vector2 jumpForce { get; set; }
    public Vector2 diveForce { get; set; }
    public float camOffset { get; set; } = 10f;
    public bool gameOver { get; private set; }
    public Vector2 lastVel { get; private set; }

    /// <summary>Raised once, when the run ends.</summary>
    public event Action? Crashed;

    /// <summary>Whether the ground is under the rider, as the jump reads it.</summary>
    public bool OnGround =>
        Physics2D.OverlapCircle(new Vector2(Transform.Position.X, Transform.Position.Y - GROUND_CHECK_DROP), GROUND_CHECK_RADIUS, maskGround) is not null;

    protected override void OnStart() => bodyTransform?.SetParent(null, true);

    protected override void PhysicsTick()
    {
        if (body is null) return;
        lastVel = body.Velocity;
        if (bodyTransform is not null) bodyTransform.Position = Transform.Position;
        previousPosition = Transform.Position;
        body.AddForce(new Vector2(runForce, 0f));
        if (Held()) body.AddForce(OnGround ? jumpForce : diveForce);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (gameOver || lastVel.Length() < CRASH_SPEED) return;
        if (Vector2.Dot(Vector2.Normalize(lastVel), new Vector2(collision.Normal.X, collision.Normal.Y)) >= CRASH_DOT) return;
        gameOver = true;
        Crashed?.Invoke();
    }

    protected override void Tick()
    {
        if (bodyTransform is not null)
        {
            float blend = Math.Clamp((Time.CurrentTime - Time.FixedTime) / Time.FixedDeltaTime, 0f, 1f);
            bodyTransform.Position = Vector3.Lerp(previousPosition, Transform.Position, blend);
        }
        if (!gameOver) Follow();
        else if (Pressed()) SceneManager.LoadScene(ExtraScenes.START);
    }

    /// <summary>The shift moves the smoothing's start back with the world.</summary>
    public void ShiftBack(float distance)
    {
        previousPosition -= new Vector3(distance, 0f, 0f);
        if (bodyTransform is not null) bodyTransform.Position -= new Vector3(distance, 0f, 0f);
    }

    private void Follow()
    {
        if (cam is null || bodyTransform is null) return;
        Vector3 at = bodyTransform.Position;
        float size = MathF.Max(MIN_VIEW, at.Y - camOffset) / VIEW_DIVISOR;
        cam.OrthographicSize = size;
        cam.Transform.Position = new Vector3(at.X + size * cam.Aspect * LEAD, (at.Y + camOffset) / VIEW_DIVISOR, SceneBasics.CAMERA_DEPTH);
    }

    private static bool Held()
    {
        foreach (Touch finger in InputManager.Touches)
            if (finger.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled)) return true;
        return false;
    }

    private static bool Pressed()
    {
        foreach (Touch finger in InputManager.Touches)
            if (finger.Phase == TouchPhase.Began) return true;
        return false;
    }
}
