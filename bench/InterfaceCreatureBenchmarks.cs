/*
 * Measures a frame of creatures drawn as interface graphics instead of as objects in the world.
 * Setup makes a camera, a canvas and a scrolling list, then gives each row a card with a spot that
 * carries the skeleton graphic. Two frames run before measuring, so first-time work is left out.
 * Frame only steps the host; nothing scrolls the list, so the load stays alike from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings.Bench;

/// <summary>
/// A scrolling list of eight interface creatures of the three categories, breathing and talking at their target
/// rate, laid out, clipped by the list's viewport and drawn inside their canvas each frame (goal: no garbage).
/// </summary>
[MemoryDiagnoser]
public class InterfaceCreatureBenchmarks
{
    private const int CREATURES = 8;

    /// <summary>
    /// Setup reads one entry for each of the CREATURES rows, so the table must not be shorter than
    /// that count.
    /// </summary>
    private static readonly UnicornTypes[] Kinds =
    {
        UnicornTypes.SmallBlue, UnicornTypes.TallRainbow, UnicornTypes.PegasieButterfly, UnicornTypes.SmallMint,
        UnicornTypes.TallLocks, UnicornTypes.PegasieDragon, UnicornTypes.SmallStary, UnicornTypes.TallPonytail,
    };

    private BenchHost bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost();
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        Canvas canvas = Canvas.Create("Picker Canvas");
        ScrollView list = UiBuilder.ScrollList(canvas.RectTransform, "Creature List");
        list.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1200f));
        for (int i = 0; i < CREATURES; i++)
        {
            RectTransform row = UiBuilder.Card(list.Content!, "Row " + i);
            // Eight rows of 420 come to 3360 units against a list 1200 high, so they cannot all
            // show at once and the viewport has something to clip.
            row.Size = new Vector2(800f, 420f);
            RectTransform spot = RectTransform.Create("Creature " + i, row.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), Vector2.Zero);
            UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(Kinds[i]);
            // The initializer runs before AttachComponent is called, so the graphic already has
            // its rig, skin and scale when it joins the object.
            var graphic = spot.GameObject.AttachComponent(new SkeletonGraphicsCustom
            {
                DataAsset = CreatureRigs.AdultOf(category),
                InitialSkin = AnimalData.GetUnicornSkinNameByType(Kinds[i], true),
                PixelsPerUnit = 120f,
            });
            // Starts each creature 0.3 s further into the idle move than the one before, so they
            // do not share a pose; the last begins at 2.1 s. The talk goes on track 1, so it plays
            // along with the idle move and does not replace it.
            graphic.AnimationState.SetAnimation(0, CreatureMoves.IDLE_01, true).TrackTime = i * 0.3f;
            graphic.AnimationState.SetAnimation(1, CreatureMoves.FACE_TALKS[0], true);
        }
        bench.Host.Step(1f / 60f);
        bench.Host.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => bench.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();
}
