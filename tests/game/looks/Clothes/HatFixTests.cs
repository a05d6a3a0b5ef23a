/*
 * Puts each of two hat components on a bare game object, steps the game a frame and checks the
 * local scale it leaves.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;

namespace Zephlings.Tests.Game.Looks.Clothes;

public sealed class HatFixTests
{
    /// <summary>
    /// The -2 row shows that a negative scale alone changes nothing: only -1 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(-2f, -2f)]
    [InlineData(1f, 1f)]
    public void A_hat_left_mirrored_by_a_scale_of_exactly_minus_one_is_turned_back_after_the_frame(float x, float after)
    {
        using var stage = new LooksStage();
        var hat = new GameObject("Hat");
        hat.AddComponent<HatFlipFix>();
        stage.Game.StepFrames(1);

        hat.Transform.LocalScale = new Vector3(x, 1f, 1f);
        stage.Game.StepFrames(1);

        Assert.Equal(new Vector3(after, 1f, 1f), hat.Transform.LocalScale);
    }

    [Fact]
    public void A_hat_picture_is_sized_from_its_texture_at_350_pixels_a_unit()
    {
        using var stage = new LooksStage();
        var hat = new GameObject("Hat");
        MeshRenderer renderer = hat.AddComponent<MeshRenderer>();
        renderer.Texture = new Texture(700, 175, "hat");
        hat.AddComponent<HatScaleFix>().mRend = renderer;
        stage.Game.StepFrames(1);

        // 700 / 350 gives 2 and 175 / 350 gives 0.5, while z ends at 0.
        Assert.Equal(new Vector3(2f, 0.5f, 0f), hat.Transform.LocalScale);
    }
}
