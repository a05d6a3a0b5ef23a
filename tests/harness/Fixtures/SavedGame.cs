using System;
using System.Globalization;

namespace Zephlings.Tests.Harness;

/// <summary>A harness game whose saved-data store is started by the SDK root on the start scene, as on a device.</summary>
public static class SavedGame
{
    public const string START_SCENE = "LumbrixIntro";

    /// <summary>Opens the start scene, whose root initialises the store before any game code reads progress.</summary>
    public static SceneHarness WithSavedData(this SceneHarness game)
    {
        game.Open(START_SCENE);
        return game;
    }

    /// <summary>Quits (the root saves the store and waits for the write), starts again and opens the start scene.</summary>
    public static void RestartWithSavedData(this SceneHarness game)
    {
        game.Restart();
        game.Open(START_SCENE);
    }

    /// <summary>Sets the persisted player flags, the way a developer switches them on a device.</summary>
    public static SceneHarness WithPlayerFlags(this SceneHarness game, bool noAds = false, bool noTimers = false)
    {
        PlayerDataManager.NoAds = noAds;
        PlayerDataManager.NoTimers = noTimers;
        return game;
    }

    /// <summary>Runs with <paramref name="name"/> as the device culture until disposed.</summary>
    public static IDisposable Culture(string name) => new CultureScope(new CultureInfo(name));

    private sealed class CultureScope : IDisposable
    {
        private readonly CultureInfo previous = CultureInfo.CurrentCulture;

        public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

        public void Dispose() => CultureInfo.CurrentCulture = previous;
    }
}
