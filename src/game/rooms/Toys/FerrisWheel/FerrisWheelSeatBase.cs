using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A gondola of the ferris wheel: its rider rides along with it, and the wheel turns once every gondola is taken.</summary>
public sealed class FerrisWheelSeatBase : ToyBase
{
    public FerrisWheelSeatBase()
    {
        timeInToy = DEFAULT_TIME_IN_TOY;
        canSelfEquip = true;
    }

    /// <summary>Lets a dragged creature be dropped on the gondola.</summary>
    public Collider2D? collideableCol { get; set; }

    public ToyFerrisWheel? ferrisWheel { get; set; }

    /// <summary>The gondola has a settled rider.</summary>
    public bool HasAnimal { get; private set; }

    /// <summary>The swipe rule the scene gave this gondola, which a full wheel suspends.</summary>
    public bool ownForceRemoveAllowed { get; private set; } = true;

    protected override void OnStart() => ownForceRemoveAllowed = forceRemoveAllowed;

    /// <summary>Seconds a rider takes to shrink into its gondola or grow back out of it.</summary>
    public const float RESIZE_TIME = 0.5f;

    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        if (toySnapPosition is not null)
        {
            // The gondola's scale becomes the rider's: it sits small in its gondola.
            rider.Transform.SetParent(toySnapPosition, true);
            Tweens.Scale(rider, new Vector3(AnimalController.SceneScaleMultiplier), RESIZE_TIME);
        }
        animal?.SetState(AnimalState.InToy);
        equipedTimer = 0f;
    }

    public override void EndEquip()
    {
        if (collideableCol is not null) collideableCol.Enabled = false;
        base.EndEquip();
        HasAnimal = true;
        ferrisWheel?.SeatEquipped();
    }

    public override void BeginRemove()
    {
        forceRemoveAllowed = true;
        if (collideableCol is not null) collideableCol.Enabled = true;
        base.BeginRemove();
        if (animalGameObject is GameObject rider)
        {
            rider.Transform.SetParent(World.Instance?.gameParent, true);
            Tweens.Scale(rider, new Vector3(AnimalController.SceneScaleMultiplier), RESIZE_TIME);
        }
        HasAnimal = false;
        ferrisWheel?.SeatUnequipped();
    }

    /// <summary>The wheel holds the riders while it turns.</summary>
    public void Hold() => forceRemoveAllowed = false;

    /// <summary>The wheel stopped: the gondola's own swipe rule holds again.</summary>
    public void RestoreSwipeRule() => forceRemoveAllowed = ownForceRemoveAllowed;

    public void RestartRideTime() => equipedTimer = 0f;

    public override void OnTouch(LumboTouch touch) { }
}
