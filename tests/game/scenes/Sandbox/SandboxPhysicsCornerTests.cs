/*
 * Builds the physics corner by itself, without opening a scene, and after four seconds checks the
 * balls, their sound, the sparkles, the rope and the masked card.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class SandboxPhysicsCornerTests
{
    [Fact]
    public void The_balls_land_in_the_tray_with_a_bounce_sound_while_sparkles_rope_and_mask_draw()
    {
        using var h = new SceneHarness();
        // With no scene open there is no camera, so the test adds one with the main tag.
        var cam = new GameObject("Main Camera") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        SandboxPhysicsCorner.Build(new Vector3(0, -1, 0));

        h.StepSeconds(4f);

        var balls = GameObject.FindObjectsOfType<Rigidbody>();
        Assert.Equal(SandboxPhysicsCorner.BALLS, balls.Count);
        Assert.All(balls, b =>
        {
            // The corner stands at y -1, so this range is 0.1 to 1.5 above its origin.
            Assert.InRange(b.Position.Y, -0.9f, 0.5f);
            Assert.InRange(b.Position.X, -SandboxPhysicsCorner.TRAY_WIDTH / 2f, SandboxPhysicsCorner.TRAY_WIDTH / 2f);
            Assert.Equal(0f, b.Position.Z, 3);
        });
        Assert.NotEmpty(h.Audio.StartsOf("BallHit"));
        Assert.True(GameObject.FindObjectOfType<ParticleEmitter>()!.IsPlaying);
        Assert.True(h.DrawList.Contains("Rope") && h.DrawList.Contains("Sparkle Burst"));
        // Single also fails if the card is drawn as two items or not at all.
        Assert.NotNull(h.DrawList.Items.Single(i => i.Owner == "Masked Card").Clip);
    }
}
