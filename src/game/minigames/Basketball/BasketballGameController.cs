/*
 * Sets up the basketball game and holds the state that its level loop and ball events share.
 * OnStart places the walls and balls, then picks the mode: a tune request comes first, then trophy
 * play while the progress object is active, else endless play. InitBalls fills the queue, hooks
 * the ball events and sets canMove; from there Tick and those events drive the game. State changes
 * go through SetState, so that the cannon sees the same state.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The basketball game: a queue of creatures is shot from a cannon at a basket, a clear shot pays the level's reward
/// and moves to the next level, the trophy's level wins it, and once every trophy is won play is endless.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class BasketballGameController : BaseMinigameController
{
    /// <summary>
    /// These strings name the saved values, so changing one loses touch with what was stored under
    /// it.
    /// </summary>
    public const string SCROLL_TO_TROPHY_FLAG = "scrollToTrophy";
    public const string ALL_TROPHIES_FLAG = "AllTrophiesCollected";
    public const string HIGHSCORE_FLAG = "BasketballHighscore";

    /// <summary>A trophy was won that the room's shelf has not scrolled to yet: set while the stored value is 1.</summary>
    public static readonly SavedFlag NEW_TROPHY = new(SCROLL_TO_TROPHY_FLAG, SavedFlagReading.IsOne) { RepairsText = true };

    /// <summary>Every trophy was won: set while the stored value is 1.</summary>
    public static readonly SavedFlag ALL_TROPHIES = new(ALL_TROPHIES_FLAG, SavedFlagReading.IsOne) { RepairsText = true, Scene = "Basketball" };

    /// <summary>The best endless-mode score.</summary>
    public static readonly SavedInt HIGHSCORE = new(HIGHSCORE_FLAG, 0, 0, int.MaxValue) { Scene = "Basketball" };

    /// <summary>The endless win is reported to the frame as this level.</summary>
    public const int ENDLESS_WIN_LEVEL = 50;
    public const string COINS_ACTION = "BasketBall";
    public const float FADE_SPEED = 2f;
    /// <summary>
    /// How far the walls stand beyond the view's edges: a half width of 8 puts them at x -10 and
    /// 10.
    /// </summary>
    public const float WALL_MARGIN = 2f;

    public Transform? leftWall { get; set; }
    public Transform? rightWall { get; set; }
    public Template? coinHitFX { get; set; }
    public Template? tuneHitFX { get; set; }
    public GameObject? basketLarge { get; set; }
    public GameObject? basketFrame { get; set; }
    public BasketballCannon? cannon { get; set; }
    /// <summary>
    /// Spot i belongs to the ball at index i of gameplayBalls, so the front spot comes first.
    /// </summary>
    public List<Transform> waitingSpots { get; set; } = new();
    public BasketballCrowd? crowd { get; set; }
    public ParticleEffects? particleFx { get; set; }
    public BasketballProgress? progress { get; set; }
    public Sprite[] trophies { get; set; } = Array.Empty<Sprite>();
    /// <summary>
    /// The whole cast in queue order; gameplayBalls holds those still in play and is refilled from
    /// here.
    /// </summary>
    public List<BasketballBall> balls { get; set; } = new();
    /// <summary>
    /// Indexed by currentLevel. OnStart may overwrite one row's reward type, so the array should
    /// not be shared between visits.
    /// </summary>
    public LevelData[] oneShotData { get; set; } = Array.Empty<LevelData>();
    public int[] trophieLevels { get; set; } = Array.Empty<int>();
    public PortalData portalData { get; set; } = PortalTuning.Main;
    /// <summary>
    /// A full back-and-forth swing takes 4 divided by the speed: 2 seconds here and 1 second at
    /// fastSpeed.
    /// </summary>
    public float slowSpeed { get; set; } = 2f;
    public float fastSpeed { get; set; } = 4f;
    public float amplitude { get; set; } = 1.6f;
    /// <summary>
    /// Seconds for each of the two phases of LevelTransition, so a level change with both takes
    /// about twice this.
    /// </summary>
    public float levelTransitionTime { get; set; } = 0.8f;

    public BasketballGameState state { get; private set; }
    /// <summary>
    /// The table row in play. Outside endless mode it is also the number of levels cleared, so it
    /// can equal the table's length, where no row exists.
    /// </summary>
    public int currentLevel { get; private set; }
    public int endlessLevelCount { get; private set; }
    public bool endlessMode { get; private set; }
    public List<BasketballBall> gameplayBalls { get; } = new();
    public GameObject? activeBasket { get; private set; }
    public BasketballReward? reward { get; private set; }
    public bool isLevelRewardTaken { get; private set; }
    /// <summary>
    /// InitBalls sets it and DisableControls clears it; while it is false, Tick, InitLevel and
    /// CheckGameState do nothing.
    /// </summary>
    public bool canMove { get; private set; }

    /// <summary>
    /// Remembers which balls are hooked, as InitBalls runs again on a partial restart and a second
    /// hook would pay each clear shot twice.
    /// </summary>
    private readonly HashSet<BasketballBall> subscribed = new();
    private float speed, lerpTimer, posXTimer, posYTimer;
    private Vector3 basketLargeBeginPos, basketFrameBeginPos, activeBasketBeginPos, basketFrameEndPos, activeBasketEndPos;
    /// <summary>
    /// False until the first basket is set up; that one slides from its starting position to x 0
    /// instead of a random spot.
    /// </summary>
    private bool hadBasket;

    /// <summary>The running activity when it is the basketball game, else none.</summary>
    public static BasketballGameController? BasketballControllerInstance => Instance as BasketballGameController;

    public Sprite[] GetTrophySprites => trophies;

    /// <summary>Tune mode: the portal or the arcade asked for a tune from this game.</summary>
    public static bool TuneMode => PlayerDataManager.SpawnTuneInBasketball || TempDataManager.CollectingTunesForArcadeRoom;

    public static void ScrollToTrophiesOnHomeReturn()
    {
        NEW_TROPHY.Set(true);
        TempDataManager.LastRoom = Scenes.Room;
    }

    public static void DebugClearData()
    {
        HIGHSCORE.Set(0);
        PlayerDataManager.TrophyLevel = 0;
        ALL_TROPHIES.Set(false);
    }

    public override int GetLevel() => PlayerDataManager.TrophyLevel + 1;

    protected override void DisableControls() => canMove = false;

    private bool Stopped => state is BasketballGameState.Win or BasketballGameState.Lose or BasketballGameState.Exit;

    /// <summary>
    /// OrthographicSize is half the view's height, so multiplying by the aspect gives half its
    /// width: 5 times 1.6 is 8. Without a main camera the result is 0.
    /// </summary>
    private static float HalfViewWidth => Camera.Main is Camera c ? c.OrthographicSize * c.Aspect : 0f;

    protected override void OnStart()
    {
        base.OnStart();
        AnalyticsTracker.TrackSceneVisit("");
        endlessMode = false;
        float w = HalfViewWidth;
        if (leftWall is not null)
        {
            Vector3 p = leftWall.Position;
            leftWall.Position = new Vector3(-WALL_MARGIN - w, p.Y, p.Z);
            if (rightWall is not null) rightWall.Position = new Vector3(w + WALL_MARGIN, p.Y, p.Z);
        }
        SetState(BasketballGameState.Init);
        if (basketLarge is not null) basketLargeBeginPos = basketLarge.Transform.LocalPosition;
        if (basketFrame is not null) basketFrameBeginPos = basketFrame.Transform.LocalPosition;
        InitBalls();
        bool tune = TuneMode;
        if (progress is not null)
        {
            progress.trophieLevels = trophieLevels;
            progress.trophies = trophies;
            // Needs the levels and sprites set just above, and has to run before IsActive is read
            // to choose the mode.
            progress.InitTrophy();
        }
        if (progress is not { IsActive: true } && !tune) endlessMode = true;
        else if (!tune) AnalyticsTracker.TrackMinigameLevelStarted(scene.ToString(), PlayerDataManager.TrophyLevel + 1);
        else
        {
            // The tune level counts from one, so level 4 changes row 3; a level outside the table
            // changes nothing.
            int tuneRow = portalData.spawnTuneInBasketballLevel - 1;
            if (tuneRow >= 0 && tuneRow < oneShotData.Length) oneShotData[tuneRow].rewardType = RewardType.Tune;
        }
        MusicController.PlaySoundtrack(Track.Basketball, false);
        FadeController.FadeOut(null, FADE_SPEED);
    }

    /// <summary>
    /// The event is static, so OnDeactivate must unhook this method or the event would go on
    /// calling the controller.
    /// </summary>
    protected override void OnActivate() => DimensionsChangeListener.OnDimensionsChanged += ReplaceBalls;

    protected override void OnDeactivate() => DimensionsChangeListener.OnDimensionsChanged -= ReplaceBalls;

    protected override void OnDestroyed()
    {
        AnalyticsTracker.RegisterCPM((int)scene, coinsCollected);
        AnalyticsTracker.RegisterTimeSpentInScene((int)scene, (int)(Engine.Loop.Time.CurrentTime - startTime));
        base.OnDestroyed();
    }

    private void SetState(BasketballGameState next)
    {
        // Writing state without the line below would leave the cannon acting on the old one.
        state = next;
        if (cannon is not null) cannon.currentGameState = next;
    }

    private void InitBalls()
    {
        // Starting again from the whole cast brings lost creatures back into the queue.
        gameplayBalls.Clear();
        foreach (BasketballBall ball in balls)
        {
            gameplayBalls.Add(ball);
            if (subscribed.Add(ball))
            {
                ball.OnClearShot += TakeLevelReward;
                ball.OnRemoveFromStage += RemoveGamePlayBall;
                ball.OnMoveFromScreen += CheckGameState;
                ball.OnLevelIncrease += InitNewLevel;
                ball.OnNextBallMount += MountNextAnimal;
            }
        }
        PlaceBalls();
        canMove = true;
    }

    private void PlaceBalls()
    {
        float w = HalfViewWidth;
        // Counts down, so four balls get 3, 2, 1 and 0. ReplaceBalls must use the same numbers, or
        // a resize would give the balls different places.
        int index = 3;
        foreach (BasketballBall ball in balls) ball.InitOffSreenPosition(index--, w);
    }

    /// <summary>A new window size moves the off-screen points only: a shot in flight must still raise the level.</summary>
    private void ReplaceBalls()
    {
        float w = HalfViewWidth;
        int index = 3;
        foreach (BasketballBall ball in balls) ball.ReplaceOffScreen(index--, w);
    }
}
