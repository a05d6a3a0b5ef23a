using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>
/// The main room's games list: it opens the list on its games tab, locks and opens the entries by their rules,
/// starts a chosen game, and points the games button's badge at a game that has just become playable.
/// </summary>
[HookOrder(ManagerOrder.GAMES)]
public sealed partial class GamesManager : Singleton<GamesManager>
{
    /// <summary>Once per install, for whichever game is started first.</summary>
    public const string PLAYED_EVENT = "PlayedGame";
    public const string PLAYED_ACTION = "Played Game";
    public const string PLAYED_SUFFIX = "_isPlayed";

    /// <summary>The game was started once; any number above 0 counts.</summary>
    public static readonly SavedValueSet<GamesList, SavedInt> PLAYED = new(
        game => new SavedInt(game + PLAYED_SUFFIX, 0, 0, 1), Enum.GetValues<GamesList>());

    /// <summary>The scene of every entry.</summary>
    public static readonly IReadOnlyDictionary<GamesList, Scenes> gamesScenes = new Dictionary<GamesList, Scenes>
    {
        [GamesList.Jumper] = Scenes.Jumper,
        [GamesList.Drawing] = Scenes.Drawing,
        [GamesList.Basketball] = Scenes.Basketball,
        [GamesList.Dancing] = Scenes.Dancing,
        [GamesList.JumperPortal] = Scenes.Portal,
        [GamesList.DanceFloor] = Scenes.DanceFloor,
        [GamesList.DressUp] = Scenes.DressUp,
        [GamesList.HairColoring] = Scenes.HairColoring,
        [GamesList.Naming] = Scenes.Naming,
    }.ToFrozenDictionary();

    /// <summary>The entries in the order the badge visits them; scene data.</summary>
    public List<LockedGames> lockData { get; set; } = new();

    public AnimatableButtonToggle? gamesButton { get; set; }
    public AnimatableButtonToggle? activitiesButton { get; set; }
    public GameObject? gamesTab { get; set; }
    public GameObject? activitiesTab { get; set; }

    /// <summary>The registered games popup while the manager is active.</summary>
    public GamesPopup? popup { get; private set; }

    public bool IsDancingUnlocked { get; private set; }
    public bool IsBasketballUnlocked { get; private set; }

    /// <summary>0 the games tab, 1 the activities tab.</summary>
    public int currentShowingTab { get; private set; }

    public NewItemNotification? GamesNotification => BaseRoomController.UiManager?.GamesNotification;

    public NewItemNotification? ShopNotification => BaseRoomController.UiManager?.ShopNotification;

    /// <summary>The room's games button.</summary>
    public void ShowGames()
    {
        RefreshGameList();
        PopupsManager.ShowPopup(Popups.Games);
        SoundController.PlaySound(Sounds.ButtonClick);
        gamesButton?.SimulateClick();
    }

    /// <summary>Locks or opens every entry; an open one counts as seen from now on.</summary>
    public void RefreshGameList()
    {
        foreach (LockedGames entry in lockData)
        {
            if (IsGamePlayed(entry.game)) entry.isPlayed = true;
            if (entry.gameListGame is not GameListGame listed) continue;
            listed.CheckIfGameUnlocked(out bool unlocked);
            if (unlocked) NewItemNotification.SEEN[new(NotificationType.NewGame, entry.displaySprite?.Name ?? "")].Set(true);
        }
    }

    /// <summary>Starts a game: the first one ever is reported once, the game is marked played and its scene loads without an ad.</summary>
    public static void OnGameClick(GamesList game)
    {
        string name = game.ToString();
        AnalyticsTracker.TrackEventFirstTime(PLAYED_EVENT, PLAYED_ACTION, game == GamesList.Drawing ? "Coloring" : name, AnalyticsTracker.NO_VALUE);
        PLAYED[game].Set(1);
        SoundController.PlaySound(Sounds.ButtonClick);
        BaseRoomController.ChangeScene(gamesScenes[game], false);
    }

    public static bool IsGamePlayed(GamesList game) => PLAYED[game].Get() > 0;

    public void PlayGame(GamesList game) => OnGameClick(game);

    /// <summary>Shows the game's tab and its locked entry's feedback.</summary>
    public void ShowLockedGame(GamesList game)
    {
        if (game is GamesList.Jumper or GamesList.Drawing or GamesList.Basketball or GamesList.Dancing) SwitchTabGames();
        else if (game is GamesList.DanceFloor or GamesList.DressUp or GamesList.HairColoring) SwitchTabActivities();
        lockData.Find(e => e.game == game)?.listGame?.OnClickInactive();
    }

    public void SwitchTabGames() => SwitchTab(GamesListEntries.GAMES_TAB);

    public void SwitchTabActivities() => SwitchTab(GamesListEntries.ACTIVITIES_TAB);

    public void ActivateGame(LockedGames entry) => entry.listGame?.Enable();

    public void DeActivateGame(LockedGames entry, bool showEgg) => entry.listGame?.Disable(showEgg);

    protected override void OnActivate()
    {
        if (PopupsManager.TryGetPopupOfType(Popups.Games, out GamesPopup? games))
        {
            popup = games;
            games!.OnGameClick += OnGameClick;
        }
        if (AnimalController.Instance is AnimalController population) population.OnNewAnimalAdded += TryShowNotification;
        if (GamesNotification is NewItemNotification badge) badge.OnMayShowAgain += OnBadgeMayShowAgain;
        BindTab(gamesButton, SwitchTabGames);
        BindTab(activitiesButton, SwitchTabActivities);
    }

    protected override void OnDeactivate()
    {
        if (AnimalController.Instance is AnimalController population) population.OnNewAnimalAdded -= TryShowNotification;
        if (GamesNotification is NewItemNotification badge) badge.OnMayShowAgain -= OnBadgeMayShowAgain;
        if (popup is not null) popup.OnGameClick -= OnGameClick;
        popup = null;
        UnbindTab(gamesButton);
        UnbindTab(activitiesButton);
    }

    private static void BindTab(AnimatableButtonToggle? button, System.Action switchTab)
    {
        if (button is null) return;
        button.AddTriggerAction(switchTab);
        button.isInteractive = true;
    }

    private static void UnbindTab(AnimatableButtonToggle? button)
    {
        if (button is null) return;
        button.Reset();
        button.isInteractive = false;
    }

    private void SwitchTab(int tab)
    {
        if (currentShowingTab == tab) return;
        currentShowingTab = tab;
        gamesTab?.SetActive(tab == GamesListEntries.GAMES_TAB);
        activitiesTab?.SetActive(tab == GamesListEntries.ACTIVITIES_TAB);
    }
}
