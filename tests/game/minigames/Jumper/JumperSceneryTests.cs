/*
 * Checks what surrounds the jumper's creature: the ground it starts on, the sun, the sky behind
 * the camera, the fit to a four by three view and the power-up animation names. The first three
 * play a real jumper scene through JumperRun. The last two open a sandbox scene and build just the
 * objects they need, so they depend on no level.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

public sealed class JumperSceneryTests
{
    [Theory]
    [InlineData(Scenes.Jumper)]
    [InlineData(Scenes.Portal)]
    public void The_creature_starts_standing_on_top_of_the_ground_in_front_of_it(Scenes scene)
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game, scene);
        SpriteRenderer ground = GameObject.Find("Ground")!.GetComponent<SpriteRenderer>()!;

        // The creature's Y must match the top edge of the ground sprite's world bounds to three
        // decimals, so a change to either one's position or size can break this.
        Assert.Equal(jumper.animalController!.Transform.Position.Y, ground.WorldBounds!.Value.YMax, 3);
        Assert.True(ground.WorldBounds.Value.Width >= Camera.Main!.ViewSize.X, "the ground reaches both edges of the view");
    }

    [Fact]
    public void The_sun_keeps_its_colour_until_the_creature_climbs_past_it_then_warms_and_never_cools_again()
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game);
        JumperSun sun = GameObject.FindObjectOfType<JumperSun>()!;
        SpriteRenderer picture = sun.sr!;

        // Thirty frames without a hop show that time alone doesn't start the colour change.
        game.StepFrames(30);
        Assert.False(sun.changeColor);
        Assert.Equal(Color.White, picture.Color);

        float warmest = 0f;
        // Stops after 60 hops, when the run ends, or once the gradient has passed 1. Each hop is
        // compared with the value before it, so a single step back fails.
        for (int rows = 0; rows < 60 && jumper.jumperState == JumperState.GAMEPLAY && sun.gradientValue <= 1f; rows++)
        {
            game.Hop(jumper);
            Assert.True(sun.gradientValue >= warmest, "the sun never cools");
            warmest = sun.gradientValue;
        }

        Assert.True(sun.changeColor, "the creature climbed past the sun");
        Assert.True(warmest > 0f);
        Assert.NotEqual(Color.White, picture.Color);
    }

    [Fact]
    public void The_sky_fills_the_view_in_every_frame_of_a_guitar_flight()
    {
        // Which power-up comes first depends on the seed, so seeds are tried until one meets a
        // guitar. The first guitar flight settles the test, and running out of seeds fails it
        // rather than passing unchecked.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new SceneHarness(seed: seed);
            JumperControllerV2 jumper = JumperRun.Open(game, level: 2);
            if (game.HopToPowerUp(jumper) is not JumperPowerUpGuitar) continue;
            Camera camera = jumper.gameCamera!;
            VerticalGradient sky = jumper.presetController!.skyRenderer!;
            game.Tap(JumperRun.NextPath(jumper).GameObject);
            game.StepUntil(() => jumper.jumperState == JumperState.USING_GUITAR, JumperRun.FRAMES, "the guitar takes off");

            float start = camera.Transform.Position.Y;
            for (int frame = 0; frame < JumperRun.FRAMES && jumper.jumperState == JumperState.USING_GUITAR; frame++)
            {
                game.StepFrames(1);
                // Checked after every single frame, because a sky that trails the camera by one
                // frame would match again once the flight ends.
                Assert.Equal(camera.Transform.Position.Y, sky.Transform.Position.Y, 3);
                Assert.True(sky.Size.Y >= camera.ViewSize.Y - 0.01f, "the sky is as tall as the view");
            }
            // Guards against an empty pass: the camera must have risen more than one platform
            // spacing while the loop was checking.
            Assert.True(camera.Transform.Position.Y - start > JumperPresets.PLATFORM_SPACING, "the camera flew up with the creature");
            return;
        }
        Assert.Fail("No seed met a guitar.");
    }

    /// <summary>
    /// 800 / 600 is the four by three case, where the camera size goes from 8 to 10, the ground's Y
    /// from 2 to 1 and its height scale from 1 to 1.2. At 1280 / 720 all three keep their values.
    /// </summary>
    [Theory]
    [InlineData(800, 600, JumperCamera.FOUR_BY_THREE, true)]
    [InlineData(1280, 720, 16f / 9f, false)]
    public void Only_a_four_by_three_view_is_widened_and_its_ground_lowered_and_stretched(int width, int height, float aspect, bool fitted)
    {
        using var game = new SceneHarness();
        game.Open("sandbox");
        game.StepFrames(1);
        var camObj = new GameObject("FitCamera");
        Camera camera = camObj.AddComponent<Camera>();
        camera.TargetTexture = new Texture(width, height, "Target");
        camera.OrthographicSize = 8f;
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.Equal(aspect, camera.Aspect, 5);

        // The camera and ground are set before attaching, and no frame is stepped afterwards, so
        // the fit has to happen during the attach itself.
        camObj.AttachComponent(new JumperCamera { mainCam = camera, groundObj = ground.Transform });

        Assert.Equal(fitted ? 10f : 8f, camera.OrthographicSize);
        Assert.Equal(fitted ? 1f : 2f, ground.Transform.Position.Y, 4);
        Assert.Equal(fitted ? 1.2f : 1f, ground.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void A_power_up_animation_the_skeleton_does_not_name_is_reported_and_plays_nothing()
    {
        using var game = new SceneHarness();
        game.Open("sandbox");
        PowerUpAnimations animations = new GameObject("PowerUp").AddComponent<PowerUpAnimations>();

        Assert.Equal("active", animations.GetAnimation(PowerUpAnimation.Active));
        // The value 9 is cast in from outside the named animations, and the log line must carry
        // that number.
        Assert.Equal("", animations.GetAnimation((PowerUpAnimation)9));
        Assert.True(game.Log.Contains("Animation 9 not found."));
    }
}
