namespace Zephlings;

public sealed partial class GamesManager
{
    /// <summary>
    /// Points the games badge at the first entry, in list order, that is neither played nor seen and whose lock
    /// creature is grown in the room, unless the shop's badge shows or that creature is alone; else hides it.
    /// </summary>
    public void TryShowNotification()
    {
        foreach (LockedGames entry in lockData)
        {
            if (entry.isPlayed) continue;
            if (IsGamePlayed(entry.game) || NewItemNotification.SEEN[new(NotificationType.NewGame, entry.displaySprite?.Name ?? "")].Get())
            {
                entry.isPlayed = true;
                continue;
            }
            if (!Qualifies(entry) || entry.displaySprite is null) continue;
            GamesNotification?.Show(NotificationType.NewGame, entry.displaySprite);
            AnalyticsTracker.TrackGameUnlockOnce(entry.game.ToString());
            SetGameAsUnlocked(entry);
            return;
        }
        GamesNotification?.Hide();
    }

    public void SetGameAsUnlocked(LockedGames entry)
    {
        if (entry.game == GamesList.Basketball)
        {
            IsBasketballUnlocked = true;
            World.Instance?.ExtendRoom();
        }
        else if (entry.game == GamesList.Dancing) IsDancingUnlocked = true;
    }

    /// <summary>The shop's badge wins when both would show.</summary>
    protected override void Tick()
    {
        if (ShopNotification is { state: NotificationState.Enabled } && GamesNotification is { state: NotificationState.Enabled } games) games.Hide();
    }

    private bool Qualifies(LockedGames entry) =>
        AnimalController.IsSkinActive(entry.lockItem.ToString())
        && ShopNotification is not { state: NotificationState.Enabled }
        && (AnimalController.TotalAnimalCount > 1 || (AnimalController.TotalBabyCount > 0 && AnimalController.TotalAnimalCount > 0));

    private void OnBadgeMayShowAgain()
    {
        if (GamesNotification is { state: NotificationState.CanBeEnabled }) TryShowNotification();
    }
}
