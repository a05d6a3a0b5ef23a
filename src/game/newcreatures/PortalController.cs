using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>The main room's portal: a grown creature dropped into it travels to the jumper.</summary>
public sealed class PortalController : Behaviour
{
    /// <summary>The portal's collider object, matched by name; scene data.</summary>
    public GameObject? portalObject { get; set; }

    /// <summary>Where a creature stands to enter; scene data.</summary>
    public Transform? animalTarget { get; set; }

    /// <summary>The box that stands in the portal's place until it opens; scene data.</summary>
    public GameObject? portalBox { get; set; }

    /// <summary>The portal is open for creatures.</summary>
    public bool isAvailable { get; set; }

    /// <summary>The portal is cooling down after a trip.</summary>
    public bool isWaiting { get; set; }

    public Vector3 AnimalTargetPosition => animalTarget?.Position ?? Transform.Position;

    public bool CheckCollision(string objectName) =>
        isAvailable && !isWaiting && portalObject is not null && portalObject.Name == objectName;

    /// <summary>Before the portal opens, a grown creature brings its box into the room.</summary>
    public void TryUnlockPortal(BaseAnimalBehaviour animal)
    {
        if (isAvailable || portalBox is null || portalBox.ActiveSelf || animal.AnimalData.lifeType != AnimalLifeTypes.Adult) return;
        portalBox.SetActive(true);
        SoundController.PlaySound(Sounds.GiftAppear);
    }
}
