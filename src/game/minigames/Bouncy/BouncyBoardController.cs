using System;
using Engine.Loop;
using Utility;

namespace Zephlings_temp;

/// <summary>
/// The bouncy board's rules: balls caught count towards the target, balls on the floor cost lives. The lane count
/// lives for the whole run: a won game makes the next board two lanes wider, a lost one two narrower.
/// </summary>
public sealed class BouncyBoardController : Singleton<BouncyBoardController>
{
    public const string SCENE = "MG_BOUNCYBALLZ";
    public const int LANE_STEP = 2;

    /// <summary>The spawner's balls beyond the target: that many may fall, as far as the lives allow.</summary>
    public const int SPARE_BALLS = 5;

    /// <summary>A board keeps at least its middle lane however many games are lost.</summary>
    public const int MIN_LANES = 1;

    private static readonly RunState<Run> run = new();

    /// <summary>The lane count of the last board made; a run starts at 1, so its first board has three.</summary>
    public static int difficulty
    {
        get => run.Value.difficulty;
        set => run.Value.difficulty = value;
    }

    /// <summary>Whether the last game was won; a run starts as if it was.</summary>
    public static bool win
    {
        get => run.Value.win;
        set => run.Value.win = value;
    }

    public static bool GameInProgress
    {
        get => run.Value.inProgress;
        private set => run.Value.inProgress = value;
    }

    public BallSpawner? spawner { get; set; }
    public BounceAnimalBehaviour? animal { get; set; }
    public BouncyEndGameCanvas? canvas { get; set; }
    public int currentScore { get; private set; }
    public int targetScore { get; private set; }

    protected override void OnStart()
    {
        difficulty = Math.Max(MIN_LANES, difficulty + (win ? LANE_STEP : -LANE_STEP));
        targetScore = (spawner?.spawnCount ?? 0) - SPARE_BALLS;
        BouncyScore.Instance?.SetTargetScore(targetScore);
        LivesController.Instance?.Initialize(EndGameLost);
        float laneWidth = RailsController.Instance?.InitializeRails(difficulty) ?? 0f;
        animal?.Initialize(HandleBallCollect, laneWidth);
        BeginGame();
    }

    protected override void OnDestroyed()
    {
        if (IsRegistered) GameInProgress = false;
        base.OnDestroyed();
    }

    public void BeginGame()
    {
        spawner?.BeginSpawn(HandleLiveLoss);
        GameInProgress = true;
    }

    public void EndGameWin()
    {
        win = true;
        canvas?.ShowWinCanvas();
        End();
    }

    public void EndGameLost()
    {
        win = false;
        canvas?.ShowLoseCanvas();
        End();
    }

    public void HandleLiveLoss()
    {
        if (GameInProgress) LivesController.Instance?.LoseLive();
    }

    public void HandleBallCollect()
    {
        if (!GameInProgress) return;
        currentScore++;
        BouncyScore.Instance?.SetCurrentScore(currentScore);
        if (currentScore >= targetScore) EndGameWin();
    }

    private void End()
    {
        spawner?.StopSpawn();
        GameInProgress = false;
    }

    private sealed class Run
    {
        public int difficulty = 1;
        public bool win = true;
        public bool inProgress;
    }
}
