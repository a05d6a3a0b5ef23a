/*
 * Checks the shine that ShinySprite sweeps over a sprite by moving its material's scroll offset.
 * Rig paints an atlas, cuts a sprite from it and connects a ShineRenderer, whose canvas holds the
 * visible result, with a ShinySprite that does the timing. The tests compare offsets for position
 * and count lit canvas pixels for what is seen. Sweeps begin after a delay that varies, so tests
 * wait for the offset to change instead of stepping a fixed time.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Effects;

public sealed class ShinySpriteTests
{
    /// <summary>
    /// A 100 × 100 sprite at x 50 of a 200 × 100 atlas (so its texture rectangle is x 0.25..0.75, y 0..1) whose
    /// left fifth is see-through, under an all-white shine picture.
    /// </summary>
    private sealed class Rig
    {
        public Rig(float xScroll, float yScroll, float interval = 2f, float duration = 1f)
        {
            new GameObject("Main Camera") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
            var atlas = new Texture(200, 100, "Atlas");
            // Atlas columns 70 to 149 are the sprite's columns 20 to 99, which makes 80 * 100 =
            // 8000 opaque pixels.
            for (int y = 0; y < 100; y++)
                for (int x = 70; x < 150; x++) atlas.SetPixel(x, y, new Color32(40, 90, 200, 255));
            Sprite = new Sprite(atlas, new RectF(50f, 0f, 100f, 100f), new Vector2(0.5f), 100f, "Gem");
            Material = new ShineMaterial(Texture.CreateFilled(8, 8, Color.White, "Shine")) { xScroll = xScroll, yScroll = yScroll };
            Shiny = GameObject.Construct(() =>
            {
                var gem = new GameObject("Gem");
                SpriteRenderer renderer = gem.AddComponent<SpriteRenderer>();
                renderer.Sprite = Sprite;
                // AddTo ties the shine to the sprite's renderer and to the same material that the
                // tests read the offset from.
                Shine = ShineRenderer.AddTo(renderer, Material);
                ShinySprite shiny = gem.AddComponent<ShinySprite>();
                shiny.sr = renderer;
                shiny.timeInterval = interval;
                shiny.duration = duration;
                return shiny;
            });
        }

        public Sprite Sprite { get; }
        public ShineMaterial Material { get; }
        public ShineRenderer Shine { get; private set; } = null!;
        public ShinySprite Shiny { get; }

        /// <summary>
        /// Needs the shine's canvas to exist, so tests step at least one frame before they count.
        /// </summary>
        public int LitPixels(int columns = int.MaxValue) => Lit(Shine.Canvas!, columns);
    }

    /// <summary>Pixels of a shine picture that show anything, in its first <paramref name="columns"/> columns.</summary>
    public static int Lit(Texture canvas, int columns = int.MaxValue)
    {
        // A pixel counts as lit at any alpha above zero, however faint. The column limit is cut to
        // the canvas width, so the default covers the whole picture.
        int lit = 0;
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < Math.Min(columns, canvas.Width); x++)
                if (canvas.GetPixel32(x, y).A > 0) lit++;
        return lit;
    }

    [Fact]
    public void The_texture_rectangle_of_a_sprite_is_measured_from_the_bottom_left_of_its_atlas()
    {
        var atlas = new Texture(200, 100);
        // The sprite's rectangle counts y from the top and the result from the bottom: 1 - (20 +
        // 20) / 100 = 0.6. The other values are plain shares, such as 50 / 200 = 0.25.
        Assert.Equal(new RectF(0.25f, 0.6f, 0.5f, 0.2f), ShinySprite.GetUVs(new Sprite(atlas, new RectF(50f, 20f, 100f, 20f), new Vector2(0.5f))));
    }

    /// <summary>
    /// A swept x runs down from 0.75 to -0.75, while a swept y runs up from -1 to 1. An axis that
    /// is not swept holds one value from start to end: x -0.25, the negated left edge of the
    /// texture rectangle, and y 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.75f, 0f, -0.75f, 0f)]
    [InlineData(0f, 1f, -0.25f, -1f, -0.25f, 1f)]
    [InlineData(1f, 1f, 0.75f, -1f, -0.75f, 1f)]
    [InlineData(0f, 0f, -0.25f, 0f, -0.25f, 0f)]
    public void The_sweep_runs_from_just_off_one_side_of_the_sprite_to_just_off_the_other(float xScroll, float yScroll,
        float startX, float startY, float endX, float endY)
    {
        using var h = new SceneHarness(boot: false);
        var rig = new Rig(xScroll, yScroll);
        h.StepFrames(1);

        Assert.Equal(new Vector2(startX, startY), rig.Shiny.startOffset);
        Assert.Equal(new Vector2(endX, endY), rig.Shiny.endOffset);
        // The material is already at the start after one frame, so the shine waits off the sprite
        // until its first sweep.
        Assert.Equal(rig.Shiny.startOffset, rig.Material.scrollOffset);
        Assert.Equal(xScroll == 1f, rig.Shiny.isXOffset);
        Assert.Equal(yScroll == 1f, rig.Shiny.isYOffset);
        // The first wait lies within one interval, which is 2 seconds here.
        Assert.InRange(rig.Shiny.delay, 0f, 2f);
    }

    [Fact]
    public void Every_interval_the_shine_crosses_the_sprite_once_over_its_duration_only_where_the_sprite_is_opaque()
    {
        using var h = new SceneHarness(boot: false);
        var rig = new Rig(xScroll: 1f, yScroll: 0f, interval: 2f, duration: 1f);
        h.StepFrames(1);
        Assert.Equal(0, rig.LitPixels());

        // The first sweep may take up to the full 2 seconds, or 120 frames, to begin, and the
        // limit of 200 leaves room for that.
        h.StepUntil(() => rig.Material.scrollOffset != rig.Shiny.startOffset, 200, "the first sweep starts");
        int litMost = 0, sweepFrames = 0;
        float last = rig.Material.scrollOffset.X;
        // The x offset falls during a sweep, so the loop runs until it has come down to the end
        // value.
        while (rig.Material.scrollOffset.X > rig.Shiny.endOffset.X)
        {
            h.StepFrames(1);
            sweepFrames++;
            Assert.True(rig.Material.scrollOffset.X < last, "the shine only moves one way");
            last = rig.Material.scrollOffset.X;
            litMost = Math.Max(litMost, rig.LitPixels());
            // The first 20 columns are the see-through fifth of the sprite and must stay dark
            // throughout the sweep.
            Assert.Equal(0, rig.LitPixels(columns: 20));
        }

        // A duration of 1 second is 60 frames, with one either way for the frame on which the
        // sweep was noticed.
        Assert.InRange(sweepFrames, 59, 61);
        // Items later in the draw list are drawn on top, so comparing the two positions gives the
        // layering.
        int sprite = h.DrawList.Items.ToList().FindIndex(i => i.Texture == rig.Sprite.Texture);
        int shine = h.DrawList.Items.ToList().FindIndex(i => i.Texture == rig.Shine.Canvas);
        Assert.True(sprite >= 0 && shine > sprite, "the shine is drawn over its sprite");
        // The shine picture is as wide as half the atlas, the sprite's width, so at its height it fills the opaque part.
        Assert.InRange(litMost, 7000, 8000);
        h.StepFrames(1);
        Assert.Equal(0, rig.LitPixels());
        // Between sweeps the shine rests at the end offset and does not jump back to the start,
        // which is why the next wait looks for a change from the end.
        Assert.Equal(rig.Shiny.endOffset, rig.Material.scrollOffset);

        // The interval counts from the start of a sweep, so the next one begins a second after this one ended.
        int wait = h.StepUntil(() => rig.Material.scrollOffset != rig.Shiny.endOffset, 300, "the next sweep starts");
        Assert.InRange(wait, 55, 65);
    }

    [Fact]
    public void A_material_that_sweeps_neither_axis_never_moves_its_shine()
    {
        using var h = new SceneHarness(boot: false);
        // A scroll of 0.5 does not count as a sweep, so neither axis moves. The short interval
        // fits several chances to sweep into the three seconds.
        var rig = new Rig(xScroll: 0f, yScroll: 0.5f, interval: 0.5f);
        h.StepFrames(1);
        Vector2 resting = rig.Material.scrollOffset;

        h.StepSeconds(3f);

        Assert.Equal(resting, rig.Material.scrollOffset);
        Assert.Equal(resting, rig.Shiny.currentOffset);
    }

    [Fact]
    public void Switching_the_sprite_off_mid_sweep_puts_the_shine_back_at_its_start()
    {
        using var h = new SceneHarness(boot: false);
        var rig = new Rig(xScroll: 1f, yScroll: 1f);
        h.StepUntil(() => rig.Material.scrollOffset != rig.Shiny.startOffset, 200, "a sweep starts");
        // 20 frames are a third of the one-second sweep, so the shine is over the sprite when the
        // object is switched off.
        h.StepFrames(20);

        rig.Shiny.GameObject.SetActive(false);
        // The extra frames show that the sweep does not carry on while the object is inactive.
        h.StepFrames(30);

        Assert.Equal(rig.Shiny.startOffset, rig.Material.scrollOffset);
    }

    [Fact]
    public void New_values_measure_from_the_materials_own_offset_not_from_where_a_sweep_left_it()
    {
        using var h = new SceneHarness(boot: false);
        var rig = new Rig(xScroll: 1f, yScroll: 0f);
        h.StepFrames(1);
        // Kept before SetValues runs, because that call works out both offsets again.
        Vector2 start = rig.Shiny.startOffset, end = rig.Shiny.endOffset;

        // The new duration is 0.5 and the new interval 4. The material has been scrolled since it
        // was made, so measuring from its present offset would shift both ends.
        rig.Shiny.SetValues(rig.Shiny.sr!, 0.5f, 4f);

        Assert.Equal(start, rig.Shiny.startOffset);
        Assert.Equal(end, rig.Shiny.endOffset);
        Assert.Equal(0.5f, rig.Shiny.duration);
        // The timer is set again within the new interval of 4 seconds, not the old one of 2.
        Assert.InRange(rig.Shiny.timer, 0f, 4f);
    }
}
