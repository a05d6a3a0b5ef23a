using System.Diagnostics.CodeAnalysis;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The base of every level mini-game: a level ends through <see cref="EndGame"/>, a win shows the win popup and
/// leaves a coin gift for the main room, a loss offers a continue (an ad or coins) before the lose popup, and leaving
/// the scene reports the continue ads watched. Each game overrides the steps it does differently.
/// </summary>
public abstract partial class BaseMinigameController : BaseActivityController
{
    public const string AVERAGE_ADS_CATEGORY = "AverageAdsPerLevel";

    /// <summary>The creature the end popups show; each game sets it.</summary>
    public UnicornTypes playerZephling { get; set; } = UnicornTypes.SmallBlue;

    /// <summary>The game's analytics label and coin-spend prefix; scene data.</summary>
    public MinigameType minigameType { get; set; }

    /// <summary>A level was won during this scene visit.</summary>
    public bool levelSuccess { get; protected set; }

    /// <summary>Coins earned during this scene visit; each game counts its own.</summary>
    public int coinsCollected { get; set; }

    /// <summary>Continue ads watched to the end during this scene visit.</summary>
    public int adCount { get; protected set; }

    /// <summary>The running activity when it is a mini-game, else none.</summary>
    public static BaseMinigameController? MinigameInstance => Instance as BaseMinigameController;

    /// <summary>
    /// The running mini-game for a popup button; a popup placed in a scene without one logs the misuse and its
    /// button does nothing.
    /// </summary>
    public static bool TryGetRunning(string caller, [NotNullWhen(true)] out BaseMinigameController? game)
    {
        game = MinigameInstance;
        if (game is null) Log.Error("{0}: no mini-game is running.", caller);
        return game is not null;
    }

    /// <summary>The continue popup's level caption.</summary>
    public virtual string GetLevelText => "";

    /// <summary>The one entry a game calls when a level ends.</summary>
    public void EndGame(bool win, int currentLevel)
    {
        DisableControls();
        if (win) WinEndGame(currentLevel);
        else LooseEndGame();
    }

    /// <summary>Reports the continue ads of a visit that won or watched one, then leaves.</summary>
    public override void LoadScene(Scenes target, bool reload)
    {
        if (IsLoading) return;
        if (levelSuccess || adCount > 0) AnalyticsTracker.TrackAvarageAdCountPerMinigameLevel(minigameType.ToString(), GetLevel(), adCount);
        base.LoadScene(target, reload);
    }

    protected override void OnStart()
    {
        base.OnStart();
        BeginGame();
    }

    protected virtual void BeginGame() { }

    protected virtual void LooseEndGame()
    {
        SoundController.PlaySound(Sounds.MachineNegative);
        ShowWatchAdPopUp();
    }

    protected virtual void WinEndGame(int level)
    {
        levelSuccess = true;
        ShowGameWinPopUp();
        PersistentMinigameRewardData.SetLevelCompleted(level);
    }

    protected virtual void DisableControls() { }

    protected virtual bool ShouldTrackContinueToPlayAnalytics() => true;

    /// <summary>The level number reported to analytics and to the continue ad.</summary>
    public abstract int GetLevel();

    public virtual RewardData GenerateRewardData() => new() { skinName = playerZephling };

    public virtual void ShowGameLostPopUp() => PopupsManager.ShowPopup(Popups.Lose)?.InitPopupData(GenerateRewardData());

    public virtual void ShowGameWinPopUp() => PopupsManager.ShowPopup(Popups.Win)?.InitPopupData(GenerateRewardData());

    /// <summary>Resumes where the player failed; games put their play back and call this first.</summary>
    public virtual void PartialRestart() => PopupsManager.CloseActivePopup();

    /// <summary>Plays the level again; games reload or reset and call this first.</summary>
    public virtual void Restart() => SoundController.PlaySound(Sounds.ButtonClick);
}
