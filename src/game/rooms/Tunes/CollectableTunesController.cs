using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The hunt for the tunes that free the portal's locked egg: the egg shoots tunes to spots across the room, each one
/// tapped flies to the tunes bar, and when every tune (the room's, the pictures' and the two mini-games') is found
/// the egg is handed out. Afterwards the bar is the arcade's tunes wallet.
/// </summary>
public sealed class CollectableTunesController : Behaviour
{
    public const float CAMERA_MOVE_TIME = 2f;
    public const float EGG_APPEAR_DELAY = 0.25f;
    public const float SHOOT_DELAY = 2f;

    /// <summary>Seconds a shot tune takes to cross the whole room; nearer spots take a share of it.</summary>
    public const float FLY_TIME_PER_ROOM = 5f;
    public const float FLY_TO_BAR_TIME = 0.5f;
    public const string ANALYTICS_CATEGORY = PortalController.ANALYTICS_CATEGORY;

    /// <summary>Where the room's tunes wait; a spot's index is its tune's id. Scene data.</summary>
    public List<GameObject> tunesSpots { get; set; } = new();

    public Template? tunePrefab { get; set; }

    /// <summary>The portal's tuning asset; scene data.</summary>
    public PortalData? portalData { get; set; }

    /// <summary>The locked egg's template; scene data.</summary>
    public Template? lockedEggPrefab { get; set; }

    /// <summary>Marks on the room interface for the mini-games that still hide a tune; scene data.</summary>
    public GameObject? jumperTuneSticker { get; set; }

    public GameObject? drawingTuneSticker { get; set; }

    public GameObject? basketballTuneSticker { get; set; }

    /// <summary>This visit's copy of the saved room tunes.</summary>
    public List<int> availableTunes { get; private set; } = new();

    /// <summary>The locked egg placed in the room; none before.</summary>
    public LockedEggController? lockedEgg { get; private set; }

    public TuneHintsPopupController? hintsPopup { get; private set; }

    public CameraMovement? cameraMovement => CameraMovement.Instance;

    public TunesBar? tunesBar => World.Instance?.uiManager?.tunesBar;

    private Vector3 EggSlot => AnimalController.GetSpecialSpawnPosition(PortalController.SPECIAL_EGG_POSITION);

    /// <summary>Starts the hunt once: every spot gets a tune, shot from the locked egg after the camera has come to it.</summary>
    public void SpawnTunes()
    {
        EnableController();
        hintsPopup?.ToggleMapButton(true);
        if (PlayerDataManager.AvailableTunes.Count > 0) return;
        PlayerDataManager.AvailableTunes = Enumerable.Range(0, tunesSpots.Count).ToList();
        availableTunes = PlayerDataManager.AvailableTunes.ToList();
        if (portalData is not null) PlayerDataManager.AvailableDrawingTunes = portalData.SpawnEggInPictureIndexes.ToList();
        ShowMiniGameStickers();
        cameraMovement?.MoveCameraTo(EggSlot.X, CAMERA_MOVE_TIME, PlayEggAppearAnimation);
    }

    /// <summary>Rebuilds a running hunt at room start.</summary>
    public void Init()
    {
        availableTunes = PlayerDataManager.AvailableTunes.ToList();
        EnableController();
        if (availableTunes.Count == 0)
        {
            hintsPopup?.ToggleMapButton(false);
            if (!PlayerDataManager.CollectedTunesInMiniGames) InitLockedEgg();
        }
        else
        {
            CreateTunes(false);
            InitLockedEgg();
            hintsPopup?.ToggleMapButton(true);
        }
        UpdateTunesBar();
        ShowMiniGameStickers();
    }

    public void HideBar() => tunesBar?.Hide(false);

    /// <summary>After the hunt the bar is the wallet for the arcade's locked toys, while any of them is still locked.</summary>
    public void EnableArcadeTunesMode()
    {
        if (tunesBar is not TunesBar bar) return;
        if (PlayerDataManager.AllArcadeRoomToysUnlocked() || !RoomEntrance.IsEntranceUnlocked(RoomType.Arcade))
        {
            bar.Hide(false);
            return;
        }
        bar.Show(PlayerDataManager.GetTunesCount(), false);
        bar.OnBarClick -= OnArcadeTunesBarClick;
        bar.OnBarClick += OnArcadeTunesBarClick;
    }

