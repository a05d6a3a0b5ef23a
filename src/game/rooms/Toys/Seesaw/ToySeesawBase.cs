using System.Numerics;
using Engine.Physics;

namespace Zephlings;

/// <summary>One seat of the seesaw; the seesaw moves its rider, the seat counts the ride only while its end is down.</summary>
public sealed class ToySeesawBase : ToyBase
{
    /// <summary>The rider turns about its middle: its body is held this far below its raised root.</summary>
    public const float BODY_MIDDLE = 0.6f;

    public ToySeesawBase()
    {
        timeInToy = DEFAULT_TIME_IN_TOY;
        canSelfEquip = true;
    }

    public ToySeesaw? seesaw { get; set; }

    /// <summary>+1 or -1; scene data.</summary>
    public int side { get; set; } = 1;

    /// <summary>Lets a dragged creature be dropped on the seat.</summary>
    public Collider2D? colidableColl { get; set; }

    public Direction Facing => side > 0 ? Direction.Left : Direction.Right;

    public override void BeginEquip(Engine.Objects.GameObject rider)
    {
        base.BeginEquip(rider);
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = false;
    }

    public override void EndEquip()
    {
        if (colidableColl is not null) colidableColl.Enabled = false;
        base.EndEquip();
        if (animal is not BaseAnimalBehaviour rider) return;
        rider.Transform.Position += new Vector3(0f, BODY_MIDDLE, 0f);
        if (rider.Transform.ChildCount > 0) rider.Transform.GetChild(0).LocalPosition = new Vector3(0f, -BODY_MIDDLE, 0f);
        rider.PlayAnimation(Animations.SwingDirectional, true, Facing, false, true);
    }

    public override void EquipedUpdate()
    {
        if (seesaw is not null && seesaw.side == side) return;
        equipedTimer += Engine.Loop.Time.DeltaTime;
        if (equipedTimer < timeInToy) return;
        BeginRemove();
        equipedTimer = 0f;
    }

    public override void BeginRemove()
    {
        if (colidableColl is not null) colidableColl.Enabled = true;
        base.BeginRemove();
        if (animal is not BaseAnimalBehaviour rider) return;
        rider.Transform.Position -= new Vector3(0f, BODY_MIDDLE, 0f);
        if (rider.Transform.ChildCount > 0) rider.Transform.GetChild(0).LocalPosition = Vector3.Zero;
    }

    public override void EndRemove()
    {
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = true;
        base.EndRemove();
    }

    public void RandomiseRideTime() => equipedTimer = Engine.Platform.RandomSource.Range(0f, 1f);

    public override void OnTouch(LumboTouch touch)
    {
        if (seesaw is not null) InputManager.Deliver(seesaw, touch);
    }

    /// <summary>A touch the seesaw hands to this empty seat.</summary>
    public void TouchEmpty(LumboTouch touch) => base.OnTouch(touch);
}
