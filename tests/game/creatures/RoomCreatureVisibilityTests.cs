/*
 * Checks which parts of a room creature are drawn, touchable and animated, using a harness game
 * played into the room. One test hides and shows the tutorial egg; the other carries an egg and a
 * grown creature out of the camera's reach and then sends the camera after them. Both take their
 * component references first and read the same objects after each change, so the checks follow
 * live state.
 */
using System;
using System.Linq;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>What of a room creature is drawn and touchable: an egg hidden and shown again, and skeletons far off screen.</summary>
public sealed class RoomCreatureVisibilityTests
{
    [Fact]
    public void A_hidden_egg_hides_its_countdown_too_and_showing_it_again_brings_back_the_countdowns_own_colours()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour egg = game.TutorialEgg();
        game.StepSeconds(1f);
        Timer countdown = egg.timer!;
        SpriteRenderer[] sprites = countdown.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        TextRenderer time = countdown.GameObject.GetComponentInChildren<TextRenderer>()!;
        // Taken before hiding, which sets the alpha to 0, so the later comparison covers the whole
        // colour and not just its alpha.
        Color ink = time.Color;
        Assert.NotEmpty(sprites);

        // No frame is stepped before the checks, so hiding has to act within the call, while
        // showing is given its fade time.
        egg.Show(false);
        Assert.All(sprites, s => Assert.Equal(0f, s.Color.A));
        Assert.Equal(0f, time.Color.A);
        Assert.All(egg.GameObject.GetComponents<ColliderBase>(), c => Assert.False(c.Enabled));

        egg.Show(true);
        game.StepSeconds(egg.fadeTime + 0.1f);
        Assert.All(sprites, s => Assert.Equal(1f, s.Color.A));
        Assert.Equal(ink, time.Color);
        Assert.All(egg.GameObject.GetComponents<ColliderBase>(), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void Room_creatures_skeletons_stop_far_off_screen_and_run_again_in_view()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour egg = game.TutorialEgg();
        BaseAnimalBehaviour grown = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        SpineObjectOptimiser eggCut = egg.GameObject.GetComponentInChildren<SpineObjectOptimiser>()!;
        SpineObjectOptimiser grownCut = grown.GameObject.GetComponentInChildren<SpineObjectOptimiser>()!;
        game.StepFrames(2);
        // One X serves both creatures: the grown one's bound plus 2 units must also lie beyond the
        // egg's bound.
        float far = World.Instance!.gameCamera!.Transform.Position.X + grownCut.BoundDistance + 2f;

        foreach (GameObject creature in new[] { egg.GameObject, grown.GameObject })
            creature.Transform.Position = creature.Transform.Position with { X = far };
        game.StepFrames(2);
        Assert.False(eggCut.Running);
        Assert.False(grownCut.Running);

        CameraMovement.SetPosition(far, true);
        game.StepFrames(2);
        Assert.True(eggCut.Running);
        Assert.True(grownCut.Running);
    }
}