    /// <summary>(Smallest x, largest x) of the spots whose tune is still in the room; (0, 0) when none is.</summary>
    public Vector2 GetMinMaxTunes()
    {
        float[] xs = PlayerDataManager.AvailableTunes.Where(IsSpot).Select(id => tunesSpots[id].Transform.Position.X).ToArray();
        return xs.Length == 0 ? Vector2.Zero : new Vector2(xs.Min(), xs.Max());
    }

    /// <summary>Every tune of the hunt: the room's, the pictures' and one in each of the two mini-games.</summary>
    public int GetTunesToCollectCount() => tunesSpots.Count + (portalData?.SpawnEggInPictureIndexes.Count ?? 0) + 2;

    public int CollectedCount => GetTunesToCollectCount() - PlayerDataManager.GetLeftToCollectEggTunesCount();

    public void UpdateTunesBar() => tunesBar?.Show(CollectedCount, true);

    public void ShowMiniGameStickers()
    {
        jumperTuneSticker?.SetActive(!PlayerDataManager.CollectedJumperPortalTune);
        basketballTuneSticker?.SetActive(!PlayerDataManager.CollectedBasketballPortalTune);
        drawingTuneSticker?.SetActive(PlayerDataManager.HasDrawingMiniGameTunes);
    }

    /// <summary>A tune at every spot still holding one: shot from the egg, or already in place.</summary>
    public void CreateTunes(bool playInitFlyAnimation)
    {
        if (tunePrefab is null) return;
        float roomWidth = World.Instance is World room ? Vector3.Distance(room.GetLeftWallPos, room.GetRightWallPos) : 0f;
        foreach (int id in PlayerDataManager.AvailableTunes.Where(IsSpot))
        {
            Transform spot = tunesSpots[id].Transform;
            CollectableTune? star = GameObject.Instantiate(tunePrefab, spot.Position, spot).GetComponent<CollectableTune>();
            if (star is null) continue;
            if (!playInitFlyAnimation || lockedEgg is null || roomWidth <= 0f)
            {
                InitStar(star, id);
                continue;
            }
            Vector3 egg = lockedEgg.Transform.Position;
            star.Transform.Position = new Vector3(egg.X, egg.Y, spot.Position.Z);
            float time = FLY_TIME_PER_ROOM * Vector3.Distance(spot.Position, egg) / roomWidth;
            Tweens.Move(star.GameObject, spot.Position, time).SetEase(Ease.OutQuad).OnComplete(() => InitStar(star, id));
        }
    }

    public void InitLockedEgg()
    {
        if (lockedEggPrefab is null || (lockedEgg is not null && EngineObject.Exists(lockedEgg))) return;
        lockedEgg = GameObject.Instantiate(lockedEggPrefab, EggSlot, Transform).GetComponent<LockedEggController>();
        if (lockedEgg is null) return;
        lockedEgg.SetStars(GetTunesToCollectCount());
        lockedEgg.OnTouched = OnEggTouch;
    }

    public void InitStar(CollectableTune star, int starIndex)
    {
        star.EnableAnimations();
        star.OnTouched = () => OnStarClick(starIndex, star.GameObject);
    }

    public void ShootTunes()
    {
        CreateTunes(true);
        SoundController.PlaySound(Sounds.EggHatch);
    }

    public void PlayEggAppearAnimation()
    {
        if (cameraMovement is not null) cameraMovement.Enabled = false;
        StartRoutine(WaitAndShootStars());
    }

    public IEnumerator WaitAndShootStars()
    {
        yield return Yielder.Wait(EGG_APPEAR_DELAY);
        InitLockedEgg();
        lockedEgg?.ShowAppearEffects();
        yield return Yielder.Wait(SHOOT_DELAY);
        UpdateTunesBar();
        lockedEgg?.ShowSpawnStarsEffects();
        if (cameraMovement is not null) cameraMovement.Enabled = true;
        ShootTunes();
    }

