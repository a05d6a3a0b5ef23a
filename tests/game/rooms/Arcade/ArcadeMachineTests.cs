/*
 * Plays the arcade's machines in a stepped scene: hammer, cotton candy cart, karaoke and air
 * hockey, with their rides, early exits and lock. ArcadeWith saves the wanted creatures to the
 * arcade and then enters it, so a creature has to be named there before Loaded can find it in the
 * room. Ride puts one on a machine and returns once the machine is Equipped, and from there a test
 * steps time and compares machine state with the running animation. The scene moves only when a
 * test steps it, so checks made right after a call see its immediate effect.
 */
using System.Linq;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.ArcadeRooms;

namespace Zephlings.Tests.Game.Rooms.Arcade;

public sealed class ArcadeMachineTests
{
    /// <summary>
    /// Single throws on none as well as on two or more, so the lookup also proves that the room
    /// holds exactly one machine of this type.
    /// </summary>
    private static T Machine<T>() where T : ToyBase => GameObject.FindObjectsOfType<T>().Single();

    /// <summary>Puts the creature on the machine as a drop does, and steps until its show runs.</summary>
    private static void Ride(SceneHarness game, BaseAnimalBehaviour creature, ToyBase machine)
    {
        // Finishes any cool-down left by an earlier ride, so that the same creature can be dropped
        // again at once, as the hammer test does in its loop.
        creature.coolDownTimer?.Complete();
        // A refused drop returns false and fails here, rather than as a timeout in the wait below.
        Assert.True(BackstageRoomController.TryInteractWithToys(creature, machine.GameObject));
        game.StepUntil(() => machine.state == ToyState.Equipped, 600, "the creature lands on the machine");
    }

    /// <summary>
    /// The harness is handed over undisposed; each caller holds it in a using. Ownership is written
    /// before IntoArcade because the room picks its creatures while it loads.
    /// </summary>
    private static SceneHarness ArcadeWith(params UnicornTypes[] creatures)
    {
        var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().WithMachinesBought();
        OwnInArcade(creatures);
        game.IntoArcade();
        return game;
    }

    [Fact]
    public void The_first_hammer_strike_after_start_always_rings_and_later_ones_ring_about_half_the_time()
    {
        using SceneHarness game = ArcadeWith(UnicornTypes.SmallChonky);
        HammerToy hammer = Machine<HammerToy>();
        BaseAnimalBehaviour striker = Loaded(UnicornTypes.SmallChonky)!;
        int wins = 0;
        for (int strike = 0; strike < 16; strike++)
        {
            // Read before the ride, since using the hammer is what clears the flag and the strike
            // is judged by its value at the start.
            bool first = TempDataManager.FirstTimeUsingHammerToy;
            Ride(game, striker, hammer);
            string? shown = hammer.animController!.SkeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name;
            if (first) Assert.Equal(HammerToyRig.WIN, shown);
            else if (shown == HammerToyRig.WIN) wins++;
            // Both sides must be done before the next round: the hammer Empty and the striker
            // Walking, because the loop reuses the same pair.
            game.StepUntil(() => hammer.state == ToyState.Empty && striker.State == AnimalState.Walking, 600, "the striker is set down");
            Assert.Equal(ArcadeRigKit.IDLE, hammer.animController.SkeletonAnimation.AnimationState.GetCurrent(0)?.Animation.Name);
        }
        Assert.False(TempDataManager.FirstTimeUsingHammerToy);
        // With the flag cleared by the first strike, 15 strikes count. Half of them is 7.5, so 4
        // to 11 allows 3.5 either way and still fails a hammer that rings nearly always or hardly
        // ever.
        Assert.InRange(wins, 4, 11);
    }

    [Fact]
    public void The_cotton_candy_machine_spins_one_flavour_the_rider_eats_it_and_is_set_down_where_it_stands()
    {
        using SceneHarness game = ArcadeWith(UnicornTypes.SmallChonky);
        CottonCandyMachine cart = Machine<CottonCandyMachine>();
        BaseAnimalBehaviour customer = Loaded(UnicornTypes.SmallChonky)!;

        Ride(game, customer, cart);
        // The enum name is the tail of both animation names, so keeping it from the start also
        // proves that the candy eaten is the flavour that was spun.
        string flavour = cart.candyType.ToString();
        Assert.NotEqual(CottonCandyMachine.CottonCandy.None, cart.candyType);
        Assert.Equal(CottonCandyRig.MAKING + flavour, Playing(cart));
        game.StepUntil(() => Playing(cart) == CottonCandyRig.EATING + flavour, 400, "the candy is made and eaten");
        game.StepUntil(() => customer.State == AnimalState.Walking, 400, "the customer is set down");
        Assert.Equal(ArcadeRigKit.IDLE, Playing(cart));
        Assert.Null(cart.animal);
    }

