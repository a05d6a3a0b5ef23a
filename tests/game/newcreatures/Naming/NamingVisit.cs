using System.Linq;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>Harness steps for the naming scene: open it for a creature, run the machine, pick a candidate.</summary>
internal static class NamingVisit
{
    public const int INTRO_FRAMES = 600;

    public static NamingController Scene => NamingController.NamingInstance!;

    /// <summary>From the title into the naming scene with <paramref name="type"/> chosen and, when given, its saved record; steps past the intro.</summary>
    public static SceneHarness IntoNaming(this SceneHarness game, UnicornTypes type, NamingData? record = null)
    {
        game.AtTitle();
        if (record is not null) PlayerDataManager.SetNamingData(type, record);
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = type, selectedUnicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(type) });
        game.Into(Scenes.Naming);
        game.StepUntil(() => NamingController.NamingInstance is { State: NamingSceneState.Ready or NamingSceneState.Selection }, INTRO_FRAMES, "the naming intro ends");
        return game;
    }

    /// <summary>
    /// Presses the machine's play or refresh button (with <paramref name="ads"/>, a refresh's advert is watched), taps
    /// each bubble once all have landed and steps until the area's candidates are out.
    /// </summary>
    public static NamingItem[] RunMachine(this SceneHarness game, TestNetworkAds? ads = null)
    {
        bool refresh = Scene.bubbleMachine!.button!.state == MachineButtonState.RefreshButton;
        game.Tap(Scene.bubbleMachine.button.GameObject);
        if (refresh) ads?.Watch();
        game.StepUntil(() => Scene.State is NamingSceneState.UnpackingBubbles or NamingSceneState.Selection, 300, "the bubbles have landed");
        foreach (NamingBubble bubble in Scene.bubbleMachine.bubbles.Where(b => !b.isBeingDestroyed).ToArray()) game.Tap(bubble.GameObject);
        game.StepUntil(() => Scene.State == NamingSceneState.Selection, 300, "the candidates are out");
        game.StepSeconds(NamingItem.APPEAR_DELAY + NamingItem.APPEAR_TIME);
        return Scene.bubbleMachine.Items(Scene.CurrentArea).ToArray();
    }

    /// <summary>Taps a candidate and steps until it has gone.</summary>
    public static void Choose(this SceneHarness game, NamingItem item)
    {
        game.Tap(item.GameObject);
        game.StepSeconds(NamingBubbleMachine.ITEM_DESTROY_DELAY + NamingItem.DESTROY_TIME + 0.1f);
    }

    /// <summary>The saved text of the creature's record, as stored.</summary>
    public static string? Stored(UnicornTypes type) => SavedData.GetJSON(NamingKeys.NAMING_SAVE_KEY + type, null);

    /// <summary>Turns the carousel to <paramref name="area"/> with the board's button and steps until it rests.</summary>
    public static void TurnTo(this SceneHarness game, NamingArea area)
    {
        game.Tap(Scene.board!.Button(area)!.GameObject);
        game.StepUntil(() => Scene.State != NamingSceneState.SwitchingRoom, 300, "the carousel stops at " + area);
    }
}
