using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>
/// A trampoline: the rider bounces in place a few times, then hops off. A tap queues a trick for the next bounce
/// (a turn either way, a double turn, or a half turn the bounce after completes); a trick bounces higher and
/// restarts the count, so a player who keeps tapping keeps the creature bouncing.
/// </summary>
public sealed class ToyTrampoline : ToyBase
{
    /// <summary>The rider turns about its middle: its body is held this far below its raised root.</summary>
    public const float BODY_MIDDLE = 0.6f;
    public const float RIDER_TIME_SCALE = 2f;

    /// <summary>Bounces per ride without tricks.</summary>
    public int jumpCount { get; set; } = 5;

    /// <summary>Bounce progress per second.</summary>
    public float trampolineJumpSpeed { get; set; } = 1.5f;

    public float trampolineJumpHeight { get; set; } = 1.5f;

    /// <summary>How much higher a trick bounce goes.</summary>
    public float bonusJumpHeight { get; set; } = 1f;

    public float finalJumpHeight { get; private set; }

    /// <summary>Degrees of the current trick.</summary>
    public float bonusRotation { get; private set; }

    /// <summary>Starting angle of the current trick.</summary>
    public float currentRotation { get; private set; }

    /// <summary>Progress of the current bounce, 0 to 1.</summary>
    public float jumpAnimPhase { get; private set; }

    /// <summary>Bounces started since the ride or the last trick began.</summary>
    public int jumpCounter { get; private set; }

    /// <summary>The mat's bounce; the clip animator plays the state of this name. Scene data.</summary>
    public AnimatorState? trampolineAnimation { get; set; }

    /// <summary>The trick queued for the next bounce.</summary>
    public BonusAction bonusAction { get; private set; }

    /// <summary>The current bounce turns the rider.</summary>
    public bool rotate { get; private set; }

    public List<(BonusAction Action, int Degrees)> bonusPairs { get; private set; } = new();

    /// <summary>The trick of the previous bounce; only a half turn carries over.</summary>
    public BonusAction prevBonusAction { get; private set; } = BonusAction.None;

    private Vector3 bodyRestPosition;

    public ToyTrampoline()
    {
        timeInToy = DEFAULT_TIME_IN_TOY;
        canSelfEquip = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bonusPairs = new List<(BonusAction, int)>
        {
            (BonusAction.Rotate180, 180),
            (BonusAction.Rotate360, 360),
            (BonusAction.RotateNegative360, -360),
            (BonusAction.Rotate720, 720),
        };
        bonusAction = BonusAction.None;
    }

    /// <summary>The rider is raised to turn about its middle and starts bouncing; each ride counts its bounces afresh.</summary>
    public override void EndEquip()
    {
        base.EndEquip();
        jumpCounter = 0;
        jumpAnimPhase = 0f;
        bonusAction = BonusAction.None;
        prevBonusAction = BonusAction.None;
        if (animal is BaseAnimalBehaviour rider)
        {
            if (rider.sphereCollider is SphereCollider body)
            {
                if (toyCollider is not null) Physics.IgnoreCollision(body, toyCollider);
                body.Enabled = true;
            }
            rider.animController?.TrackMovement?.setTimeScale(RIDER_TIME_SCALE);
            rider.animController?.TrackEmotion?.setTimeScale(RIDER_TIME_SCALE);
            rider.Transform.Position += Up * BODY_MIDDLE;
            if (Body(rider) is Transform visual)
            {
                bodyRestPosition = visual.LocalPosition;
                visual.LocalPosition = bodyRestPosition - new Vector3(0f, BODY_MIDDLE / rider.Transform.LocalScale.Y, 0f);
            }
        }
        StartJump();
    }

    /// <summary>Bounce after bounce over the snap point, in place of the base ride timer.</summary>
    public override void EquipedUpdate()
    {
        if (!AnimateJump(SnapPosition, SnapPosition)) return;
        jumpAnimPhase = 0f;
        StartJump();
        if (!rotate && animalGameObject is GameObject rider) rider.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>The tap's reaction, then a trick drawn for the next bounce; a later tap before it replaces it.</summary>
    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        bonusAction = (BonusAction)RandomSource.Range(0, 4);
    }

    public override void BeginRemove()
    {
        base.BeginRemove();
        jumpAnimPhase = 0f;
        if (animal is not BaseAnimalBehaviour rider) return;
        rider.Transform.Position -= Up * BODY_MIDDLE;
        if (Body(rider) is Transform visual) visual.LocalPosition = bodyRestPosition;
        rider.DisableRotation();
        rider.Transform.Rotation = Quaternion.Identity;
    }

    public override void EndRemove()
    {
        if (animal?.sphereCollider is SphereCollider body && toyCollider is not null) Physics.IgnoreCollision(body, toyCollider, false);
        base.EndRemove();
    }

    private Vector3 Up => Transform.Up;

    private static Transform? Body(BaseAnimalBehaviour rider) => rider.Transform.ChildCount > 0 ? rider.Transform.GetChild(0) : null;

    private void StartJump()
    {
        SoundController.PlaySound(Sounds.TrampolineHit, 1f, true, Transform.Position.X);
        rotate = false;
        currentRotation = 0f;
        finalJumpHeight = trampolineJumpHeight;
        if (prevBonusAction == BonusAction.Rotate180)
        {
            currentRotation = -180f;
            bonusAction = BonusAction.Rotate180;
        }
        foreach ((BonusAction action, int degrees) in bonusPairs)
            if (action == bonusAction) bonusRotation = degrees;
        if (bonusAction != BonusAction.None) StartTrick();
        if (animator is not null && trampolineAnimation is not null) animator.Play(trampolineAnimation.Name);
        animal?.PlayAnimation(Animations.Squat, false, Direction.Neutral, false, true);
        animal?.PlayAnimation(Animations.InTheAir, true, Direction.Neutral, true, true);
        if (jumpCounter >= jumpCount)
        {
            BeginRemove();
            jumpCounter = 0;
        }
        jumpCounter++;
    }

    private void StartTrick()
    {
        if (animal is BaseAnimalBehaviour rider)
        {
            SoundController.PlaySound(Sounds.AnimalYaaYY, 1f, true, rider.Transform.Position.X);
            rider.EnableRotation();
        }
        prevBonusAction = prevBonusAction == BonusAction.Rotate180 ? BonusAction.None : bonusAction;
        bonusAction = BonusAction.None;
        rotate = true;
        finalJumpHeight += bonusJumpHeight;
        jumpCounter = 0;
    }

    /// <summary>One frame of a bounce from <paramref name="start"/> to <paramref name="end"/>; true once it has landed.</summary>
    private bool AnimateJump(Vector3 start, Vector3 end)
    {
        if (animalGameObject is not GameObject rider) return false;
        jumpAnimPhase += Time.DeltaTime * trampolineJumpSpeed;
        Vector3 raise = new(0f, BODY_MIDDLE, 0f);
        rider.Transform.Position = MathHelper.Parabola(start, end, finalJumpHeight, jumpAnimPhase) + raise;
        if (rotate)
        {
            // The last frame overshoots the bounce; the turn stops at its end so a trick lands exactly at its angle.
            float degrees = Math.Min(jumpAnimPhase, 1f) * bonusRotation + currentRotation;
            Quaternion target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            rider.Transform.Rotation = Quaternion.Slerp(rider.Transform.Rotation, target, Math.Clamp(jumpAnimPhase * 2f, 0f, 1f));
        }
        if (jumpAnimPhase < 1f) return false;
        rider.Transform.Position = end + raise;
        return true;
    }
}
