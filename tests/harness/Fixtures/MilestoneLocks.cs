/*
 * Hangs bare portal, hair-colouring, dress-up and arcade door components on a running world, so
 * code that opens these places finds its targets. The world's itemsDisplay must already exist,
 * since the constructor writes straight into it.
 */
using Engine.Objects;

namespace Zephlings.Tests.Game.Framework.RoomBase;

/// <summary>The main room's places a grown creature opens: the hidden portal box, the hair-colouring and dress-up boxes and the arcade door.</summary>
public sealed class MilestoneLocks
{
    public MilestoneLocks(World world, UnicornTypes arcadeKey, UnicornTypes hairKey)
    {
        ItemsDisplayMainRoom catalogue = world.itemsDisplay!;
        PortalBox = new GameObject("PortalBox");
        // Inactive from the start, so a box found active later was opened by code that ran after
        // this.
        PortalBox.SetActive(false);
        catalogue.portalController = new GameObject("Portal").AddComponent<PortalController>();
        catalogue.portalController.portalBox = PortalBox.AddComponent<PortalBox>();
        HairColoring = catalogue.hairColoringController = new GameObject("HairColoring").AddComponent<HairColoringGiftController>();
        HairColoring.keyType = hairKey;
        DressUp = catalogue.dressUpController = new GameObject("DressUp").AddComponent<DressUpGiftController>();
        world.arcadeEntrance = new GameObject("ArcadeDoor").AddComponent<ArcadeRoomEntrance>();
        // The door's creature list holds arcadeKey alone, while hairKey goes only to the
        // hair-colouring box.
        world.arcadeEntrance.targetRoom = RoomType.Arcade;
        world.arcadeEntrance.unicornData = UnicornSpawnList.Of(arcadeKey);
    }

    public GameObject PortalBox { get; }

    public HairColoringGiftController HairColoring { get; }

    public DressUpGiftController DressUp { get; }
}
