using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Lumbrix.Utils.Debug.Console;
using Utility;

namespace Zephlings;

/// <summary>
/// The controller of a room scene: the room's horizontal extent and walls, the dragged object, wander targets, the
/// room's buttons and every scene change that starts from a room. Its static services answer neutrally when no room
/// is present.
/// </summary>
public abstract partial class BaseRoomController : PrivateSingleton<BaseRoomController>
{
    public const float DEFAULT_ROOM_WIDTH = 20f;
    public const float OPENING_FADE_SPEED = 2f;
    public const float WALL_HEIGHT = 2.1f;
    public const float WALL_DEPTH = 5f;

    private static readonly RunState<Visit> visit = new();

    /// <summary>Scene data.</summary>
    public RoomType roomType { get; set; }

    public BackgroundLoader? backgroundLoader { get; set; }

    public Transform? leftWall { get; set; }

    public Transform? rightWall { get; set; }

    public List<SpawnClampPositionZ> spawnRestrictions { get; set; } = new();

    /// <summary>How far the room reaches left and right of 0.</summary>
    public float roomWidthLeft { get; set; } = DEFAULT_ROOM_WIDTH;

    public float roomWidthRight { get; set; } = DEFAULT_ROOM_WIDTH;

    /// <summary>Set once the opening fade has ended; cleared when the back button starts a scene change.</summary>
    public bool inGame { get; protected set; }

    /// <summary>Parent of objects spawned into the room; scene data.</summary>
    public Transform? gameParent { get; set; }

    public float animalColliderRadius { get; set; }

    /// <summary>Indexed by <see cref="AnimationCurves"/>; scene data.</summary>
    public Curve[] animationCurves { get; set; } = Array.Empty<Curve>();

    public Template? prefabStarExplode { get; set; }

    /// <summary>The room's on-screen controls; absent on the title.</summary>
    public RoomUIManager? uiManager { get; set; }

    /// <summary>The developer menu is drawn.</summary>
    public bool devMenu { get; protected set; }

    /// <summary>The developer menu was switched on once during this visit; it is not switched on again.</summary>
    public bool isDevOptionsOn { get; private set; }

    public GameObject? draggingObject { get; private set; }

    public bool isDraggingObject { get; private set; }

    /// <summary>The shop was opened during this visit.</summary>
    public bool shopOpened { get; protected set; }

    /// <summary>The scene to load next; -1 until a change starts.</summary>
    public int playScene { get; private set; } = -1;

    /// <summary>Set by the title's Play button until the first scene change of the first play.</summary>
    public static bool tutorialMode
    {
        get => visit.Value.TutorialMode;
        set => visit.Value.TutorialMode = value;
    }

    /// <summary>Coins collected during this room visit.</summary>
    public static int earnedCoins
    {
        get => visit.Value.EarnedCoins;
        private set => visit.Value.EarnedCoins = value;
    }

    /// <summary>Scaled time at room start.</summary>
    public static float startTime
    {
        get => visit.Value.StartTime;
        private set => visit.Value.StartTime = value;
    }

    public virtual float RoomPadding => 6f;

    /// <summary>Where the back button leads.</summary>
    public virtual Scenes GoBackToScene => Scenes.Intro;

    public Vector3 GetLeftWallPos => leftWall?.Position ?? Vector3.Zero;

    public Vector3 GetRightWallPos => rightWall?.Position ?? Vector3.Zero;

    /// <summary>How far the room's contents reach left and right of 0, both positive.</summary>
    public abstract (float Left, float Right) GetRoomWidth();

    /// <summary>Applies the ad-free mode in the room.</summary>
    public abstract void FinalizeUnlockNoAds();

    /// <summary>Applies the mode with ads.</summary>
    public abstract void LockWithAds();

    /// <summary>A dragged creature was let go over the room; a room may hand it to what lies under the finger.</summary>
    public virtual void OnAnimalRelease(BaseAnimalBehaviour animal, LumboTouch touch) { }

    /// <summary>Eggs re-derive their timers, then <see cref="OnFinalizeNoTimers"/> is raised.</summary>
    public virtual void FinalizeUnlockNoTimers()
    {
        AnimalController.CheckForEggsTimerDecrease();
        visit.Value.FinalizeNoTimers?.Invoke();
    }

