/*
 * Checks how creatures join, keep up and leave the dance around a boombox. The Playing helper
 * builds a boombox and starts it on a first creature, which dances at once and receives the
 * callback that tells the boombox when it stops. Tests follow the animation track entries, since a
 * new entry object marks a new dance even when the name repeats. The boombox's dancers and
 * futureDancers lists show who is dancing and who is still on the way.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class GrownCreatureDanceTests
{
    [Fact]
    public void The_boombox_starts_one_chain_of_random_dances_that_go_on_back_to_back()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallWavy, 0f, -1f);
        Assert.True(animal.CanDance());
        Boombox boombox = Playing(animal);
        Assert.Equal(AnimalState.Dancing, animal.State);
        Assert.True(animal.IsKinematic);
        Assert.StartsWith("dance_", animal.Playing());
        Assert.StartsWith("face_empty", animal.Playing(AnimationTrack.Face));

        TrackEntry first = animal.Entry()!;
        // Asking a dancing creature to start again must not open a second chain, so the entry has
        // to be the same object as before.
        animal.DancingStateStart();
        Assert.Same(first, animal.Entry());

        var dances = new List<TrackEntry> { first };
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            game.StepFrames(1);
            TrackEntry now = animal.Entry()!;
            Assert.StartsWith("dance_", now.Animation.Name);
            // Compared by reference, because a random pick may repeat a dance: the name would then
            // be equal although a new entry had started. The name check above runs on each frame,
            // so a gap between dances fails too.
            if (!ReferenceEquals(now, dances[^1])) dances.Add(now);
        }
        Assert.True(dances.Count >= 3, "one dance follows another");
        Assert.Single(boombox.dancers);
    }

    [Fact]
    public void Leaving_the_dance_lets_the_current_dance_finish_starts_no_other_and_tells_the_boombox_once()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        int told = 0;
        Boombox boombox = Playing(animal);
        System.Action? byBoombox = animal.OnDancingStateEnd;
        // Wraps the callback the boombox installed, so this has to follow Playing. The old
        // callback is still invoked, otherwise the boombox would not drop the dancer and its list
        // would not become empty.
        animal.OnDancingStateEnd = () =>
        {
            told++;
            byBoombox?.Invoke();
        };
        TrackEntry dance = animal.Entry()!;
        // None ends the dance without starting a walk, so the current animation can be seen
        // playing on.
        animal.SetState(AnimalState.None);
        Assert.Equal(1, told);
        Assert.Empty(boombox.dancers);
        Assert.Same(dance, animal.Entry());

        game.StepSeconds(dance.Duration + 1f);
        // Fails only if a different entry with a dance name has taken over. No entry, the same
        // entry or a non-dance animation are all accepted.
        Assert.False(animal.Entry() is { } after && after != dance && after.Animation.Name.StartsWith("dance_"));
        animal.SetState(AnimalState.Walking);
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_flying_creature_dances_with_folded_wings_that_the_dances_leave_alone()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.PegasieSparky, 0f, -1f);
        Playing(animal);
        Assert.Equal("wing_down", animal.Playing(AnimationTrack.Wings));
        TrackEntry wings = animal.Entry(AnimationTrack.Wings)!;
        game.StepSeconds(8f);
        // Wings have their own track. Eight seconds of dancing must not replace its entry, which
        // shows that the dances leave that track alone.
        Assert.Same(wings, animal.Entry(AnimationTrack.Wings));
    }

    [Fact]
    public void When_the_music_stops_the_dancers_walk_off_or_wait_without_telling_the_boombox()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour a = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        BaseAnimalBehaviour b = game.PlaceKnown(UnicornTypes.TallEmo, 3f, 0f);
        Boombox boombox = Playing(a);
        boombox.AddDancer(b);
        Assert.True(Boombox.ActiveBoomboxInWorld);
        boombox.DestroyBoombox();
        Assert.False(Boombox.ActiveBoomboxInWorld);
        Assert.All(new[] { a, b }, d => Assert.True(d.State is AnimalState.Walking or AnimalState.Waiting));
        // The callback must be gone once the music stops, so that a later change of state cannot
        // report to a destroyed boombox.
        Assert.All(new[] { a, b }, d => Assert.Null(d.OnDancingStateEnd));
    }

    [Theory]
    [InlineData(AnimalState.Walking, true)]
    [InlineData(AnimalState.Waiting, true)]
    [InlineData(AnimalState.Talking, true)]
    [InlineData(AnimalState.StopForFood, true)]
    [InlineData(AnimalState.Eating, false)]
    [InlineData(AnimalState.InToy, false)]
    public void Only_creatures_at_leisure_join_a_dance(AnimalState state, bool joins)
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        Boombox boombox = Playing(game.PlaceKnown(UnicornTypes.TallEmo, 3f, 0f));
        animal.SetState(state);
        boombox.TryAddDancerAfterDelay(animal, 0f);
        // A creature leaves futureDancers whether it joins or is turned away, so this wait ends
        // for both kinds of row and the state then tells them apart.
        game.StepUntil(() => !boombox.futureDancers.Contains(animal), 600, "the creature has walked up or been forgotten");
        Assert.Equal(joins, animal.State == AnimalState.Dancing);
        Assert.DoesNotContain(animal, boombox.futureDancers);
    }

    [Fact]
    public void Creatures_that_start_walking_while_a_boombox_plays_head_for_it()
    {
        using var game = RoomFixture.Open();
        Playing(game.PlaceKnown(UnicornTypes.TallEmo, 6f, 0f), new System.Numerics.Vector3(5f, 0f, 0f));
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -3f, 0f);
        animal.SetState(AnimalState.Walking);
        float distance = System.Numerics.Vector2.Distance(animal.destination, new System.Numerics.Vector2(5f, 0f));
        // The goal is a spot 2 to 3 units from the boombox, with 0.01 allowed for rounding. A spot
        // at (3, 0) passes at distance 2, while (7, 0) is as near but fails the next check, being
        // on the far side.
        Assert.InRange(distance, 1.99f, 3.01f);
        Assert.True(animal.destination.X < 5f);
    }

    /// <summary>A bare boombox started on <paramref name="first"/>, which dances at once.</summary>
    private static Boombox Playing(BaseAnimalBehaviour first, System.Numerics.Vector3 at = default)
    {
        Boombox boombox = new GameObject("Boombox").AddComponent<Boombox>();
        // Placed before InitBoombox, because that call starts the music and the first dance at
        // once.
        boombox.Transform.Position = at;
        boombox.InitBoombox(BoomboxType.Flower, first, () => { });
        return boombox;
    }
}
