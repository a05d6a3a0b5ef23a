using Engine.Objects;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>The main room opened on a saved store, past its opening fade, with the coins it starts with.</summary>
public static class RoomGame
{
    public static SceneHarness Open(int coins = 0, int notAdded = 0)
    {
        SceneHarness game = new SceneHarness().WithSavedData().WithoutTutorialEgg();
        SavedData.SetInt(CoinsBar.COINS, coins);
        SavedData.SetInt(CoinsBar.NOT_ADDED_COINS, notAdded);
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room's opening fade ends");
        return game;
    }

    public static CoinsBar Bar => GameObject.FindObjectOfType<CoinsBar>()!;

    public static string Shown => Bar.text!.Text;

    /// <summary>"Coins" as the store holds it, whatever the bar keeps in memory.</summary>
    public static int SavedCoins => SavedData.GetInt(CoinsBar.COINS, -1);

    public static int NotAdded => SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, -1);
}