    [Fact]
    public void A_customer_taken_away_while_the_candy_spins_does_not_start_eating_and_the_next_show_runs_whole()
    {
        using SceneHarness game = ArcadeWith(UnicornTypes.SmallChonky, UnicornTypes.SmallBlue);
        CottonCandyMachine cart = Machine<CottonCandyMachine>();
        Ride(game, Loaded(UnicornTypes.SmallChonky)!, cart);
        game.StepSeconds(1f);
        cart.BeginRemove();
        // One second has already passed, so this wait runs beyond the moment when the first show
        // would have turned to eating. A step left over from that show would replace the idle
        // animation here.
        game.StepSeconds(CottonCandyRig.MAKING_TIME);
        Assert.Equal(ArcadeRigKit.IDLE, Playing(cart));

        BaseAnimalBehaviour next = Loaded(UnicornTypes.SmallBlue)!;
        Ride(game, next, cart);
        // Stops 0.2 seconds short of the making time: the second customer must still be aboard, so
        // nothing from the cancelled ride may end its show early.
        game.StepSeconds(CottonCandyRig.MAKING_TIME - 0.2f);
        Assert.Same(next, cart.animal);
        // Only the prefix is compared, as the second flavour is not read beforehand.
        game.StepUntil(() => Playing(cart)!.StartsWith(CottonCandyRig.EATING, System.StringComparison.Ordinal), 60, "the second customer eats its candy");
    }

