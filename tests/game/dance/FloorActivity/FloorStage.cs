using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.FloorActivity;

/// <summary>The dance-floor activity opened with chosen creatures, grown ones owned, and the menus' buttons found as a player sees them.</summary>
internal static class FloorStage
{
    public const int OPEN_FRAMES = 600;

    /// <summary>The countdown's words and its last pulse are over by then.</summary>
    public static float COUNTDOWN => DanceFloorTuning.COUNTDOWN.Length * DanceFloorController.COUNTDOWN_TIME_INTERVAL + 0.1f;

    public static DanceFloorController Controller => DanceFloorController.DanceFloorInstance ?? throw new InvalidOperationException("The dance floor is not open.");

    /// <summary>
    /// The activity with <paramref name="handed"/> handed over by slot, the player owning <paramref name="owned"/>
    /// grown, and <paramref name="setUp"/> run on the saved game before it opens; returned once its fade has cleared.
    /// </summary>
    public static DanceFloorController Open(this SceneHarness game, (int Slot, UnicornTypes Type)[]? handed = null, UnicornTypes[]? owned = null, Action? setUp = null)
    {
        game.WithSavedData();
        foreach (UnicornTypes type in owned ?? Array.Empty<UnicornTypes>()) PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        foreach ((int slot, UnicornTypes type) in handed ?? Array.Empty<(int, UnicornTypes)>()) DanceFloorController.SelectUnicorn(slot, type);
        setUp?.Invoke();
        game.Into(Scenes.DanceFloor);
        game.StepUntil(() => DanceFloorController.DanceFloorInstance is not null && FadeController.Instance is { Level: <= FadeController.LEVEL_TOLERANCE },
            OPEN_FRAMES, "the dance floor opens and its fade clears");
        return Controller;
    }

    /// <summary>Opened and past the countdown, the menus open and the dance time running.</summary>
    public static DanceFloorController Dancing(this SceneHarness game, (int Slot, UnicornTypes Type)[]? handed = null, UnicornTypes[]? owned = null, Action? setUp = null)
    {
        DanceFloorController controller = game.Open(handed, owned, setUp);
        game.StepSeconds(COUNTDOWN);
        game.StepSeconds(1f);
        return controller;
    }

    /// <summary>The slots whose dancer shows a figure, and the figures' kinds in slot order.</summary>
    public static int[] SpawnedSlots => Enumerable.Range(0, Controller.dancers.Count).Where(i => Controller.dancers[i].isSpawned).ToArray();

    public static UnicornTypes[] SpawnedKinds => Controller.dancers.Where(d => d.isSpawned).Select(d => d.unicornType).ToArray();

    public static List<DanceMoveButton> MoveButtons => Buttons<DanceMoveButton>(Controller.movesScroller!);

    public static List<MoveSelectButton> FormationButtons => Buttons<MoveSelectButton>(Controller.formationsScroller!);

    private static List<T> Buttons<T>(ScrollViewButton menu) where T : MoveSelectButton =>
        menu.ScrollViewContainer!.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>().Where(b => !b.GameObject.IsDestroyed).ToList();

    public static string? Playing(DanceFloorDancer dancer, AnimationTrack track = AnimationTrack.Body) =>
        dancer.anim!.SkeletonAnimation!.AnimationState.GetCurrent((int)track)?.Animation.Name;

    /// <summary>The skeleton name a dancer's figure plays for <paramref name="move"/>.</summary>
    public static string NameOf(DanceFloorDancer dancer, ZephlingAnimation move) => dancer.anim!.GetAnimation(move, -1).Name;

    public static IEnumerable<DanceFloorDancer> Spawned => Controller.dancers.Where(d => d.isSpawned);

    public static Button Toggle(ScrollViewButton menu) => menu.button!;

    public static GameObject HomeButton => GameObject.Find("HomeButton")!;
}
