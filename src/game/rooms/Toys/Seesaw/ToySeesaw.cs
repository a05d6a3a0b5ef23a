using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>
/// The seesaw's plank and its two seats: with both seats taken the plank tilts one way until it passes its limit,
/// the rider of the rising end jumps for a second (flipping when a tap queued a flip) and lands back on its seat,
/// and the plank tilts back for the other rider's jump.
/// </summary>
public sealed class ToySeesaw : Behaviour, ITouchable
{
    public const float JUMP_TIME = 1f;
    public const float SOUND_VOLUME = 2f;

    /// <summary>+1 or -1: which end rises and whose rider jumps next.</summary>
    public int side { get; set; } = 1;

    /// <summary>Degrees of tilt at either end.</summary>
    public float rotationLimit { get; set; } = 15f;

    /// <summary>Degrees per second.</summary>
    public float speedMultiplier { get; set; } = 2f;

    public Transform? pivotTransform { get; set; }

    public float rot { get; private set; }

    public float midairY { get; private set; }

    public float jumpHeight { get; set; } = 2f;

    public bool midair { get; private set; }

    public float jumpTimer { get; private set; }

    public List<ToySeesawBase> seats { get; set; } = new();

    /// <summary>Flips a tap can queue, in degrees; scene data.</summary>
    public List<float> trickRotations { get; set; } = new();

    public float trickRotation { get; private set; }

    public float queuedTrickRotation { get; private set; }

    public float animalRotation { get; private set; }

    /// <summary>The seat whose rider jumps while <see cref="side"/> is <paramref name="s"/>.</summary>
    public ToySeesawBase? JumpingSeat(int s) => seats.Count < 2 ? null : s > 0 ? seats[1] : seats[0];

    /// <summary>The jumper has been given its waiting look for the current tilt.</summary>
    private bool posed;

    private bool BothSeated => seats.Count >= 2 && seats.TrueForAll(s => s.state == ToyState.Equipped);

    protected override void OnStart()
    {
        rot = -rotationLimit;
        if (pivotTransform is not null) pivotTransform.LocalEulerAngles = new Vector3(0f, 0f, -rotationLimit);
    }

    public void OnTouch(LumboTouch touch)
    {
        ToySeesawBase? nearest = null;
        foreach (ToySeesawBase seat in seats)
        {
            if (seat.state == ToyState.Equipped) seat.RandomiseRideTime();
            else if (nearest is null || Distance(seat, touch) < Distance(nearest, touch)) nearest = seat;
        }
        if (nearest is not null) InputManager.Deliver(nearest, touch, static (seat, t) => seat.TouchEmpty(t), "ToySeesawBase.TouchEmpty");
        if (BothSeated && trickRotations.Count > 0) queuedTrickRotation = trickRotations[RandomSource.Range(0, trickRotations.Count)];
    }

    protected override void Tick()
    {
        int s = side;
        if (JumpingSeat(s) is not ToySeesawBase jumper || jumper.state != ToyState.Equipped) return;
        if (midair) Fly(jumper);
        else if (BothSeated) TiltToward(s, jumper);
        foreach (ToySeesawBase seat in seats)
        {
            if (seat.state != ToyState.Equipped || seat.animalGameObject is not GameObject rider) continue;
            bool jumping = seat == jumper;
            rider.Transform.Position = seat.Transform.Position + new Vector3(0f, ToySeesawBase.BODY_MIDDLE + (jumping ? midairY : 0f), 0f);
            rider.Transform.Rotation = jumping ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, animalRotation * MathF.PI / 180f) : Quaternion.Identity;
        }
    }

    private void Fly(ToySeesawBase jumper)
    {
        jumpTimer += Time.DeltaTime;
        float t = jumpTimer / JUMP_TIME;
        midairY = MathHelper.ParabolaHelper(t, jumpHeight);
        animalRotation = trickRotation * t;
        if (t < 1f) return;
        animalRotation = 0f;
        midairY = 0f;
        midair = false;
        side = -side;
        jumper.animal?.PlayAnimation(Animations.Neutral, true, Direction.Neutral, false, true);
        jumper.animal?.PlayAnimation(Animations.SwingDirectional, true, side >= 1 ? Direction.Right : Direction.Left, false, true);
    }

    private void TiltToward(int s, ToySeesawBase jumper)
    {
        if (pivotTransform is not null) pivotTransform.LocalEulerAngles = new Vector3(0f, 0f, rot);
        rot += Time.DeltaTime * speedMultiplier * side;
        if (!posed)
        {
            Direction facing = s > 0 ? Direction.Left : Direction.Right;
            jumper.animal?.PlayAnimation(Animations.InTheAir, true, facing, false, true);
            jumper.animal?.PlayAnimation(Animations.ClickEmotions, true, facing, false, true);
            posed = true;
        }
        if (MathF.Abs(rot) <= rotationLimit) return;
        midairY = 0f;
        midair = true;
        posed = false;
        jumpTimer = 0f;
        trickRotation = queuedTrickRotation;
        queuedTrickRotation = 0f;
        rot = rotationLimit * side;
        SoundController.PlaySound(Sounds.AnimalJump, SOUND_VOLUME, false, Transform.Position.X);
        SoundController.PlaySound(Sounds.SeesawSwings, SOUND_VOLUME, false, Transform.Position.X);
    }

    private static float Distance(ToySeesawBase seat, LumboTouch touch) =>
        Vector2.Distance(new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y), new Vector2(touch.startPos.X, touch.startPos.Y));
}
