using System;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.GamesMenu;

/// <summary>The main room of a player whose games button shows, with the games list opened by taps.</summary>
public static class GamesRoom
{
    public const int FRAMES = 600;

    public static SceneHarness Open(UnicornTypes[] grown, Action<SceneHarness>? before = null) =>
        RoomFixture.Open(new RoomOptions
        {
            Grown = grown,
            BeforeOpening = game =>
            {
                SavedData.SetInt(AnimalKeys.GAMES_UNLOCKED, 1);
                before?.Invoke(game);
            },
        });

    public static GamesManager Manager => GamesManager.Instance!;

    public static GamesPopup Popup => (GamesPopup)PopupsManager.GetPopup(Popups.Games)!;

    public static GameListGame Entry(Zephlings.GamesList game) => Manager.lockData.Find(e => e.game == game)!.gameListGame!;

    /// <summary>Taps the room's games button and waits until the list has scaled in.</summary>
    public static GamesPopup OpenList(this SceneHarness game)
    {
        game.Tap(RoomFixture.Ui.gamesBtn!.GameObject);
        game.StepUntil(() => Popup.GameObject.ActiveSelf && Popup.finishedAnimating, FRAMES, "the games list has opened");
        return Popup;
    }
}
