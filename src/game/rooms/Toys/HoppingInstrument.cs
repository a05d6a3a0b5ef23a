using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;

namespace Zephlings;

/// <summary>
/// A toy whose rider hops from spot to spot on it instead of sitting still: the hops wait in a queue, each landing
/// plays the spot, and the rider stays past its ride time until the last queued hop has landed.
/// </summary>
public abstract class HoppingInstrument<TSpot> : ToyBase where TSpot : class
{
    protected HoppingInstrument()
    {
        timeInToy = DEFAULT_TIME_IN_TOY;
        canSelfEquip = true;
    }

    /// <summary>The hops still to do, the next at the head.</summary>
    protected Queue<TSpot> Hops { get; private set; } = new();

    public int QueuedHops => Hops.Count;

    /// <summary>Where the rider lands for <paramref name="spot"/>.</summary>
    protected abstract Vector3 LandingOf(TSpot spot);

    /// <summary>The rider has landed on <paramref name="spot"/>.</summary>
    protected abstract void Sound(TSpot spot);

    protected override void OnCreate()
    {
        base.OnCreate();
        Hops = new Queue<TSpot>();
    }

    protected void Queue(TSpot spot) => Hops.Enqueue(spot);

    protected override void Tick()
    {
        base.Tick();
        if (state != ToyState.Equipped || Hops.Count == 0 || animal is not BaseAnimalBehaviour rider) return;
        rider.PerformJump(rider.Transform.Position, LandingOf(Hops.Peek()), Landed);
    }

    /// <summary>The rider is not held: it stays on the last spot it landed on.</summary>
    public override void EquipedUpdate()
    {
        equipedTimer += Time.DeltaTime;
        if (equipedTimer < timeInToy || Hops.Count > 0) return;
        BeginRemove();
        equipedTimer = 0f;
    }

    // A ride cut short (a swipe, the toy put away) leaves hops behind; the next rider starts with none.
    public override void BeginRemove()
    {
        Hops.Clear();
        base.BeginRemove();
    }

    public override void EndRemove()
    {
        Hops.Clear();
        base.EndRemove();
    }

    protected void RestartRideTime() => equipedTimer = 0f;

    private void Landed()
    {
        // Each landed hop lets go of the body; the toy holds it between hops.
        if (animal is not null) animal.IsKinematic = true;
        if (Hops.Count == 0) return;
        Sound(Hops.Dequeue());
        if (Hops.Count == 0 && state == ToyState.Equipped)
            animal?.PlayAnimation(Animations.Idle, true, Direction.Neutral, true, true);
    }
}
