using System;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.LevelList;

/// <summary>
/// The main room with the saved progress of the first dancing game, its level list opened from the developer menu
/// and scaled in. Levels are set by their saved mistakes: 0 is a perfect run.
/// </summary>
public sealed class LevelListRoom : IDisposable
{
    public const int WAIT_FRAMES = 60 * 30;

    public LevelListRoom(int reached = 0, int[]? perfect = null, Action? progress = null, UnicornTypes[]? grown = null, SceneHarness? game = null)
    {
        Game = RoomFixture.Open(game ?? new SceneHarness(), new RoomOptions
        {
            Grown = grown ?? [],
            BeforeOpening = _ =>
            {
                if (reached > 0) SavedData.SetInt(DanceGameManager.CURRENT_LEVEL_KEY, reached);
                foreach (int level in perfect ?? []) SavedData.SetInt(DanceGameManager.MistakesKey(level), 0);
                progress?.Invoke();
            },
        });
        OpenList(Game);
    }

    public SceneHarness Game { get; }

    public static DancingLevelDisplay List => DancingLevelDisplay.instance ?? throw new InvalidOperationException("No level list.");
    public static BarController Bar => BarController.instance ?? throw new InvalidOperationException("No ribbon bar.");
    public static DancingLevelDisplayItem Item(int level) => List.items.First(i => i.data.level == level);

    /// <summary>Shows the console's window so the room's developer menu appears, taps its level list button and waits for the list.</summary>
    public static void OpenList(SceneHarness game)
    {
        Lumbrix.Utils.Debug.Console.DebugConsole.instance!.Show();
        game.StepFrames(2);
        RectF button = World.DanceLevelsButtonRect;
        game.TapScreen(new System.Numerics.Vector2(button.X + button.Width / 2f, Screen.Height - (button.Y + button.Height / 2f)));
        game.StepUntil(() => DancingLevelDisplay.instance is { popup.finishedAnimating: true }, WAIT_FRAMES, "the level list has scaled in");
    }

    /// <summary>Steps until no ribbon waits or flies and no gift animates.</summary>
    public void UntilRibbonsSettle() =>
        Game.StepUntil(() => !Bar.isAnimating && !GameObject.FindObjectsOfType<DancingLevelDisplayItem>().Any(i => i.perfect!.ActiveSelf && SavedData.GetInt(DancingLevelDisplayItem.PerfectClaimedKey(i.data.level), 0) == 0),
            WAIT_FRAMES, "every perfect level's ribbon is in the bar");

    /// <summary>The gift's reward popup opened last inside the list, none when none is open.</summary>
    public static RewardPopup? GiftShown => GameObject.FindObjectsOfType<RewardPopup>().LastOrDefault(p => p.GameObject.ActiveInHierarchy && Under(p.Transform, List.Transform));

    private static bool Under(Transform t, Transform parent)
    {
        for (Transform? up = t.Parent; up is not null; up = up.Parent)
            if (up == parent) return true;
        return false;
    }

    /// <summary>Taps the open gift popup's button, as a child does to go on.</summary>
    public void CloseGift()
    {
        RewardPopup gift = GiftShown ?? throw new InvalidOperationException("No gift popup is open.");
        Game.StepUntil(() => gift.finishedAnimating, WAIT_FRAMES, "the gift popup has scaled in");
        Game.Tap(gift.Transform.Find("OkButton")!.GameObject);
    }

    public void Dispose() => Game.Dispose();
}