    public void OnTunesBarClick()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        PopupsManager.ShowPopup(Popups.TuneHints);
    }

    public void OnEggTouch()
    {
        OnTunesBarClick();
        tunesBar?.Flash();
    }

    public void OnArcadeTunesBarClick()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        PopupsManager.ShowPopup(Popups.ArcadeTuneHints);
    }

    /// <summary>The camera goes to one of the tunes left in the room, chosen at random.</summary>
    public void ShowMapHint()
    {
        int[] left = availableTunes.Where(IsSpot).ToArray();
        if (left.Length == 0) return;
        int id = left[RandomSource.Range(0, left.Length)];
        cameraMovement?.MoveCameraTo(tunesSpots[id].Transform.Position.X, CAMERA_MOVE_TIME);
        PopupsManager.CloseActivePopup();
        AnalyticsTracker.TrackCustom(ANALYTICS_CATEGORY, "Tune Hint Clicked", "Main Room", AnalyticsTracker.NO_VALUE);
    }

    /// <summary>A tapped tune is saved as found at once, then flies into the tunes bar.</summary>
    public void OnStarClick(int starId, GameObject star)
    {
        if (tunesBar is TunesBar bar) bar.Interactable = false;
        if (!availableTunes.Remove(starId))
        {
            // A tune that is not on the list counts nothing; the bar must not stay deaf for the rest of the visit.
            if (tunesBar is TunesBar deaf) deaf.Interactable = true;
            GameObject.Destroy(star);
            return;
        }
        AnalyticsTracker.TrackCustom(ANALYTICS_CATEGORY, "Tune Collected", "Main Room", starId);
        PlayerDataManager.AvailableTunes = availableTunes;
        Vector3 target = BarWorldPoint(star.Transform.Position.Z);
        Tweens.Scale(star, Vector3.Zero, FLY_TO_BAR_TIME).SetEase(Ease.InQuad);
        Tweens.Move(star, target, FLY_TO_BAR_TIME).SetEase(Ease.InQuad).OnComplete(() => OnStarCollected(star));
    }

    public void OnStarCollected(GameObject star)
    {
        if (tunesBar is not TunesBar bar)
        {
            Finish(star);
            return;
        }
        bar.ChangeStars(CollectedCount).OnComplete(() => Finish(star));
    }

    /// <summary>With nothing left to find and the creature not yet owned, the egg is handed out.</summary>
    public void CheckIfAllAreCollected()
    {
        if (PlayerDataManager.HasToCollectEggTunes || portalData is null || PlayerDataManager.AnimalExists(portalData.SpawnEgg, out _)) return;
        tunesBar?.Hide(true);
        if (lockedEgg is not null && EngineObject.Exists(lockedEgg)) GameObject.Destroy(lockedEgg.GameObject);
        lockedEgg = null;
        PortalController.UnlockPortalEgg(portalData);
        GameObject.SetActive(false);
    }

    protected override void OnActivate()
    {
        if (tunesBar is TunesBar bar) bar.OnBarClick += OnTunesBarClick;
        if (hintsPopup is not null) hintsPopup.OnMapHintClick += ShowMapHint;
    }

    protected override void OnDeactivate()
    {
        if (tunesBar is TunesBar bar) bar.OnBarClick -= OnTunesBarClick;
        if (hintsPopup is not null) hintsPopup.OnMapHintClick -= ShowMapHint;
    }

    private void Finish(GameObject star)
    {
        hintsPopup?.ToggleMapButton(availableTunes.Count > 0);
        if (tunesBar is TunesBar bar) bar.Interactable = true;
        CheckIfAllAreCollected();
        GameObject.Destroy(star);
    }

    private Vector3 BarWorldPoint(float z)
    {
        Camera? camera = World.Instance?.gameCamera;
        if (camera is null || tunesBar?.GetComponent<RectTransform>() is not RectTransform rect) return Transform.Position;
        return camera.ScreenToWorld(rect.ScreenCenter, z);
    }

    private bool IsSpot(int id) => id >= 0 && id < tunesSpots.Count;

    private void EnableController()
    {
        PopupsManager.TryGetPopupOfType(Popups.TuneHints, out TuneHintsPopupController? popup);
        hintsPopup = popup;
        GameObject.SetActive(true);
    }
}
