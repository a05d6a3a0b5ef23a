using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

public sealed partial class ChristmasClothesMachine
{
    /// <summary>The use now running; the end of its work is bound to it.</summary>
    private readonly RideToken ride = new();

    /// <summary>The creature goes in: it is in the toy, not solid, and will jump out to the jump-out point.</summary>
    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        // Entering the state again would leave it first, and leaving it forgets the toy the creature is in.
        if (animal is { State: not AnimalState.InToy } creature) creature.SetState(AnimalState.InToy);
        if (animal?.sphereCollider is Collider sphere) sphere.Enabled = false;
        if (jumpOutPos is Transform jump) beginPos = jump.Position;
    }

    /// <summary>Inside: no touch area, the creature idles facing left while the machine works; the end of the work lets it out.</summary>
    public override void EndEquip()
    {
        if (hoverFeedback?.Collider is Collider2D touchArea) touchArea.Enabled = false;
        state = ToyState.Equipped;
        if (animal?.animController is UnicornAnimations anims)
        {
            anims.ResetTrack(AnimationTrack.Body);
            anims.ResetTrack(AnimationTrack.Face);
            anims.ResetTrack(AnimationTrack.Wings);
        }
        animal?.PlayAnimation(Animations.Idle, true, Direction.Left, false, true);
        PlayWorking(ride.Bind(BeginRemove));
    }

    public void PlayWorking(Action callback)
    {
        if (soundSource is not null && workingClip is not null)
        {
            soundSource.Clip = workingClip;
            soundSource.Play();
        }
        animations?.PlayAnimation(ChristmasClothesMachineAnimation.Working, IDLE_TRACK, callback);
    }

    /// <summary>The creature is held in the booth; after the time in toy it turns round and is dressed, once per use.</summary>
    public override void EquipedUpdate()
    {
        if (animalGameObject is GameObject rider) PinToSnap(rider.Transform);
        if (directionChanged) return;
        equipedTimer += Time.DeltaTime;
        if (equipedTimer < timeInToy) return;
        equipedTimer = 0f;
        ChangeDirection();
    }

    public void ChangeDirection()
    {
        directionChanged = true;
        animal?.PlayAnimation(Animations.Surprise, true, Direction.Right, false, true);
        ApplyChristmasItemsToAnimal();
    }

    /// <summary>The creature jumps out; when this use began the cool-down the door shuts behind it.</summary>
    public override void BeginRemove()
    {
        base.BeginRemove();
        if (IsMachineAvailable)
        {
            animations?.PlayAnimation(ChristmasClothesMachineAnimation.IdleReady, true, IDLE_TRACK);
            return;
        }
        animations?.PlayAnimation(ChristmasClothesMachineAnimation.DoorClose, false, DOOR_TRACK);
        animations?.PlayAnimation(ChristmasClothesMachineAnimation.IdleCooldown, true, IDLE_TRACK);
    }

    /// <summary>The creature is out and walks again; the machine is ready or starts its cool-down.</summary>
    public override void EndRemove()
    {
        ride.Cancel();
        base.EndRemove();
        directionChanged = false;
        if (IsMachineAvailable) PlayIdleAvailable();
        else SetCooldown();
    }
}
