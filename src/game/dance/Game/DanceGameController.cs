/*
 * Drives a dance level from setup to win. Scene start picks the level's settings and hands them to
 * the timer, phases, buttons and characters. StartGame plays the walk-in, if wanted, and
 * BeginLevel opens the freestyle phase, whose completion callback starts the epic moment, which
 * leads to the win after a pause. ContinueToNextLevel repeats this with new settings. Delayed
 * steps carry the run count they began with and do nothing once it has moved on, and the state
 * tells which phase a timeout has to stop.
 */
using System.Collections;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Tweens;
using Lumbrix;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The rhythm dance game: starts each level, runs the freestyle phase and then the epic moment, ends the level with
/// the win popup or, when the bar runs out, the continue offer, and steps on to the next level in the same scene.
/// </summary>
public sealed partial class DanceGameController : BaseMinigameController
{
    public const float TIME_AFTER_EPIC_MOMENT = 5f;
    public const string LEVEL_TEXT = "Level";

    public enum GameState
    {
        Start = 0,
        Idle = 1,
        FreestylePhase = 2,
        EpicMoment = 3,
        End = 4,
    }

    public static DanceGameController? instance => Instance as DanceGameController;

    public MovesSequence? movesSequence { get; set; }

    public GameState state { get; private set; }

    public FreestylePhase? freestylePhase { get; set; }

    public CharactersController? charactersController { get; set; }

    public MovesButtonsController? movesButtonsController { get; set; }

    public EpicMoment? epicMoment { get; set; }

    public TapToStart? tapToStart { get; set; }

    public Timer? timer { get; set; }

    public LevelName? levelName { get; set; }

    public LevelSelection? levelSelection { get; set; }

    public GameObject? homeButtonObj { get; set; }

    public LevelSettings? levelSettings { get; private set; }

    /// <summary>Hands out the level's reward.</summary>
    public RewardController? reward { get; set; }

    public bool useSceneEnterCharacterAnim { get; set; }

    /// <summary>
    /// 0 means that no level is loaded.
    /// </summary>
    public int LevelNumber => levelSettings?.LevelNumber ?? 0;

    /// <summary>Counts level starts and exits; a walk-in or the wait after the epic moment from before finds its level gone.</summary>
    private int levelRun;

    /// <summary>
    /// Keeps TimerOver subscribed at most once, and has it removed only if it was added.
    /// </summary>
    private bool timerHeard;

    private RewardInfo lastReward;

    private string SceneName => string.Format("{0}", scene);

    public override string GetLevelText => levelName is not null ? levelName.GetLevelName : base.GetLevelText;

    public override int GetLevel() => LevelNumber;

    protected override void OnStart()
    {
        base.OnStart();
        AnalyticsTracker.TrackSceneVisit(nameof(Scenes.Dancing));
        state = GameState.Start;
        tapToStart?.GameObject.SetActive(true);
        levelSettings = levelSelection?.GetNextLevelSettings();
        levelName?.SetLevelBarText(LEVEL_TEXT);
        if (levelSettings is not null) SetLevelSettings(levelSettings);
        FadeController.FadeOut(() =>
        {
            // The level may have begun while the fade ran; only an untouched Start becomes Idle,
            // so FreestylePhase is not overwritten.
            if (state == GameState.Start) state = GameState.Idle;
        }, MinigameOpening.FADE_SPEED);
    }

    protected override void OnActivate()
    {
        if (timer is null || timerHeard) return;
        timer.OnTimerOver += TimerOver;
        timerHeard = true;
    }

    protected override void OnDeactivate()
    {
        if (timer is null || !timerHeard) return;
        timer.OnTimerOver -= TimerOver;
        timerHeard = false;
    }

    protected override void OnDestroyed()
    {
        // Burst coins still lying or flying when the scene goes are the player's all the same.
        epicMoment?.effects?.explosionController?.CreditRemaining();
        AnalyticsTracker.RegisterCPM((int)scene, coinsCollected);
        base.OnDestroyed();
    }

    public void ShowHomeButton(bool show) => homeButtonObj?.SetActive(show);

