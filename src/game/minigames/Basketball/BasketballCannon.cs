/*
 * Runs the cannon from loading to firing, one creature at a time. BeginEquip takes a creature and
 * starts the hop; Tick then moves it through Equiping until EndEquip shows the dots and sets
 * Equipped. From there EquipedUpdate turns the barrel, either by swinging or by following the
 * drag, and calls EndRemove when the touch ends. The barrelAngle field is the shared source for
 * the barrel's rotation, the seated creature, the dots and the shot, so changes to it go through
 * SetBarrel.
 */
using System;
using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The cannon: it takes the front creature in a hop, is aimed by dragging (or swings by itself), draws the flight it
/// would give as dots and shoots on release.
/// </summary>
public sealed partial class BasketballCannon : Behaviour, ITouchable
{
    public const float TRAJECTORY_DOT_SCALE = 4f;
    public const float MAX_ANGLE = 60f;
    public const float SHAKE_SECONDS = 0.35f;
    public const float JUMP_SPEED = 1.5f;
    public const float AIM_REACH = 10f;
    public const float SWING_PERIOD = 8f;
    public const float UPRIGHT_NUDGE = 0.5f;
    /// <summary>
    /// DrawTajectory places a dot at every third step from step 6 on, so 60 steps fill slots 2 to
    /// 19 of trajectoryPoints.
    /// </summary>
    public const int TRAJECTORY_STEPS = 60;

    public Template? cannonShotFX { get; set; }
    public Template? shootFx { get; set; }
    public Transform? toySnapPosition { get; set; }
    public Transform? pivotRotTransform { get; set; }
    public GameObject[] trajectoryPoints { get; set; } = Array.Empty<GameObject>();
    public GameObject? trajectoryObj { get; set; }
    public ControllType controlType { get; set; }
    public CameraShake? cameraShake { get; set; }
    public LerpScale? lerpScale { get; set; }
    public float jumpHeight { get; set; } = 2f;
    public float smoothTime { get; set; } = 0.2f;
    public float shootForce { get; set; } = 10f;
    public float dotShift { get; set; } = 2f;

    public BasketballBall? ball { get; private set; }
    public Vector3 startPos { get; private set; }
    public float jumpTime { get; private set; }
    public JumpState jumpState { get; private set; }
    public ToyState state { get; private set; }
    public LumboTouch? touch { get; private set; }
    public bool dragging { get; private set; }
    public float lerpTimer { get; private set; }
    public BasketballGameState currentGameState { get; set; }

    /// <summary>The barrel's z angle in degrees, kept here so aiming never reads an angle back from a rotation.</summary>
    public float barrelAngle { get; private set; }

    /// <summary>
    /// These two speeds carry the smoothing from one tick to the next, one for the barrel and one
    /// for the hopping creature.
    /// </summary>
    private float rotationVelocity;
    private float smoothAngleVelocity;
    private float ballAngle;

    public ToyState State => state;

    public void SetCurrentGameState(BasketballGameState gameState) => currentGameState = gameState;

    public void OnTouch(LumboTouch touch)
    {
        // A touch counts only with a creature seated and the game in play. The touch object is
        // kept, and later ticks read its phase and position.
        if (state != ToyState.Equipped || currentGameState != BasketballGameState.Gameplay) return;
        this.touch = touch;
        dragging = true;
    }

    public void BeginEquip(BasketballBall creature)
    {
        ball = creature;
        creature.SetBallMaterial();
        creature.SetCannonMode();
        // The hop places the creature by hand, so its body must not be moved by forces meanwhile.
        if (creature.rb is not null) creature.rb.IsKinematic = true;
        startPos = creature.Transform.Position;
        ballAngle = 0f;
        jumpTime = 0f;
        jumpState = JumpState.Start;
        state = ToyState.Equipping;
        creature.shadow?.SetActive(false);
    }

