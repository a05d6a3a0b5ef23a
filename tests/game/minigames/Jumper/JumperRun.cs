using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit.Sdk;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

/// <summary>Opens a jumper scene on a saved game and climbs it with taps aimed at the path platforms.</summary>
public static class JumperRun
{
    public const int FRAMES = 900;

    public static JumperControllerV2 Open(SceneHarness game, Scenes scene = Scenes.Jumper, int level = 0, PortalStates? portal = null,
        int unlocked = 0, int coins = 0, int portalLevel = 1, bool noTimers = false, UnicornTypes creature = UnicornTypes.None)
    {
        game.WithSavedData().WithPlayerFlags(noTimers: noTimers);
        PlayerDataManager.PortalMinigameLevel = portalLevel;
        TempDataManager.SelectedAnimalForJumper = creature;
        SavedData.SetInt(CoinsBar.COINS, coins);
        SavedData.SetInt(PlayerDataManager.Key(PlayerDataManager.SavedDataKeys.JumperPlatforms), unlocked);
        if (level > 0) PlayerDataManager.MinigameLevel = level;
        if (portal is PortalStates state) PlayerDataManager.PortalState = state;
        game.Open(scene.ToString());
        game.StepUntil(() => JumperControllerV2.instance is { } j && FadeController.Instance is { IsFadingOut: false, Level: <= 0f },
            FRAMES, "the jumper has opened");
        return JumperControllerV2.instance!;
    }

    /// <summary>The path platform of the row above the creature.</summary>
    public static JumperPlatformV2 NextPath(JumperControllerV2 jumper)
    {
        int row = Wrap(jumper, jumper.animalY + 1);
        return Enumerable.Range(0, jumper.GridWidth).Select(c => jumper.gridPlatforms[row, c]).OfType<JumperPlatformV2>()
            .SingleOrDefault(p => p.IsCorrectPath) ?? throw new XunitException("No path platform above row " + jumper.animalY);
    }

    public static int Wrap(JumperControllerV2 jumper, int row) => ((row % jumper.GridHeight) + jumper.GridHeight) % jumper.GridHeight;

    /// <summary>Taps on the path platform's side and steps until the hop has landed.</summary>
    public static void Hop(this SceneHarness game, JumperControllerV2 jumper)
    {
        game.Tap(NextPath(jumper).GameObject);
        game.StepUntil(() => !jumper.isJumping && jumper.jumperState != JumperState.USING_GUITAR, FRAMES, "the hop lands");
    }

    /// <summary>Hops along the path until the row above carries a power-up, at most 20 hops; null when none came.</summary>
    public static JumperPowerUp? HopToPowerUp(this SceneHarness game, JumperControllerV2 jumper)
    {
        for (int i = 0; i < 20 && NextPath(jumper).PowerUp is null; i++) game.Hop(jumper);
        return NextPath(jumper).PowerUp;
    }

    /// <summary>Hops along the path until the run ends or <paramref name="rows"/> hops are done.</summary>
    public static void Climb(this SceneHarness game, JumperControllerV2 jumper, int rows)
    {
        for (int i = 0; i < rows && jumper.jumperState == JumperState.GAMEPLAY; i++) game.Hop(jumper);
    }

    /// <summary>Taps the hop button that leads away from the path.</summary>
    public static void HopOffPath(this SceneHarness game, JumperControllerV2 jumper)
    {
        int path = System.Array.IndexOf(Enumerable.Range(0, jumper.GridWidth).Select(c => jumper.gridPlatforms[Wrap(jumper, jumper.animalY + 1), c]?.IsCorrectPath == true).ToArray(), true);
        game.Tap(path > jumper.animalX ? jumper.btnLeft! : jumper.btnRight!);
        game.StepUntil(() => !jumper.isJumping, FRAMES, "the hop lands");
    }

    /// <summary>Hops off the path until the creature falls.</summary>
    public static void Fall(this SceneHarness game, JumperControllerV2 jumper)
    {
        for (int i = 0; i < 20 && jumper.jumperState == JumperState.GAMEPLAY; i++) game.HopOffPath(jumper);
        Xunit.Assert.True(jumper.fell, "the creature fell");
    }

    public static T[] All<T>() where T : Component => GameObject.FindObjectsOfType<T>().ToArray();
}