    [Theory]
    [InlineData(UnicornTypes.TallRetro, "SnapTall")]
    [InlineData(UnicornTypes.SmallChonky, "SnapSmall")]
    public void Karaoke_sings_at_the_snap_point_of_the_singers_size_with_the_room_music_turned_down_until_it_leaves(UnicornTypes singerType, string snap)
    {
        using SceneHarness game = ArcadeWith(singerType);
        ToyKaraoke karaoke = Machine<ToyKaraoke>();
        BaseAnimalBehaviour singer = Loaded(singerType)!;
        MainGameMusic music = MusicController.Instance!.arcadeMusic!;

        Ride(game, singer, karaoke);
        Assert.Equal(snap, karaoke.toySnapPosition!.Name);
        Assert.Equal(karaoke.toySnapPosition.Position.X, singer.Transform.Position.X, 2);
        // The song number is also the animation's suffix, so song 2 must play KaraokeRig.SONG
        // followed by 2.
        Assert.InRange(karaoke.song, 1, 3);
        Assert.Equal(KaraokeRig.SONG + karaoke.song, Playing(karaoke));
        // While the song runs, the karaoke must be listed among the sources acting on the room
        // music; once the singer has left, the entry must be gone.
        Assert.Contains(music.affectedSources, s => s.DoesGameObjectAffect(karaoke.GameObject));

        game.StepUntil(() => singer.State == AnimalState.Walking, 900, "the song plays twice and the singer jumps back");
        Assert.True(karaoke.isIdle);
        Assert.DoesNotContain(music.affectedSources, s => s.DoesGameObjectAffect(karaoke.GameObject));
        Assert.Equal(karaoke.toySnapPosition.Position.Z - ToyKaraoke.JUMP_BACK_DEPTH, singer.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_locked_machine_shows_its_lock_over_its_idle_still_bumps_and_refuses_creatures()
    {
        using SceneHarness game = ArcadeWith(UnicornTypes.SmallChonky);
        HammerToy hammer = Machine<HammerToy>();
        int asked = 0;
        // Counts the refusals, so that one drop on the locked machine must raise the event exactly
        // once.
        hammer.OnTryEquipLockedToy += () => asked++;
        hammer.SetLocked();
        game.StepFrames(1);

        // The lock plays on a track of its own, which lets the idle go on underneath on track 0.
        // The constant belongs to a generic class, hence the type argument needed to reach it.
        Assert.Equal(ArcadeRigKit.LOCKED, hammer.animController!.SkeletonAnimation!.AnimationState.GetCurrent(ArcadeMachine<HammerToyAnimation>.LOCK_TRACK)?.Animation.Name);
        Assert.Equal(ArcadeRigKit.IDLE, Playing(hammer));
        Assert.True(hammer.hoverFeedback!.canHover);
        Assert.False(BackstageRoomController.TryInteractWithToys(Loaded(UnicornTypes.SmallChonky)!, hammer.GameObject));
        Assert.Equal(1, asked);

        hammer.Unlock(true);
        game.StepSeconds(1f);
        Assert.Null(hammer.animController.SkeletonAnimation.AnimationState.GetCurrent(ArcadeMachine<HammerToyAnimation>.LOCK_TRACK));
        Assert.Equal(ToyState.Empty, hammer.state);
    }

    [Fact]
    public void Air_hockey_seats_two_players_facing_each_other_plays_to_two_points_and_both_leave_the_cleared_table()
    {
        using SceneHarness game = ArcadeWith(UnicornTypes.SmallChonky, UnicornTypes.SmallBlue);
        AirHockey hockey = GameObject.FindObjectsOfType<AirHockey>().Single();
        BaseAnimalBehaviour left = Loaded(UnicornTypes.SmallChonky)!, right = Loaded(UnicornTypes.SmallBlue)!;

        Ride(game, left, hockey.leftSeat!);
        Assert.Equal(AirHockey.AirHockeyState.Idle, hockey.state);
        // A lone player's ride timer runs while it waits for a partner. The second player's
        // arrival stops both timers, so neither is taken off in the middle of a game.
        Assert.True(hockey.leftSeat!.EquipTimerEnabled);
        Ride(game, right, hockey.rightSeat!);
        Assert.False(hockey.leftSeat.EquipTimerEnabled || hockey.rightSeat!.EquipTimerEnabled);
        Assert.Equal("<mspace=0.6em>0 : 0</mspace>", hockey.scoreText!.Text);
        Assert.True(left.Transform.Position.X < right.Transform.Position.X);

        game.StepUntil(() => hockey.state == AirHockey.AirHockeyState.EndGame, 3000, "a side wins two points");
        // Either side may win, so the larger count is compared: 2 : 1 and 0 : 2 both give 2.
        Assert.Equal(AirHockey.WIN_COUNT, System.Math.Max(hockey.leftWinCount, hockey.rightWinCount));
        Assert.Equal($"<mspace=0.6em>{hockey.leftWinCount} : {hockey.rightWinCount}</mspace>", hockey.scoreText.Text);
        game.StepUntil(() => hockey.state == AirHockey.AirHockeyState.Idle, 600, "the puck comes back and the table idles");
        Assert.Equal("", hockey.scoreText.Text);
        game.StepUntil(() => left.State == AnimalState.Walking && right.State == AnimalState.Walking, 600, "both players jump off");
        Assert.Same(AnimalController.Parent, left.Transform.Parent);
    }

    [Fact]
    public void A_player_leaving_mid_game_clears_the_table_and_the_other_player_leaves_after_its_ride_time()
    {
        using SceneHarness game = ArcadeWith(UnicornTypes.SmallChonky, UnicornTypes.SmallBlue);
        AirHockey hockey = GameObject.FindObjectsOfType<AirHockey>().Single();
        BaseAnimalBehaviour stays = Loaded(UnicornTypes.SmallChonky)!;
        Ride(game, stays, hockey.leftSeat!);
        Ride(game, Loaded(UnicornTypes.SmallBlue)!, hockey.rightSeat!);
        game.StepFrames(10);

        hockey.rightSeat!.BeginRemove();
        // No frame is stepped after BeginRemove, so the state, the score and the other seat's
        // timer must all change within that call.
        Assert.Equal(AirHockey.AirHockeyState.Idle, hockey.state);
        Assert.Equal("", hockey.scoreText!.Text);
        Assert.True(hockey.leftSeat!.EquipTimerEnabled);
        // The remaining player gets its full ride time again, and the two extra seconds leave room
        // for the jump down.
        game.StepSeconds(hockey.leftSeat.timeInToy + 2f);
        Assert.Equal(AnimalState.Walking, stays.State);
        Assert.Equal(AirHockey.AirHockeyState.Idle, hockey.state);
    }

    /// <summary>
    /// Gives null when the controller, the skeleton or an entry on track 0 is missing, so a
    /// comparison with an expected name fails instead of throwing.
    /// </summary>
    private static string? Playing<T>(ArcadeMachine<T> machine) where T : struct, System.Enum =>
        machine.animController?.SkeletonAnimation?.AnimationState.GetCurrent(0)?.Animation.Name;
}
