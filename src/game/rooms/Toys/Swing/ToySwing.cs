using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>A swing: the rider swings a few times, beams at each forward peak, and hops off at the last one.</summary>
public sealed class ToySwing : ToyBase
{
    public const float SWING_VOLUME = 1f;

    /// <summary>Degrees of the swing's reach either way.</summary>
    public float maxAngles { get; set; } = 30f;

    /// <summary>Seconds from the middle to a peak.</summary>
    public float timeToReachPeak { get; set; } = 1f;

    /// <summary>Swings per ride are drawn from <see cref="minTimes"/> up to but not including <see cref="maxTimes"/>.</summary>
    public int minTimes { get; set; } = 2;

    public int maxTimes { get; set; } = 4;

    /// <summary>What the seat hangs from; scene data.</summary>
    public Transform? swingPivot { get; set; }

    /// <summary>One of these sounds at each backward peak; scene data.</summary>
    public List<Sounds> swingSounds { get; set; } = new();

    /// <summary>The swing's phase, in radians.</summary>
    public float timer { get; private set; }

    /// <summary>The phase at which the ride ends.</summary>
    public float swingTime { get; private set; }

    public float quarter { get; private set; }

    public bool reachedPeek { get; private set; }

    protected override void OnCreate()
    {
        quarter = MathF.PI / 2f;
        base.OnCreate();
    }

    public override void BeginEquip(GameObject rider)
    {
        int swings = maxTimes > minTimes ? RandomSource.Range(minTimes, maxTimes) : minTimes;
        timer = 0f;
        state = ToyState.Equipping;
        swingTime = quarter + quarter * (timeToReachPeak * 4f * swings);
        timeInToy = swingTime;
        base.BeginEquip(rider);
        reachedPeek = false;
    }

    public override void EndEquip()
    {
        base.EndEquip();
        animal?.PlayAnimation(Animations.Idle, true, Direction.Right, false, true);
    }

    public override void EquipedUpdate()
    {
        if (timer >= swingTime)
        {
            if (state == ToyState.Equipped) BeginRemove();
        }
        else
        {
            timer += quarter * Time.DeltaTime / timeToReachPeak;
            SwingStep();
        }
        if (animalGameObject is GameObject rider) PinToSnap(rider.Transform);
    }

    public override void BeginRemove()
    {
        base.BeginRemove();
        if (swingPivot is not null) swingPivot.Rotation = Quaternion.Identity;
    }

    /// <summary>The seat's angle follows the phase; the rider beams at the forward peak and the swing creaks at the backward one.</summary>
    private void SwingStep()
    {
        float angle = MathF.Sin(timer) * maxAngles;
        if (swingPivot is not null) swingPivot.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        if (!reachedPeek)
        {
            if (MathF.Round(angle) != MathF.Round(maxAngles)) return;
            animal?.PlayAnimation(Animations.ClickEmotions, false, Direction.Right, false, true);
            animal?.PlayAnimation(Animations.Idle, true, Direction.Right, false, true);
            reachedPeek = true;
        }
        else if (MathF.Round(angle) == MathF.Round(-maxAngles))
        {
            reachedPeek = false;
            if (swingSounds.Count > 0) SoundController.PlaySound(swingSounds[RandomSource.Range(0, swingSounds.Count)], SWING_VOLUME, true, Transform.Position.X);
        }
    }
}
