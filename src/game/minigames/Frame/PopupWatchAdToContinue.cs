using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The offer after a lost level: keep playing after an ad or for <see cref="COINS_AMOUNT_TO_CONTINUE"/> coins, or
/// give up. The ad-free variant offers only the coins.
/// </summary>
public class PopupWatchAdToContinue : PopupController
{
    public const int COINS_AMOUNT_TO_CONTINUE = 10;
    public const string SPEND_SOURCE_SUFFIX = "_popupContinue";

    /// <summary>The level caption; scene data, optional.</summary>
    public Label? levelText { get; set; }

    public void InitLevelText(string text)
    {
        if (levelText is not null) levelText.Text = text;
    }

    public void WatchAd()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupWatchAdToContinue) + "." + nameof(WatchAd), out BaseMinigameController? game)) game.ShowAd();
    }

    /// <summary>Too few coins: the coin bar shows the shortage and the offer stays.</summary>
    public void TrySpendCoins()
    {
        if (!BaseMinigameController.TryGetRunning(nameof(PopupWatchAdToContinue) + "." + nameof(TrySpendCoins), out BaseMinigameController? game)) return;
        if (CoinsBar.TrySpend(COINS_AMOUNT_TO_CONTINUE, game.minigameType + SPEND_SOURCE_SUFFIX)) PartialRestart();
    }

    /// <summary>Every game here runs on the mini-game frame, basketball included once it does, so the running one resumes.</summary>
    public void PartialRestart()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupWatchAdToContinue) + "." + nameof(PartialRestart), out BaseMinigameController? game)) game.PartialRestart();
    }

    public void UserHideWatchAdPopUp()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupWatchAdToContinue) + "." + nameof(UserHideWatchAdPopUp), out BaseMinigameController? game))
            game.UserHideWatchAdPopUp();
    }
}
