/*
 * Holds the scene's wiring, tuning values and run state, and sets up a run in OnStart. The order
 * there matters: UpdateAssets readies the preset, ChooseLevel fixes the top row, the power-up rows
 * are derived from that top, and then the ring is allocated and filled. Afterwards the frame step,
 * the row ring and the outcome code work on the same jumperState, level and score fields.
 * OnDestroyed releases the screen-size listener and reports the visit.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The platform jumper: the creature hops up a column of platform rows, one diagonal row per tap, to the gift at the
/// top. The same controller plays the games-list preset and the portal preset.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class JumperControllerV2 : BaseMinigameController
{
    public const float GRAVITY = -8f;
    public const float GAME_OVER_TIME = 2f;
    public const float GAME_OVER_PORTAL_TIME = 3f;
    public const float JUMP_DURATION = 1f;
    public const float DEFAULT_JUMP_DURATION = 1f;
    /// <summary>
    /// Height in the shifted world at which a falling body stops being moved.
    /// </summary>
    public const float BOTTOM_BOUND = -25f;
    public const float POWERUP_SPAWN_THRESHOLD = 0.25f;
    public const int DEFAULT_POWERUP_ROW_INDEX = 50;
    public const int FIRST_PLATFORM_TYPE_UNLOCK_HEIGHT = 20;
    public const int SECOND_PLATFORM_TYPE_UNLOCK_HEIGHT = 45;
    public const int THIRD_PLATFORM_TYPE_UNLOCK_HEIGHT = 70;
    /// <summary>
    /// Serves as both the gift row and the full length of the progress bar on custom runs.
    /// </summary>
    public const int CUSTOM_LEVEL_DISTANCE = 120;
    public const int COIN_AMOUNT = 20;

    /// <summary>Toy levels of the room; the last two are played as long custom runs.</summary>
    public const int TOY_LEVELS = 19;
    /// <summary>
    /// Added to the gift marker's height on the bar, not to the number of rows to climb.
    /// </summary>
    public const float PORTAL_EGG_GIFT_OFFSET = 45f;
    public const string MINIGAME_NAME = "Jumper";

    public Sprite? defaultGiftIcon { get; set; }
    public PortalData portalData { get; set; } = PortalTuning.Main;
    public JumperPresetController? presetController { get; set; }
    public JumperAnimalController? animalController { get; set; }
    public Transform? gridPlatformParent { get; set; }
    public Camera? gameCamera { get; set; }
    public Template? tuneGiftPrefab { get; set; }
    public Sprite? tuneGiftIcon { get; set; }
    public IReadOnlyList<BackgroundChunk> chunkList { get; set; } = [];
    public GameObject? backButton { get; set; }
    public GameObject? btnLeft { get; set; }
    public GameObject? btnRight { get; set; }
    public RectTransform? rectProgress { get; set; }
    public RectTransform? rectAnimal { get; set; }
    public RectTransform? rectGiftBox { get; set; }
    public GameObject? textStartGame { get; set; }
    public Label? textScore { get; set; }
    public AudioSource? customSource { get; set; }
    public AudioClip? clipCoin { get; set; }
    public bool endlessMode { get; set; }

    /// <summary>
    /// GAMEPLAY takes hops, USING_GUITAR hands movement to the tweens, FAILED covers both a fall
    /// and a taken gift until the popup, and EXIT refuses further leaving.
    /// </summary>
    public JumperState jumperState { get; private set; }
    public bool goBack { get; private set; }
    public int jumperLevel { get; private set; }
    /// <summary>
    /// Separates a loss from a win inside the FAILED state; ResetToPlatform clears it when the run
    /// goes on.
    /// </summary>
    public bool fell { get; private set; }
    public bool customLevel { get; private set; }
    public int levelTopRow { get; private set; }
    public int lastLevelDistance { get; private set; }
    /// <summary>
    /// Subtracted from gridTopIndex so that the rows laid out in advance do not count; GenerateRow
    /// lowers it above the gift row.
    /// </summary>
    public int scoreModif { get; private set; }

    /// <summary>
    /// Null when the active minigame controller is of another type.
    /// </summary>
    public static JumperControllerV2? instance => Instance as JumperControllerV2;

    /// <summary>
    /// Needs presetController to be assigned; nearly all sizes and positions here go through it.
    /// </summary>
    public JumperPresetData Preset => presetController!.CurrentPreset;
    public bool IsPortal => presetController?.presetType == JumperPresetTypes.Portal;
    public bool AllowPortalRestart => endlessMode || PlayerDataManager.PortalState != PortalStates.SpawnEgg || PlayerDataManager.NoTimers;
    /// <summary>
    /// True in the portal's tune stage or while collecting for the arcade room; either one makes
    /// the run a custom one.
    /// </summary>
    public bool SpawnTune => PlayerDataManager.PortalState == PortalStates.SpawnTune || TempDataManager.CollectingTunesForArcadeRoom;
    public bool TrackLevel => !endlessMode && !IsPortal && !customLevel;
    public int GridWidth => Preset.gridWidth;
    public int GridHeight => Preset.gridHeight;
    public float GameOverTime => IsPortal && !fell ? GAME_OVER_PORTAL_TIME : GAME_OVER_TIME;

    /// <summary>The run's score: rows generated above the first screen.</summary>
    public int Score => gridTopIndex - scoreModif;

    /// <summary>
    /// jumperLevel counts from 0, while players and analytics see it from 1.
    /// </summary>
    public override int GetLevel() => jumperLevel + 1;

    public override string GetLevelText => "Level " + GetLevel();

    protected override bool ShouldTrackContinueToPlayAnalytics() => !endlessMode;

    protected override void OnStart()
    {
        base.OnStart();
        AnalyticsTracker.TrackSceneVisit(scene.ToString());
        // Comes first because grid sizes and positions below are read from the preset it
        // initialises.
        UpdateAssets();
        jumperState = JumperState.GAMEPLAY;
        MusicController.PlaySoundtrack(IsPortal ? Track.Portal : Track.Jumper, false);
        jumperLevel = PlayerDataManager.GetCurrentPresetJumperLevel(presetController!.presetType);
        ChooseLevel();
        // Needs levelTopRow from ChooseLevel, and has to precede GenerateRow, which asks the list
        // where power-ups go.
        SetPowerupSpawnMap();
        gridPlatforms = new JumperPlatformV2?[GridHeight, GridWidth];
        // Row 0 is where the creature stands and gets no platform, so building starts at row 1.
        gridIndex = gridTopIndex = 1;
        // From the starting column 3 this picks 2 or 4, the columns GenerateRow accepts in the
        // first row.
        correctPathX = NextPathColumn(correctPathX, 1);
        // Four slots fewer than the ring holds, so rows just behind the creature survive while new
        // ones are made.
        for (int i = 0; i < GridHeight - 4; i++) GenerateRow();
        // With a GridHeight of 12, 8 rows are made and gridTopIndex is 9, so a value of 9 starts
        // the score at 0. Each hop then adds a row and a point.
        scoreModif = GridHeight - 3;
        if (textScore is not null) textScore.Text = Score.ToString();
        if (TrackLevel) AnalyticsTracker.TrackMinigameLevelStarted(MINIGAME_NAME, jumperLevel + 1);
        FadeController.FadeOut(null, MinigameOpening.FADE_SPEED);
        DimensionsChangeListener.OnDimensionsChanged += RefreshJumper;
    }

    protected override void OnDestroyed()
    {
        // The event would otherwise keep this controller referenced and call it after its scene is
        // gone.
        DimensionsChangeListener.OnDimensionsChanged -= RefreshJumper;
        AnalyticsTracker.RegisterCPM((int)scene, coinsCollected);
        AnalyticsTracker.RegisterTimeSpentInScene((int)scene, (int)(Engine.Loop.Time.CurrentTime - startTime));
        base.OnDestroyed();
    }

    private void UpdateAssets()
    {
        UnicornTypes chosen = TempDataManager.SelectedAnimalForJumper;
        // The normal preset uses the small blue one whatever was chosen; the portal uses the
        // choice if there is one.
        playerZephling = chosen == UnicornTypes.None || presetController!.presetType == JumperPresetTypes.Normal ? UnicornTypes.SmallBlue : chosen;
        animalController?.Init(playerZephling);
        animalController?.PlayAnimation(ZephlingAnimation.BodyIdle01, true, Direction.Neutral);
        presetController!.Init();
        // Has to follow presetController.Init, since both coordinates depend on the preset.
        if (animalController is not null) animalController.Position = new Vector3(GetXPosInGrid(animalX), Preset.firstOffset, 0f);
        foreach (BackgroundChunk chunk in chunkList) chunk.Init(gameCamera!, Preset.repositionDistance, 0f);
        if (SpawnTune) presetController.SetGiftIcon(tuneGiftIcon);
    }

    private void ChooseLevel()
    {
        PortalStates state = PlayerDataManager.PortalState;
        // With 19 toy levels, indexes 17 and up are custom. Tune collecting makes either preset
        // custom, the coin stage just the portal.
        customLevel = jumperLevel >= TOY_LEVELS - 2
            || (IsPortal && (state == PortalStates.SpawnCoins || SpawnTune))
            || (!IsPortal && SpawnTune);
        float barSpan = (rectProgress?.Rect.Height ?? 0f) - (rectGiftBox?.Rect.Height ?? 0f);
        if (customLevel)
        {
            // With equal values the bar is full at the gift, so the marker goes to the top of its
            // span.
            levelTopRow = lastLevelDistance = CUSTOM_LEVEL_DISTANCE;
            SetGiftMarker(barSpan);
            // For a tune UpdateAssets has already set the icon, which must not be replaced.
            if (IsPortal && !SpawnTune) presetController!.SetGiftIcon(defaultGiftIcon);
            return;
        }
        // Reached only with an index below 17, so the table needs an entry for each level that can
        // be played this way.
        levelTopRow = Preset.levelDistances[jumperLevel];
        float offset = IsPortal && state == PortalStates.SpawnEgg ? PORTAL_EGG_GIFT_OFFSET : 0f;
        // A top of 60 in a longest level of 120 on a span of 360 puts the marker at 180, or at 225
        // in the portal's egg stage.
        SetGiftMarker(offset + levelTopRow / (float)presetController!.LastLevelDistance * barSpan);
        lastLevelDistance = presetController.LastLevelDistance;
        presetController.UpdatePopups(presetController.presetType);
    }

    private void SetGiftMarker(float y)
    {
        if (rectGiftBox is not null) rectGiftBox.AnchoredPosition = new Vector2(rectGiftBox.AnchoredPosition.X, y);
    }

    public void SetBackButtonState(bool shown) => backButton?.SetActive(shown);

    public void SetJumpButtonStatus(bool shown)
    {
        btnLeft?.SetActive(shown);
        btnRight?.SetActive(shown);
    }

    public void TryRemoveStartText() => textStartGame?.SetActive(false);
}
