using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A bubble machine: it blows a bubble around its rider and lets it float off along a random curve; the bubble pops
/// when its flight is over or after enough taps on the floating creature, which then drops to the floor. Neither a
/// swipe nor the ride time ends the ride.
/// </summary>
public sealed class ToyBubbleMachine : ToyBase
{
    public const string BUBBLE_UP = "bubbleUp";

    /// <summary>Seconds the bubble takes to be blown around the rider.</summary>
    public const float BLOW_TIME = 1.6667f;

    /// <summary>The grown bubble's scale is this less its scale as spawned.</summary>
    public static readonly Vector3 BLOWN_SCALE = new(2f);

    /// <summary>The pop effect shows this much in front of the creature.</summary>
    public static readonly Vector3 POP_OFFSET = new(0f, 0f, -0.2f);

    /// <summary>The machine's animator; scene data.</summary>
    public ToyAnimations? animList { get; set; }

    /// <summary>The bubble and its pop; scene data.</summary>
    public Template? bubbleObject { get; set; }

    public Template? bubbleEffect { get; set; }

    /// <summary>Seconds of the longest flight; scene data.</summary>
    public float flyingTime { get; set; } = 6f;

    /// <summary>Height profiles of a flight over its progress 0 to 1; scene data.</summary>
    public List<Curve> flyingCurves { get; set; } = new();

    /// <summary>Height scale of the curve, horizontal length and depth change of a flight; scene data.</summary>
    public float height { get; set; } = 1f;

    public float length { get; set; } = 1f;

    public float zPos { get; set; }

    /// <summary>Taps on the floating creature that pop the bubble; scene data.</summary>
    public int popCount { get; set; } = 3;

    public int popCounter { get; private set; }

    public Vector3 snapPositionStart { get; private set; }

    /// <summary>The bubble is flying.</summary>
    public bool bubbleIsReady { get; private set; }

    public float flyingTimer { get; private set; }

    public int selectedCurve { get; private set; }

    /// <summary>+1 when the flight goes right, -1 when it goes left.</summary>
    public int dir { get; private set; } = 1;

    public Transform? bubble { get; private set; }

    /// <summary>The rising loop while the bubble floats.</summary>
    public AudioSource? src { get; private set; }

    private AnimationState? subscribed;

    protected override void OnCreate()
    {
        base.OnCreate();
        snapPositionStart = SnapPosition;
        if (animList is null) return;
        animList.Init();
        subscribed = animList.SkeletonAnimation?.AnimationState;
        if (subscribed is not null) subscribed.EventFired += OnMachineEvent;
        StopToyAnimation();
    }

    protected override void OnDestroyed()
    {
        if (subscribed is not null) subscribed.EventFired -= OnMachineEvent;
    }

    public override void StopToyAnimation()
    {
        animList?.PlayAnimation(ToyAnimation.Idle, true, Direction.Neutral);
        popCounter = 0;
    }

    /// <summary>The rider travels inside the bubble: it hangs from the snap point, and nothing bumps it on the way.</summary>
    public override void BeginEquip(GameObject rider)
    {
        if (rider.GetComponent<BaseAnimalBehaviour>()?.sphereCollider is SphereCollider body) body.Enabled = false;
        base.BeginEquip(rider);
        if (toySnapPosition is not null) rider.Transform.SetParent(toySnapPosition, true);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        BeginToyAnimation();
    }

    public override void BeginToyAnimation()
    {
        animList?.PlayAnimation(ToyAnimation.Active, false, Direction.Neutral);
        BlowBubble();
        animal?.PlayAnimation(Animations.BubbleMachine, false, Direction.Neutral, false, true);
        animal?.PlayAnimation(Animations.Idle, true, Direction.Right, false, true);
    }

    /// <summary>Replaces the ride timer: the snap point carries bubble and rider along the flight, which ends in a pop.</summary>
    public override void EquipedUpdate()
    {
        if (!bubbleIsReady) return;
        flyingTimer += Time.DeltaTime;
        float v = flyingTime > 0f ? flyingTimer / flyingTime : 1f;
        if (toySnapPosition is not null && flyingCurves.Count > 0)
            toySnapPosition.Position = snapPositionStart + new Vector3(length * dir * v, flyingCurves[selectedCurve].Evaluate(v) * height, zPos * v);
        if (flyingTimer >= flyingTime || popCounter >= popCount) EndRemove();
    }

    /// <summary>Taps on the floating creature reach the machine through it and count toward the pop.</summary>
    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        if (state == ToyState.Equipped) popCounter++;
    }

    public override void BeginRemove() { }

    /// <summary>The bubble pops and the creature drops from where it floated.</summary>
    public override void EndRemove()
    {
        Pop();
        ReleaseIntoFall();
        bubbleIsReady = false;
        if (toySnapPosition is not null) toySnapPosition.Position = snapPositionStart;
    }

    private void BlowBubble()
    {
        if (bubbleObject is null || toySnapPosition is null) return;
        bubble = GameObject.Instantiate(bubbleObject, toySnapPosition).Transform;
        StartRoutine(Grow(bubble));
    }

    private IEnumerator Grow(Transform grown)
    {
        SoundController.PlaySound(Sounds.BubbleMachineBlow, 1f, true, grown.Position.X);
        Vector3 target = BLOWN_SCALE - grown.LocalScale;
        for (float elapsed = 0f; elapsed < BLOW_TIME && EngineObject.Exists(grown); elapsed += Time.DeltaTime)
        {
            grown.LocalScale = target * MathF.Min(elapsed, 1f);
            yield return null;
        }
        if (!EngineObject.Exists(grown)) yield break;
        grown.LocalScale = target;
        src = SoundController.PlayLoopSound(Sounds.BubbleMachineRise, true, grown.Position.X, 1f);
    }

    /// <summary>The blown bubble lifts off: a curve and a side are drawn, and a flight that would cross a wall turns back.</summary>
    private void OnMachineEvent(TrackEntry entry, SkeletonEvent e)
    {
        // A machine whose rider was taken out while it blew must not send the next rider off unblown.
        if (e.Data.Name != BUBBLE_UP || state != ToyState.Equipped) return;
        animList?.PlayAnimation(ToyAnimation.Idle, true, Direction.Neutral);
        selectedCurve = flyingCurves.Count > 0 ? RandomSource.Range(0, flyingCurves.Count) : 0;
        dir = FlightSide();
        bubbleIsReady = true;
        flyingTimer = 0f;
    }

    private int FlightSide()
    {
        if (World.Instance is World world)
        {
            if (world.GetRightWallPos.X < snapPositionStart.X + length) return -1;
            if (world.GetLeftWallPos.X > snapPositionStart.X - length) return 1;
        }
        return RandomSource.Range(0, 2) == 0 ? -1 : 1;
    }

    private void Pop()
    {
        if (bubble is not null && EngineObject.Exists(bubble))
        {
            GameObject.Destroy(bubble.GameObject);
            if (bubbleEffect is not null) GameObject.Instantiate(bubbleEffect, SnapPosition + POP_OFFSET);
        }
        bubble = null;
        SoundController.PlaySound(Sounds.BubbleMachinePop, 1f, true, SnapPosition.X);
        if (src is not null) SoundController.StopLoopSound(src);
        src = null;
        popCounter = 0;
    }
}
