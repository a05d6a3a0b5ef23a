using System.Linq;

namespace Zephlings.Tests.Harness;

/// <summary>Walks a harness game the way a player does: the start scene, the title, the main room.</summary>
public static class Playthrough
{
    public const int LOAD_FRAMES = 600;

    /// <summary>The start scene's root starts the saved data, the loader opens the title, and its fade clears.</summary>
    public static SceneHarness AtTitle(this SceneHarness game)
    {
        game.WithSavedData();
        return game.UntilOpen(Scenes.Intro);
    }

    /// <summary>The player owns the tutorial creature at a stage no room loads, so the main room opens empty.</summary>
    public static SceneHarness WithoutTutorialEgg(this SceneHarness game)
    {
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Baby);
        return game;
    }

    /// <summary>Today's daily bonus is already claimed, so Play on the title goes straight to the main room.</summary>
    public static SceneHarness WithoutDailyBonus(this SceneHarness game)
    {
        DailyBonusController.LastTimeTakenDate = global::Engine.Platform.Clock.Now;
        return game;
    }

    /// <summary>From the title straight into a scene by build index, past its opening fade.</summary>
    public static SceneHarness Into(this SceneHarness game, Scenes scene)
    {
        game.Open(((int)scene).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return scene is Scenes.Intro or Scenes.Room ? game.UntilOpen(scene) : game;
    }

    /// <summary>The loudest layer of the main room's music; 0 while it does not play.</summary>
    public static float RoomMusicVolume()
    {
        MainGameMusic? music = MusicController.Instance?.mainMusic;
        if (music is null || !music.GameObject.ActiveInHierarchy) return 0f;
        return music.allSources.SelectMany(g => g.sources).Where(s => s.IsPlaying).Select(s => s.Volume).DefaultIfEmpty(0f).Max();
    }

    /// <summary>Steps until the room of <paramref name="scene"/> runs and its opening fade has ended.</summary>
    public static SceneHarness UntilOpen(this SceneHarness game, Scenes scene)
    {
        game.StepUntil(() => World.Instance is World w && w.inGame && World.introScene == (scene == Scenes.Intro),
            LOAD_FRAMES, scene + " opens and its fade ends");
        return game;
    }
}
