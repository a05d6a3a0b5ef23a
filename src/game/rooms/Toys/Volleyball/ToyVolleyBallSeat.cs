/*
 * Joins one rider to the shared rally. A touch on the seat goes to the net first, which restarts
 * its hop count and hands the touch back through TouchEmpty if a seat is free. The base ride
 * update runs only until both seats are taken; from then on the net moves the riders, and its
 * isOver flag tells the seats to let them go.
 */
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>One side of the volleyball net: its rider waits for a partner, then the net moves it through the rally.</summary>
public sealed class ToyVolleyBallSeat : ToyBase
{
    public ToyVolleyBallSeat()
    {
        timeInToy = DEFAULT_TIME_IN_TOY;
        canSelfEquip = true;
    }

    public ToyVolleyBall? volleyBall { get; set; }

    /// <summary>+1 or -1; scene data.</summary>
    public int side { get; set; } = 1;

    public override void EndEquip()
    {
        // The body collider stays off from here until EndRemove turns it on again, so the two
        // steps must stay paired; the hover feedback follows the same pattern.
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = false;
        base.EndEquip();
        animal?.PlayAnimation(Animations.Idle, true, side > 0 ? Direction.Left : Direction.Right, false, true);
        if (hoverFeedback is not null) hoverFeedback.Enabled = false;
    }

    public override void EquipedUpdate()
    {
        if (volleyBall is null) return;
        if (volleyBall.isOver)
        {
            BeginRemove();
            equipedTimer = 0f;
            return;
        }
        if (!volleyBall.BothSeated) base.EquipedUpdate();
    }

    public override void BeginRemove()
    {
        // Raising the flag makes one rider's leaving end the ride for both: the other seat sees
        // isOver in its next EquipedUpdate and begins its own removal.
        if (volleyBall is not null) volleyBall.isOver = true;
        base.BeginRemove();
    }

    public override void EndRemove()
    {
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = true;
        base.EndRemove();
        if (hoverFeedback is not null) hoverFeedback.Enabled = true;
    }

    public void RandomiseRideTime() => equipedTimer = Engine.Platform.RandomSource.Range(0f, 1f);

    public override void OnTouch(LumboTouch touch)
    {
        if (volleyBall is not null) InputManager.Deliver(volleyBall, touch);
    }

    /// <summary>A touch the net hands to this empty seat.</summary>
    public void TouchEmpty(LumboTouch touch) => base.OnTouch(touch);

    public Transform Snap => toySnapPosition ?? Transform;
}
