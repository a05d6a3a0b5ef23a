using System.Linq;
using Engine.Objects;
using Engine.Scenes;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Frame;

/// <summary>A harness game that goes from the main room into <see cref="TestMinigame"/> and back.</summary>
public static class MinigameVisit
{
    public const int LOAD_FRAMES = 600;

    /// <summary>The main room of a new game, ad-free or not, with the test game's scene registered.</summary>
    public static SceneHarness Room(bool noAds, int coins = 0) =>
        RoomFixture.Open(new RoomOptions
        {
            Coins = coins,
            BeforeOpening = game =>
            {
                TestMinigame.Register(game);
                game.WithPlayerFlags(noAds: noAds);
            },
        });

    /// <summary>From the open room into the test game, past its opening fade.</summary>
    public static TestMinigame IntoGame(this SceneHarness game, int level = 0)
    {
        BaseRoomController.ChangeScene((Scenes)TestMinigame.BUILD_INDEX);
        return game.UntilGameOpen(null, level);
    }

    /// <summary>Steps until a test game other than <paramref name="previous"/> runs and its opening fade has ended.</summary>
    public static TestMinigame UntilGameOpen(this SceneHarness game, TestMinigame? previous, int level = 0)
    {
        game.StepUntil(() => InGame && BaseMinigameController.MinigameInstance is TestMinigame running && running != previous
                && FadeController.Instance is { IsFadingOut: false, Level: <= 0f },
            LOAD_FRAMES, "the test game opens and its fade ends");
        TestMinigame minigame = (TestMinigame)BaseMinigameController.MinigameInstance!;
        minigame.level = level;
        return minigame;
    }

    /// <summary>The popup the scene shows now, none when none is open.</summary>
    public static PopupController? Shown => PopupsManager.Instance?.activePopup;

    public static GameObject Button(PopupController popup, string name) =>
        popup.Transform.Find(name)?.GameObject ?? throw new Xunit.Sdk.XunitException(popup.popupType + " has no " + name);

    public static bool Has(PopupController popup, string name) => popup.Transform.Find(name) is not null;

    /// <summary>Taps a popup's button once the popup has scaled in.</summary>
    public static void TapPopupButton(this SceneHarness game, PopupController popup, string name)
    {
        game.StepUntil(() => popup.finishedAnimating, LOAD_FRAMES, popup.popupType + " has appeared");
        game.Tap(Button(popup, name));
    }

    /// <summary>Taps the popup's exit and steps until the main room runs again.</summary>
    public static void GoHome(this SceneHarness game, PopupController popup)
    {
        game.TapPopupButton(popup, "ExitButton");
        game.UntilOpen(Scenes.Room);
    }

    public static Giftbox[] CoinBoxes() =>
        GameObject.FindObjectsOfType<Giftbox>().Where(g => g.type == GiftboxType.Coins).ToArray();

    public static bool InGame => SceneManager.ActiveScene.BuildIndex == TestMinigame.BUILD_INDEX;
}
