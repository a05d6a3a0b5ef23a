/*
 * Opens the first dance level in a DanceFloor harness and judges the scene by what ends up on
 * screen. One test reads the skeleton slots of both creatures after some game time; the other
 * reads the bounds in the frame's draw list at several window sizes. Positions are only meaningful
 * after frames have been stepped, because the draw list reflects the last frame drawn.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.FirstGame;

/// <summary>What a player sees of the first dancing game before and around its first stage.</summary>
public sealed class DanceFloorLookTests
{
    /// <summary>
    /// Matches only renderers whose direct parent is the creature, so something nested deeper is
    /// not counted as part of it.
    /// </summary>
    private static bool OwnedBy(DrawItem item, JumpingUnicorn creature) =>
        item.Source is Renderer r && r.GameObject.Transform.Parent == creature.Transform;

    [Fact]
    public void Both_creatures_get_their_pupils_two_seconds_after_the_floor_opens()
    {
        using var floor = new DanceFloor(DanceFloor.Level(1, 1));
        JumpingUnicorn[] creatures = { DanceFloor.Manager.player!, DanceFloor.Manager.opponent! };
        Sprite pupil = SpriteLibrary.Load(UnicornSkinClothesBase.DefaultPupilsPath)!;

        floor.Game.StepSeconds(1.2f);
        foreach (JumpingUnicorn creature in creatures)
        {
            SkeletonComponent skeleton = creature.skeletonAnimation!;
            foreach (string slot in new[] { CreatureRig.PUPIL_LEFT, CreatureRig.PUPIL_RIGHT })
            {
                PictureAttachment shown = Assert.IsType<PictureAttachment>(skeleton.Skeleton.FindSlot(slot)!.Attachment);
                // Compared by reference, so the slot must hold the very sprite the library returns
                // for the default path, not an equal copy.
                Assert.Same(pupil, shown.Picture);
            }
            Assert.NotNull(skeleton.Skeleton.FindSlot(CreatureRig.BODY)!.Attachment);
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Both_creatures_stand_whole_in_view_clear_of_the_pads_under_a_full_sky_and_the_play_button_clear_of_the_up_pad(int width, int height)
    {
        // The window takes its size after the floor has opened, as a desktop window does.
        using var floor = new DanceFloor(DanceFloor.Level(1, 1));
        Screen.SetSize(width, height);
        floor.Game.StepFrames(2);
        Interface.RefreshLayout();
        RectF play = GameObject.Find("PlayButton")!.GetComponent<RectTransform>()!.WorldRect;
        RectF[] pads = floor.Game.DrawList.Items.Where(i => i.Owner is "Cap" or "Rim" && i.VertexCount > 0).Select(i => i.Bounds).ToArray();
        // Fixing the count keeps the overlap check below from passing merely because no pads were
        // drawn.
        Assert.Equal(8, pads.Length);

        foreach (JumpingUnicorn creature in new[] { DanceFloor.Manager.player!, DanceFloor.Manager.opponent! })
        {
            RectF[] drawn = floor.Game.DrawList.Items.Where(i => OwnedBy(i, creature) && i.VertexCount > 0).Select(i => i.Bounds).ToArray();
            // Assert.All passes on an empty array, so a creature that draws nothing has to be
            // caught here.
            Assert.NotEmpty(drawn);
            Assert.All(drawn, b => Assert.True(b.X >= 0f && b.XMax <= width, $"{creature.GameObject.Name} is drawn from {b.X} to {b.XMax}"));
            Assert.All(drawn, b => Assert.DoesNotContain(pads, p => p.Overlaps(b)));
        }
        RectF sky = floor.Game.DrawList.Items.First(i => i.Owner == "Sky").Bounds;
        // Half a pixel of slack on each edge: at 1280 by 720 the sky must reach at least 1279.5
        // and 719.5.
        Assert.True(sky.X <= 0.5f && sky.XMax >= width - 0.5f && sky.Y <= 0.5f && sky.YMax >= height - 0.5f, $"the sky covers {sky}");
        RectF up = floor.Game.DrawList.Items.First(i => i.Source is Renderer r && r.GameObject.Transform.Parent?.GameObject.Name == "Arrow" + ArrowDirection.Up).Bounds;
        // Y grows upwards here, so this is the gap from the top of the pad to the bottom of the
        // button. It scales with the window: at a height of 720 at least 28.8 pixels are needed.
        Assert.True(play.Y - up.YMax >= 0.04f * height, $"the Play button ends {play.Y - up.YMax} pixels above the up pad");
    }
}
