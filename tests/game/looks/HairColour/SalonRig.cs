using System;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.HairColour;

/// <summary>A game in the hair salon: opened with a chosen creature, its cans found and held as a player does.</summary>
public static class SalonRig
{
    public const int OPEN_FRAMES = 600;

    /// <summary>The last can has popped in by then.</summary>
    public const float SETTLE = 1.5f;

    /// <summary>
    /// The salon with <paramref name="type"/> chosen in the room, past its fade, the creature's entrance and the
    /// cans' pop-in; <paramref name="setUp"/> writes what the player saved before it opens.
    /// </summary>
    public static HairColoringController IntoSalon(this SceneHarness game, UnicornTypes type = UnicornTypes.SmallBlue, int coins = 0, Action? setUp = null)
    {
        game.WithSavedData();
        SavedData.SetInt(CoinsBar.COINS, coins);
        setUp?.Invoke();
        Choose(type);
        game.Into(Scenes.HairColoring);
        return game.UntilSalonReady();
    }

    public static void Choose(UnicornTypes type) => AnimalSelection.SetSelectedAnimal(new AnimalSelectionData
    {
        selectedUnicornType = type,
        selectedUnicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(type),
    });

    public static HairColoringController UntilSalonReady(this SceneHarness game)
    {
        game.StepUntil(() => HairColoringController.instance is { } c && c.sprays.TrueForAll(s => s.draggingEnabled)
            && FadeController.Instance is { Level: <= FadeController.LEVEL_TOLERANCE },
            OPEN_FRAMES, "the salon opens, its fade clears, the creature hops in and the cans pop in");
        game.StepSeconds(SETTLE);
        return Controller;
    }

    public static HairColoringController Controller => HairColoringController.instance ?? throw new InvalidOperationException("The salon is not open.");

    public static HairColoringSprayCan Can(HairColor color) => Controller.sprays.Single(s => s.initColor == color);

    public static HairColoringUnicornAnimator Animator => Controller.currentUnicorn!.unicornAnimator!;

    /// <summary>Presses the can and keeps the finger still on it for <paramref name="seconds"/>, then lifts it.</summary>
    public static void Hold(this SceneHarness game, HairColoringSprayCan can, float seconds)
    {
        game.Press(can.GameObject);
        game.StepSeconds(seconds);
        game.Touches.Release();
        game.StepFrames(1);
    }

    /// <summary>A coloured can the player may use now.</summary>
    public static HairColoringSprayCan FreeColouredCan() => Controller.sprays.First(s => s.IsColored && s.LockType == LockType.Free);

    public static int SavedCount(HairColor color) => SavedData.GetInt(HairColorKeys.HC_COUNT_KEY + color, -99);

    public static int SavedLock(HairColor color) => SavedData.GetInt(HairColorKeys.HC_SAVE_KEY + color, -99);

    public static int SavedHair(UnicornTypes type) => SavedData.GetInt(HairColorKeys.HC_SAVE_KEY + type, -99);

    public static bool IsShown(GameObject? icon) => icon is not null && icon.Transform.LocalScale.X > 0.01f;
}
