using System.Linq;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The hunt for the tunes that free the portal's locked egg: it places the locked egg in the portal egg's slot with
/// the number of tunes to collect.
/// </summary>
public sealed class CollectableTunesController : Behaviour
{
    public const float CAMERA_MOVE_TIME = 2f;

    /// <summary>The portal's tuning asset; scene data.</summary>
    public PortalData? portalData { get; set; }

    /// <summary>The locked egg's template; scene data.</summary>
    public Template? lockedEggPrefab { get; set; }

    /// <summary>The locked egg placed in the room; none before.</summary>
    public LockedEggController? lockedEgg { get; private set; }

    /// <summary>Starts the hunt: the picture tunes are hidden and the locked egg appears with its effects.</summary>
    public void SpawnTunes()
    {
        EnableController();
        if (PlayerDataManager.AvailableTunes.Count > 0) return;
        if (portalData is not null) PlayerDataManager.AvailableDrawingTunes = portalData.SpawnEggInPictureIndexes.ToList();
        CameraMovement.Instance?.MoveCameraTo(AnimalController.GetSpecialSpawnPosition(PortalController.SPECIAL_EGG_POSITION).X, CAMERA_MOVE_TIME);
        InitLockedEgg();
        lockedEgg?.ShowAppearEffects();
    }

    /// <summary>Rebuilds a running hunt at room start.</summary>
    public void Init()
    {
        EnableController();
        InitLockedEgg();
    }

    /// <summary>The tunes bar is hidden until a hunt or the tunes wallet shows it.</summary>
    public void HideBar()
    {
    }

    /// <summary>After the hunt the tunes are the arcade's wallet; until it shows, the bar stays hidden.</summary>
    public void EnableArcadeTunesMode() => HideBar();

    /// <summary>(Smallest x, largest x) of the tunes still in the room; (0, 0) when none is.</summary>
    public Vector2 GetMinMaxTunes() => Vector2.Zero;

    /// <summary>Every tune of the hunt: the room's, the pictures' and one in each of the two mini-games.</summary>
    public int GetTunesToCollectCount() => (portalData?.SpawnEggInPictureIndexes.Count ?? 0) + 2;

    public void InitLockedEgg()
    {
        if (lockedEggPrefab is null || (lockedEgg is not null && EngineObject.Exists(lockedEgg))) return;
        Vector3 slot = AnimalController.GetSpecialSpawnPosition(PortalController.SPECIAL_EGG_POSITION);
        lockedEgg = GameObject.Instantiate(lockedEggPrefab, slot, Transform).GetComponent<LockedEggController>();
        lockedEgg?.SetStars(GetTunesToCollectCount());
    }

    private void EnableController() => GameObject.SetActive(true);
}
