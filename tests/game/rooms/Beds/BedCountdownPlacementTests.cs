/*
 * Checks on several screen sizes that the bed's countdowns never hide behind the coin bar or cover
 * a sleeping creature while the camera pans across the room. Both creatures are put to sleep
 * first, so that both timers show. Then, for each camera position, the test collects the
 * rectangles drawn for the timers and for the skeletons from the harness's draw list and compares
 * them with the coin bar's rectangle.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Beds;

public sealed class BedCountdownPlacementTests
{
    private static readonly UnicornTypes[] SLEEPERS = { UnicornTypes.SmallPeach, UnicornTypes.TallEmo };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Wherever_the_room_is_panned_the_countdowns_keep_clear_of_the_coin_bar_and_of_both_sleepers(int width, int height)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = SLEEPERS });
        Screen.SetSize(width, height);
        game.StepFrames(2);
        BaseAnimalBehaviour[] sleepers = SLEEPERS.Select(RoomFixture.Creature).ToArray();
        foreach (BaseAnimalBehaviour sleeper in sleepers)
        {
            // Each creature must be asleep before the next is dropped, so that the drags do not
            // get in each other's way.
            game.DropOnBed(sleeper);
            game.Asleep(sleeper);
        }
        BedBehaviour bed = BedHands.Bed;
        Assert.All(bed.timers, t => Assert.True(t!.showing));
        RectF coins = GameObject.Find("CoinsBar")!.GetComponent<RectTransform>()!.WorldRect;

        // The bed stands at the top right of the opening view; panning slides its countdowns under the bar and past it.
        int underTheBar = 0;
        // From -6 to 6 in steps of 0.25 makes 49 views. The step is exact in binary, so 6 itself
        // is included.
        for (float x = -6f; x <= 6f; x += 0.25f)
        {
            CameraMovement.SetPosition(x);
            game.StepFrames(1);
            RectF[] body = sleepers.SelectMany(s => Drawn(game, s.Transform, "Skeleton")).ToArray();
            foreach (Timer timer in bed.timers.Select(t => t!))
            {
                RectF[] countdown = Drawn(game, timer.Transform, null).ToArray();
                Assert.NotEmpty(countdown);
                // Y grows upwards here: the countdown's top is its largest YMax, and the bar's
                // lower edge is coins.Y.
                float top = countdown.Max(b => b.YMax);
                if (countdown.Any(b => b.X < coins.XMax && b.XMax > coins.X))
                {
                    underTheBar++;
                    // The gap must be at least a quarter of the bar's height; a bar 80 pixels high
                    // asks for 20.
                    Assert.True(coins.Y - top >= coins.Height / 4f, $"at x {x} a countdown ends {coins.Y - top} pixels below the coin bar");
                }
                // The cast to a nullable makes "no overlap" come back as null; without it
                // FirstOrDefault would give an empty rectangle that looks like a hit.
                RectF? hidden = body.Cast<RectF?>().FirstOrDefault(b => countdown.Any(c => c.Overlaps(b!.Value)));
                Assert.True(hidden is null, $"at x {x} a countdown {string.Join(";", countdown)} covers a sleeper's drawing {hidden}");
            }
        }
        // Without this the gap check could pass simply because no view ever brought a countdown
        // below the bar.
        Assert.True(underTheBar > 0, "some view puts a countdown under the coin bar");
    }

    /// <summary>
    /// Takes items that have vertices and whose source component sits under the root; a null owner
    /// accepts items of any owner.
    /// </summary>
    private static System.Collections.Generic.IEnumerable<RectF> Drawn(SceneHarness game, Transform root, string? owner) =>
        game.DrawList.Items.Where(i => i.VertexCount > 0 && (owner is null || i.Owner == owner) && i.Source is Component c && Under(c.GameObject.Transform, root))
            .Select(i => i.Bounds);

    /// <summary>
    /// Climbs the parents until it meets the root. The root counts as being under itself.
    /// </summary>
    private static bool Under(Transform? transform, Transform root)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform == root) return true;
        }
        return false;
    }
}
