/*
 * Checks the jumper's pictures through their pixels and draw bounds instead of through play. One
 * test reads each platform texture around its pivot, the height at which a creature stands; the
 * other opens the scene at several screen sizes and measures how far the ground and hills are
 * drawn.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

/// <summary>The jumper's world as drawn: platforms a creature visibly stands on, and a meadow and hills as wide as any view.</summary>
public sealed class JumperLookTests
{
    public static TheoryData<string, Sprite> PLATFORMS => new()
    {
        { "plain", JumperArt.Platform(JumperTemplates.PLAIN) },
        { "cracked", JumperArt.Platform(JumperTemplates.CRACKED) },
        { "collapsing piece", JumperArt.Piece(JumperTemplates.COLLAPSING, JumperTemplates.COLLAPSE_PIECES) },
        { "fake", JumperArt.Platform(JumperTemplates.FAKE) },
    };

    [Theory]
    [MemberData(nameof(PLATFORMS))]
    public void Every_platform_kind_has_a_solid_top_just_above_where_the_creature_stands(string kind, Sprite platform)
    {
        using var game = new SceneHarness();
        Texture t = platform.Texture;
        // The pivot is a fraction from the bottom while rows count from the top: in a texture 64
        // high, a pivot of 0.75 gives row 63 - 48 = 15.
        int pivotRow = t.Height - 1 - (int)(platform.Pivot.Y * t.Height);
        // The first row of the middle column that is more than half opaque, searched from the top
        // down.
        int top = Enumerable.Range(0, t.Height).First(row => t.GetPixel(t.Width / 2, row).A > 0.5f);
        int below = pivotRow + 4;
        int solid = Enumerable.Range(0, t.Width).Count(x => t.GetPixel(x, below).A > 0.5f);

        Assert.InRange(pivotRow - top, 2, 10);
        // The share is taken four rows below the pivot: a texture 100 pixels wide needs at least
        // 85 solid ones there.
        Assert.True(solid >= 0.85f * t.Width, $"the {kind} platform is solid across {solid} of {t.Width} pixels under its top");
    }

    [Theory]
    [InlineData(Scenes.Jumper, 1024, 768)]
    [InlineData(Scenes.Jumper, 1280, 720)]
    [InlineData(Scenes.Portal, 2560, 1080)]
    [InlineData(Scenes.Jumper, 2560, 1080)]
    public void The_meadow_and_the_hills_behind_it_reach_both_edges_of_the_view(Scenes scene, int width, int height)
    {
        using var game = new SceneHarness();
        // Set before the run opens, so the scene is built for this size.
        Screen.SetSize(width, height);
        JumperRun.Open(game, scene);
        game.StepFrames(1);

        foreach (string name in new[] { "Ground", "Hills" })
        {
            RectF drawn = game.DrawList.Items.First(i => i.Owner == name && i.VertexCount > 0).Bounds;
            Assert.True(drawn.X <= 0f && drawn.XMax >= width, $"the {name} is drawn from {drawn.X} to {drawn.XMax} of {width}");
        }
        SpriteRenderer hills = GameObject.Find("Hills")!.GetComponent<SpriteRenderer>()!, ground = GameObject.Find("Ground")!.GetComponent<SpriteRenderer>()!;
        Assert.True(hills.SortingOrder < ground.SortingOrder && hills.SortingOrder > JumperScene.CLOUD_ORDER, "the hills stand between the clouds and the meadow");
    }
}
