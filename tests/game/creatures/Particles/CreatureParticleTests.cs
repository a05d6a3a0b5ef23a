/*
 * Covers creature particles at three levels: a single UnicornParticleSystem, the controller that
 * starts emitters from a creature's animations, and the ParticleEffects and ParticlesController
 * components. Tests either build bare emitters with System() or place a creature in the room and
 * fetch its emitters by name with Bound(). Time moves only when the harness steps, so each check
 * depends on the seconds stepped before it. Sound is checked through the number of starts the
 * harness has counted.
 */
using System.Linq;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class CreatureParticleTests
{
    [Fact]
    public void Stopping_shortens_live_particles_by_the_rate_over_the_longest_start_lifetime_and_a_zero_lifetime_is_left_alone()
    {
        using var game = RoomFixture.Open();
        // An emission rate of 0 leaves the single particle from Emit(1) as the one Remaining()
        // reads.
        UnicornParticleSystem system = System(e => (e.StartLifetime, e.EmissionRate, e.Duration) = (2f, 0f, 5f));
        system.decreaseLifetime = true;
        system.lifetimeDecreaseRate = 0.5f;
        system.particles!.Play();
        system.particles.Emit(1);
        game.StepSeconds(1f);
        Assert.Equal(1f, Remaining(system.particles), 1);
        system.Stop();
        // The particle had 2 - 1 = 1 s left, and stopping scales that by 0.5 / 2, which gives 0.25
        // s.
        Assert.Equal(0.25f, Remaining(system.particles), 2);
        Assert.False(system.IsPlaying);

        // A start lifetime of 0 would be the divisor in that scaling, so this case has to pass
        // without using it.
        UnicornParticleSystem instant = System(e => e.StartLifetime = 0f);
        instant.decreaseLifetime = true;
        instant.Stop();
        Assert.Equal(0, instant.particles!.ParticleCount);
    }

    [Fact]
    public void A_loop_only_emitter_plays_only_while_looping_and_facing_turns_its_shape_and_mirrors_it()
    {
        using var game = RoomFixture.Open();
        UnicornParticleSystem system = System(_ => { });
        (system.loopOnly, system.changeRotation, system.flip, system.leftRotation, system.rightRotation) = (true, true, true, 20f, -20f);
        system.LoopParticles(false);
        system.Play();
        // Play is refused here because loopOnly is set while looping is off; the same call works
        // once looping is on.
        Assert.False(system.IsPlaying);
        system.LoopParticles(true);
        system.Play();
        Assert.True(system.IsPlaying);

        system.SetDirection(Direction.Right);
        Assert.Equal(-20f, system.particles!.ShapeRotation.Z);
        Assert.Equal(-3.1415927f, system.particles.StartRotationY);
        // Neutral has no side of its own, so the turn from the last Right facing must remain.
        system.SetDirection(Direction.Neutral);
        Assert.Equal(-20f, system.particles.ShapeRotation.Z);
        system.z = false;
        system.y = true;
        system.SetDirection(Direction.Left);
        // With z off and y on, turning left writes 20 to Y alone, and Z keeps the -20 left from
        // facing right.
        Assert.Equal(new Vector3(0f, 20f, -20f), system.particles.ShapeRotation);
        Assert.Equal(0f, system.particles.StartRotationY);
    }

    [Fact]
    public void A_dancing_creature_sparkles_through_its_dances_and_stops_when_it_is_picked_up()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        UnicornParticleSystem sparkles = Bound(animal, "DanceSparkles");
        Assert.False(sparkles.IsPlaying);
        animal.SetState(AnimalState.Dancing);
        Assert.True(sparkles.IsPlaying);
        game.StepSeconds(1f);
        // The emitter needs stepped time before it has particles, so IsPlaying alone would not
        // show that anything is emitted.
        Assert.True(sparkles.particles!.ParticleCount > 0);

        game.PressCreature(animal);
        Assert.False(sparkles.IsPlaying);
        // Checks the emitter as well as the wrapper, since the wrapper could report stopped while
        // particles still came out.
        Assert.False(sparkles.particles.IsEmitting);
    }

    [Fact]
    public void A_first_appearance_floats_hearts_and_other_tracks_never_touch_the_creature_emitters()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.Place(UnicornTypes.TallPinky, 0f, -1f);
        UnicornParticleSystem hearts = Bound(animal, "LoveHearts");
        Assert.True(hearts.particles!.ParticleCount > 0);
        UnicornParticlesController controller = animal.animController!.particlesController!;
        // Asks for the same dance that starts the sparkles, but on the face track, so the track
        // alone must keep them off.
        controller.PlayParticles(Animations.Dance, true, Direction.Neutral, (int)AnimationTrack.Face);
        Assert.False(Bound(animal, "DanceSparkles").IsPlaying);
    }

    [Fact]
    public void An_emitter_bound_to_a_jump_runs_on_through_a_transition_but_an_unrelated_animation_stops_it()
    {
        using var game = RoomFixture.Open();
        var bound = new UnicornAnimationParticles
        {
            zephlingAnims = { ZephlingAnimation.DanceJump01 },
            transitionalAnims = { ZephlingAnimation.BodySquat },
        };
        bound.SetParticles(System(e => e.Loop = true), null);
        bound.TryPlay(ZephlingAnimation.DanceJump01, true, Direction.Neutral);
        // BodySquat is not in zephlingAnims but is listed as transitional, so it leaves the
        // running emitter alone. BodyIdle01 is in neither list and ends it.
        bound.TryPlay(ZephlingAnimation.BodySquat, false, Direction.Neutral);
        Assert.True(bound.particles!.IsPlaying);
        bound.TryPlay(ZephlingAnimation.BodyIdle01, true, Direction.Neutral);
        Assert.False(bound.particles.IsPlaying);
    }

    [Fact]
    public void A_kind_without_entries_gets_no_emitters_and_a_second_init_replaces_the_first_emitters()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        UnicornParticlesController controller = animal.animController!.particlesController!;
        int before = Emitters(animal);
        controller.Init(UnicornTypes.SmallMint);
        game.StepFrames(1);
        // A second set left beside the first would raise the count above its earlier value.
        Assert.Equal(before, Emitters(animal));

        var empty = new GameObject("Empty").AddComponent<UnicornParticlesController>();
        empty.Init(UnicornTypes.SmallMint);
        Assert.Null(empty.selectedParticles);
        // There is no assertion after this call: the test passes if playing with no selected
        // particles does not throw.
        empty.PlayParticles(Animations.Dance, true, Direction.Neutral, 0);
    }

    [Fact]
    public void Effects_play_their_groups_in_turn_and_stopping_during_the_start_delay_leaves_nothing_playing()
    {
        using var game = RoomFixture.Open();
        ParticleEffects effects = new GameObject("Effects").AddComponent<ParticleEffects>();
        AudioClip chime = SoundBank.Sound(Sounds.Sparkles), pop = SoundBank.Sound(Sounds.Pop);
        ParticleEmitter first = System(_ => { }).particles!, second = System(_ => { }).particles!;
        // The first group and its chime start at 0.5 s, and the pop and the end group follow 0.5 s
        // later, at 1.0 s.
        effects.startParticles = new ParticlesWithSfx { startDelay = 0.5f, particles = { first }, sfx = chime, delay = 0.5f, delayedSfx = pop };
        effects.endParticles = new ParticlesWithSfx { particles = { second } };

        effects.PlayEffects();
        game.StepSeconds(0.3f);
        // Stops at 0.3 s, inside the 0.5 s start delay. The next 1.5 s outlast the whole sequence,
        // so a step that was still pending would show up.
        effects.StopEffects();
        game.StepSeconds(1.5f);
        Assert.False(first.IsEmitting);
        Assert.Equal(0, game.Starts(Sounds.Sparkles));
        Assert.Null(effects.audioSource);

        effects.PlayEffects();
        // At 0.6 s the first group has begun and the second has not; the next 0.5 s reaches 1.1 s,
        // past the change at 1.0 s.
        game.StepSeconds(0.6f);
        Assert.True(first.IsPlaying);
        Assert.Equal(1, game.Starts(Sounds.Sparkles));
        Assert.False(second.IsPlaying);
        game.StepSeconds(0.5f);
        Assert.Equal(1, game.Starts(Sounds.Pop));
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void A_controller_without_emitters_says_so_in_the_log()
    {
        using var game = RoomFixture.Open();
        ParticlesController controller = new GameObject("Confetti").AddComponent<ParticlesController>();
        controller.Play();
        // The message ends with the object's name, so the log tells which controller has no
        // emitters.
        Assert.True(game.Log.Contains(ParticlesController.NOT_FOUND_MESSAGE + "Confetti"));
        controller.particles = new[] { System(_ => { }).particles! };
        controller.SetScale(new Vector3(2f));
        Assert.Equal(new Vector3(2f), controller.particles[0].Transform.LocalScale);
    }

    /// <summary>
    /// Builds a silent, non-looping emitter with its wrapper. The callback runs after the defaults,
    /// so a test can override any of them, and the emitter is assigned by hand because the
    /// wrapper's particles field is what the tests use.
    /// </summary>
    private static UnicornParticleSystem System(System.Action<ParticleEmitter> set)
    {
        var obj = new GameObject("Emitter");
        ParticleEmitter e = obj.AddComponent<ParticleEmitter>();
        (e.PlayOnAwake, e.Loop, e.EmissionRate) = (false, false, 5f);
        set(e);
        UnicornParticleSystem system = obj.AddComponent<UnicornParticleSystem>();
        system.particles = e;
        return system;
    }

    /// <summary>
    /// Copies into a one-element buffer and so sees a single particle; use it when just one is
    /// alive.
    /// </summary>
    private static float Remaining(ParticleEmitter e)
    {
        var into = new Particle[1];
        e.GetParticles(into);
        return into[0].RemainingLifetime;
    }

    /// <summary>
    /// Single throws when the creature has no emitter of that name or more than one, so a duplicate
    /// fails the test too.
    /// </summary>
    private static UnicornParticleSystem Bound(BaseAnimalBehaviour animal, string name) =>
        animal.GameObject.GetComponentsInChildren<UnicornParticleSystem>().Single(s => s.Name == name);

    private static int Emitters(BaseAnimalBehaviour animal) => animal.GameObject.GetComponentsInChildren<UnicornParticleSystem>().Count;
}