    /// <summary>Subclasses call it at the end of their own start: the black cover clears and the room opens.</summary>
    protected override void OnStart()
    {
        FadeController.FadeOut(() => inGame = true, OPENING_FADE_SPEED);
        earnedCoins = 0;
        startTime = Time.CurrentTime;
    }

    /// <summary>Called every frame by subclasses: the developer console's window showing switches the menu on, once.</summary>
    public void CheckForDebugConsole()
    {
        if (isDevOptionsOn || devMenu) return;
        if (!DebugConsole.window_shown) return;
        isDevOptionsOn = true;
        devMenu = true;
    }

    protected override void OnDrawGui()
    {
        if (devMenu) DebugOnGUI();
    }

    /// <summary>The developer menu; drawn while <see cref="devMenu"/> is set.</summary>
    public virtual void DebugOnGUI() { }

    /// <summary>The visit's coins and seconds go to the catalogue's per-scene counters; a duplicate controller had no visit.</summary>
    protected override void OnDestroyed()
    {
        if (IsRegistered)
        {
            int scene = Engine.Scenes.SceneManager.ActiveScene.BuildIndex;
            AnalyticsTracker.RegisterCPM(scene, earnedCoins);
            AnalyticsTracker.RegisterTimeSpentInScene(scene, (int)(Time.CurrentTime - startTime));
        }
        base.OnDestroyed();
    }

    protected override void OnActivate()
    {
        if (uiManager is null) return;
        uiManager.OnShopButtonClick += Shop;
        uiManager.OnGamesButtonClick += GamesOpen;
        uiManager.OnBackButtonClick += Back;
    }

    protected override void OnDeactivate()
    {
        if (uiManager is null) return;
        uiManager.OnShopButtonClick -= Shop;
        uiManager.OnGamesButtonClick -= GamesOpen;
        uiManager.OnBackButtonClick -= Back;
    }

    /// <summary>Of the bands that contain x, the smallest depth limit applies; outside every band the position stays.</summary>
    public Vector3 ApplyPositionRestrictions(Vector3 pos) => SpawnClampPositionZ.Clamp(spawnRestrictions, pos);

    /// <summary>Walls from the contents: each stands <see cref="RoomPadding"/> beyond what the room holds.</summary>
    public virtual void AdjustRoomWidth()
    {
        float p = RoomPadding;
        (float l, float r) = GetRoomWidth();
        roomWidthLeft = p + l;
        roomWidthRight = p + r;
        PlaceWalls();
        backgroundLoader?.CheckForLoad(-roomWidthLeft, roomWidthRight);
    }

    /// <summary>
    /// After <see cref="AdjustRoomWidth()"/>, widens the room so that <paramref name="x"/> lies <see cref="RoomPadding"/>
    /// inside a wall. The left edge moves to x − padding: taking −x − padding instead would narrow the room and leave
    /// the thing outside its wall.
    /// </summary>
    public void AdjustRoomWidth(float x)
    {
        AdjustRoomWidth();
        float p = RoomPadding;
        if (x - p < -roomWidthLeft) roomWidthLeft = p - x;
        else if (roomWidthRight < p + x) roomWidthRight = p + x;
        PlaceWalls();
    }

    /// <summary>A random point of the floor for a wandering creature: (x, depth).</summary>
    public virtual Vector2 GetDestinationForAnimal() => new(
        Engine.Platform.RandomSource.Range(2f - roomWidthLeft, roomWidthRight - 2f),
        Engine.Platform.RandomSource.Range(-2f, 1.5f));

    /// <summary>The room's target for <paramref name="animal"/>; rooms with things that attract creatures override it.</summary>
    public virtual Vector2 GetDestinationForAnimal(BaseAnimalBehaviour animal) => GetDestinationForAnimal();

    protected void PlaceWalls()
    {
        if (leftWall is not null) leftWall.LocalPosition = new Vector3(1f - roomWidthLeft, WALL_HEIGHT, WALL_DEPTH);
        if (rightWall is not null) rightWall.LocalPosition = new Vector3(roomWidthRight - 1f, WALL_HEIGHT, WALL_DEPTH);
    }

    private sealed class Visit
    {
        public bool TutorialMode { get; set; }
        public int EarnedCoins { get; set; }
        public float StartTime { get; set; }
        public Action? FinalizeNoTimers { get; set; }
    }
}