    /// <summary>A point of the hop: straight from start to end with a bump of <paramref name="height"/> at the middle.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        float c = float.Clamp(t, 0f, 1f);
        Vector3 p = start + (end - start) * c;
        // The bump is 4ht(1 - t): with height 2 it adds 2 at t = 0.5 and nothing at 0 or 1. It
        // uses the unclamped t, so past 1 it dips below the end point.
        p.Y = float.Lerp(start.Y, end.Y, c) + 4f * height * t - 4f * height * t * t;
        return p;
    }

    /// <summary>Keeps an angle within the limits either side of upright; angles are in degrees.</summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        // Expects an angle within one turn and a negative lower limit, and answers in 0 to 360.
        // With limits of -60 and 60, -70 becomes 290 and is raised to 300, which is -60 again; 45
        // stays 45.
        if (angle < 0f) angle += 360f;
        return angle > 180f ? MathF.Max(angle, from + 360f) : MathF.Min(angle, to);
    }

    protected override void OnStart()
    {
        // Slots 0 and 1 never get a place on the path, so they are hidden; Min allows for a
        // shorter array.
        for (int i = 0; i < Math.Min(2, trajectoryPoints.Length); i++) trajectoryPoints[i].SetActive(false);
        trajectoryObj?.SetActive(false);
    }

    protected override void Tick()
    {
        if (state == ToyState.Equipping)
        {
            Equiping();
            ball?.shadow?.SetActive(false);
        }
        else if (state == ToyState.Equipped) EquipedUpdate();
    }

    private void Equiping()
    {
        if (ball is null || toySnapPosition is null) return;
        switch (jumpState)
        {
            case JumpState.Start:
                jumpState = JumpState.InAir;
                break;
            case JumpState.InAir:
                // At 1.5 per second the hop lasts about two thirds of a second.
                jumpTime += Time.DeltaTime * JUMP_SPEED;
                ball.Place(Parabola(startPos, toySnapPosition.Position, jumpHeight, jumpTime));
                ballAngle = SmoothDamp.Angle(ballAngle, barrelAngle, ref smoothAngleVelocity, smoothTime);
                SetRotation(ball.Transform, ballAngle);
                if (jumpTime < 1f) break;
                // The last step usually overshoots t = 1, so the creature is put exactly on its
                // seat in the same tick.
                Seat();
                jumpState = JumpState.End;
                JumpEnded();
                break;
            case JumpState.End:
                EndEquip();
                break;
        }
    }

    private void JumpEnded() { }

    private void EndEquip()
    {
        state = ToyState.Equipped;
        // The dots are placed before they are shown, so they do not appear at old positions.
        DrawTajectory();
        trajectoryObj?.SetActive(true);
    }

    private void EquipedUpdate()
    {
        if (controlType == ControllType.UserButtonClick)
        {
            if (touch is not null && touch.Phase == TouchPhase.Ended)
            {
                touch = null;
                EndRemove();
                // EndRemove has let go of the creature and hidden the dots, so seating and drawing
                // are skipped.
                return;
            }
            lerpTimer += Time.DeltaTime;
            if (lerpTimer > SWING_PERIOD) lerpTimer = 0f;
            // The swing runs from -50 to -10 degrees, leaning right: -50 at 0 seconds, -10 at 4
            // and -50 again at 8, so the timer's reset causes no jump.
            SetBarrel(PingPong(lerpTimer * 0.25f) * 40f - 50f);
        }
        else if (!dragging || touch is null)
        {
            DrawTajectory();
            return;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            dragging = false;
            touch = null;
            // The shot leaves at the angle of the last Aim; the releasing tick does not turn the
            // barrel.
            EndRemove();
            return;
        }
        else Aim(touch.pos);
        // Runs after the barrel has turned, so the creature and the dots take this tick's angle.
        Seat();
        DrawTajectory();
    }

    /// <summary>Turns the barrel toward a world point, smoothly, never past the limits either side of upright.</summary>
    private void Aim(Vector3 point)
    {
        if (pivotRotTransform is null) return;
        Vector3 d = point - pivotRotTransform.Position;
        // Each axis is limited by itself, which also bends the direction of far points: 30 right
        // and 10 up is aimed at as 10 and 10, or -45 degrees.
        float dx = float.Clamp(d.X, -AIM_REACH, AIM_REACH), dy = float.Clamp(d.Y, -AIM_REACH, AIM_REACH);
        // Zero is straight up and positive leans left, hence -dx first: a point 5 left and 5 up
        // gives 45 degrees.
        float guide = MathF.Atan2(-dx, dy) * 180f / MathF.PI;
        float angle = SmoothDamp.Angle(barrelAngle, guide, ref rotationVelocity, smoothTime);
        float clamped = ClampAngle(angle, -MAX_ANGLE, MAX_ANGLE);
        // Brings ClampAngle's answer back to a signed angle, 300 becoming -60, so barrelAngle
        // stays between -60 and 60 when dragged.
        SetBarrel(clamped > 180f ? clamped - 360f : clamped);
    }

    private static float PingPong(float t)
    {
        // Rises from 0 to 1 and falls back over each span of 2, so 1.5 gives 0.5; t must not be
        // negative.
        float r = t % 2f;
        return r <= 1f ? r : 2f - r;
    }

    private void SetBarrel(float degrees)
    {
        barrelAngle = degrees;
        if (pivotRotTransform is not null) SetRotation(pivotRotTransform, degrees);
    }

    private static void SetRotation(Transform t, float degrees) => t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>The barrel's up direction at its angle.</summary>
    public Vector3 BarrelUp
    {
        get
        {
            // Matches SetRotation's turn about z: 0 degrees gives (0, 1) and 90 gives (-1, 0). The
            // length is 1, so multiplying by shootForce gives the launch speed.
            float r = barrelAngle * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
        }
    }

    private void Seat()
    {
        if (ball is null || toySnapPosition is null) return;
        ball.Place(toySnapPosition.Position);
        ballAngle = barrelAngle;
        SetRotation(ball.Transform, barrelAngle);
    }
}