    public void StartGame()
    {
        if (levelSettings is not LevelSettings level) return;
        // A restart or exit during the walk-in raises levelRun. Say this run is 2 and a restart
        // makes it 3: the first walk-in's callback compares 2 with 3 and begins nothing.
        int run = ++levelRun;
        ShowHomeButton(true);
        levelName?.SetLevelBarText(LEVEL_TEXT);
        levelName?.ShowLevelName(level.LevelName);
        if (useSceneEnterCharacterAnim && charactersController is not null)
            charactersController.OpponentSceneEnterAnimation(() =>
            {
                if (run == levelRun) BeginLevel(level);
            });
        else BeginLevel(level);
    }

    public void NextLevel() => AdViewer.PlayAdInterstitial(ContinueToNextLevel, SceneName, string.Format("Next {0} Level", SceneName));

    public void ContinueToNextLevel()
    {
        Tweens.CancelAll();
        timer?.ResetTimer();
        PopupsManager.CloseActivePopup();
        charactersController?.ResetCharacters();
        levelSettings = levelSelection?.GetNextLevelSettings();
        if (levelSettings is null) return;
        // The field is set before this call because the tracking inside reads LevelNumber, which
        // comes from the field and not from the argument.
        SetLevelSettings(levelSettings);
        StartGame();
    }

    /// <summary>
    /// The timer speeds must reach the phases before they start, since the freestyle phase applies
    /// its speed in StartPhase. Restart calls StartGame directly, so a replayed level does not pass
    /// through here to spawn characters or report a level start again.
    /// </summary>
    private void SetLevelSettings(LevelSettings settings)
    {
        if (freestylePhase is not null) freestylePhase.timerSpeed = settings.FreestyleTimerSpeed;
        if (epicMoment is not null) epicMoment.timerSpeed = settings.EpicMomentTimerSpeed;
        if (movesSequence is not null) movesSequence.tutorialLevel = settings.TutorialLevel;
        timer?.SetTime(settings.Time);
        playerZephling = settings.PlayerSkinType;
        movesButtonsController?.UpdateButtons(settings.MoveUsedInLevel, false);
        charactersController?.SpawnCharacters(settings);
        AnalyticsTracker.TrackMinigameLevelStarted(SceneName, LevelNumber);
    }

    private void BeginLevel(LevelSettings level)
    {
        timer?.StartTimer(1f);
        // Lifts the stop that ForceStop leaves behind; without this, NextMovesSequence would
        // refuse the phase's first sequence.
        movesSequence?.ResetScript();
        state = GameState.FreestylePhase;
        freestylePhase?.StartPhase(level, StartEpicMoment);
    }

    private void StartEpicMoment()
    {
        if (movesSequence is null || levelSettings is null || epicMoment is null) return;
        state = GameState.EpicMoment;
        epicMoment.StartEpicMoment(movesSequence, levelSettings, EpicMomentCompleted);
    }

    private void EpicMomentCompleted()
    {
        // The pause keeps the bar from running out during the wait, and Idle makes GameOver and
        // PartialRestart leave both phases alone.
        timer?.Pause(true);
        state = GameState.Idle;
        StartRoutine(AfterEpicMoment(levelRun));
    }

    private IEnumerator AfterEpicMoment(int run)
    {
        yield return new WaitForSeconds(TIME_AFTER_EPIC_MOMENT);
        // A restart or exit within the 5 seconds has raised levelRun, so the old win is dropped.
        if (run == levelRun) LevelCompleted();
    }

    private void LevelCompleted()
    {
        if (levelSettings is not LevelSettings level) return;
        ShowHomeButton(false);
        charactersController?.PlayerIdleAnimation();
        // levelSettings stays on the finished level here; the next one is fetched in
        // ContinueToNextLevel, so LevelNumber still gives the level just won.
        levelSelection?.LevelCompleted(level);
        Log.Info("completed level " + LevelNumber);
        AnalyticsTracker.TrackMinigameLevelCompleted(SceneName, LevelNumber);
        WinEndGame(LevelNumber);
    }
}
