using System;
using System.Globalization;
using Lumbrix;

namespace Zephlings.Tests.Harness;

/// <summary>The saved-data store in a harness game, started and carried over a restart the way the SDK root does it.</summary>
public static class SavedGame
{
    /// <summary>Initialises the store, as the SDK root does at start-up before any game code reads progress.</summary>
    public static SceneHarness WithSavedData(this SceneHarness game)
    {
        SavedData.Init();
        return game;
    }

    /// <summary>Saves as the root does on quit, restarts on the same data folder and initialises the store again.</summary>
    public static void RestartWithSavedData(this SceneHarness game)
    {
        SavedData.Save();
        game.Restart();
        SavedData.Init();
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
