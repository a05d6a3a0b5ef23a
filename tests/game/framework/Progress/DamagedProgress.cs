using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// A player's progress with something of every kind the main room reads (coins, a grown creature, an egg, trash, a
/// gift, the matching machine), whose saved file a test edits by hand between runs, as a damaged disk or a curious
/// grown-up would.
/// </summary>
public sealed class DamagedProgress : System.IDisposable
{
    public const UnicornTypes GROWN = UnicornTypes.TallEmo;
    public const UnicornTypes EGG = UnicornTypes.SmallPeach;
    public const int COINS = 120;

    private DamagedProgress(SceneHarness game) => Game = game;

    public SceneHarness Game { get; }

    /// <summary>Played once into the main room and quit, so every key the room writes is on disk.</summary>
    public static DamagedProgress Start()
    {
        SceneHarness game = new SceneHarness().AtTitle().WithoutTutorialEgg();
        PlayerDataManager.SetAnimalLifeType(GROWN, AnimalLifeTypes.Adult);
        SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(GROWN), 0)), 1);
        SavedDataHelper.SetPosition(AnimalKeys.Position(GROWN), new System.Numerics.Vector3(3f, 0f, -1f));
        AnimalController.CreateAnimalData(EGG, AnimalLifeTypes.Egg, false);
        SavedData.SetInt(CoinsBar.COINS, COINS);
        SavedData.SetInt(Giftbox.MATCHING_MACHINE_KEY, 1);
        SavedDataHelper.SetPosition(Giftbox.MATCHING_MACHINE_KEY, new System.Numerics.Vector3(-6f, 0f, -1f));
        SavedDataHelper.SetAsJson(TrashList.SAVE_KEY, new TrashList
        {
            list = { new TrashData(2f, -1f, 0, 1, RoomType.Main), new TrashData(-4f, -2f, 1, 2, RoomType.Main) },
        });
        SavedDataHelper.SetAsJson(GiftList.SAVE_KEY, new GiftList { list = { new GiftData(5f, -2f, GiftboxType.Coins, 10, 0) } });
        game.Into(Scenes.Room);
        game.StepSeconds(1f);
        var progress = new DamagedProgress(game);
        progress.Quit();
        return progress;
    }

    /// <summary>The values on disk, read as the store reads them.</summary>
    public static Dictionary<string, string> Saved() => SavedData.GetSavedData().ToDictionary();

    /// <summary>Quits the game (it saves and waits for its writes) and leaves a bare host on the same folder.</summary>
    public void Quit()
    {
        Game.Restart(boot: false);
        Assert.True(SavedData.WaitForPendingSaves(10), "the last save finished");
    }

    /// <summary>As <see cref="Quit"/>, but the game is killed: what it saved by itself is on disk, nothing more.</summary>
    public void Kill()
    {
        Game.RestartAfterKill(boot: false);
        Assert.True(SavedData.WaitForPendingSaves(10), "the last save finished");
    }

    /// <summary>With the game quit: writes <paramref name="text"/> as the stored value of <paramref name="key"/> in the main file.</summary>
    public static void Edit(string key, string text)
    {
        Dictionary<string, string> pairs = Saved();
        pairs[key] = text;
        File.WriteAllText(DataFolder.File(SavedData.SAVED_DATA_FILE), SavedData.GenerateJSON(pairs));
    }

    /// <summary>With the game quit: writes <paramref name="pairs"/> as the whole main file.</summary>
    public static void Write(Dictionary<string, string> pairs) =>
        File.WriteAllText(DataFolder.File(SavedData.SAVED_DATA_FILE), SavedData.GenerateJSON(pairs));

    /// <summary>Starts the game again and goes by the title into the main room, past its opening fade, then plays a second.</summary>
    public void StartIntoRoom()
    {
        Game.Restart();
        Game.AtTitle().Into(Scenes.Room);
        Game.StepSeconds(1f);
    }

    public IEnumerable<(LogLevel Level, string Message)> Lines(LogLevel level) => Game.Log.Lines.Where(l => l.Level == level);

    public void Dispose() => Game.Dispose();
}
