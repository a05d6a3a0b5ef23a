using Lumbrix;

namespace Zephlings;

public abstract partial class BaseMinigameController
{
    /// <summary>The continue offer after a lost level; ad-free players get the one without an ad.</summary>
    public void ShowWatchAdPopUp()
    {
        var record = new RewardData { skinName = playerZephling };
        if (PopupsManager.ShowPopup(noAds ? Popups.NoAdsToContinue : Popups.WatchAdToContinue) is not PopupWatchAdToContinue popup) return;
        popup.InitLevelText(GetLevelText);
        popup.InitPopupData(record);
    }

    /// <summary>The continue popup's ad button.</summary>
    public void ShowAd()
    {
        PopupsManager.CloseActivePopup();
        AdViewer.PlayAdRewardedContinueToPlay(AdLocation.KEYWORD_PURCHASE_LIVE, AdCallback, string.Format("{0}", scene),
            ShouldTrackContinueToPlayAnalytics(), GetLevel());
    }

    /// <summary>A watched ad resumes the level; anything else ends it.</summary>
    public void AdCallback(bool success)
    {
        if (!success)
        {
            ShowGameLostPopUp();
            return;
        }
        adCount++;
        PartialRestart();
    }

    /// <summary>The player gives up the continue.</summary>
    public void UserHideWatchAdPopUp()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        ShowGameLostPopUp();
    }
}
