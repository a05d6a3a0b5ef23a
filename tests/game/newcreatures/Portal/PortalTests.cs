/*
 * Checks the portal of the main room through its stages: hidden, boxed, open, closed for a timed
 * wait, skipped by coins or advert, and giving out its egg. RoomWith writes saved progress at the
 * title and then enters the room, which picks its portal state from that progress. AssertOpen and
 * AssertClosed compare door, light, timer and collision together, so a half-finished change fails.
 * StepSeconds plays frames, while Clock.Advance jumps over a wait; Restart followed by a new entry
 * shows what was really saved.
 */
using System;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class PortalTests
{
    /// <summary>
    /// Seconds to step between the start of an opening and AssertOpen, which expects the settled
    /// open door rather than the movement towards it.
    /// </summary>
    public const float OPENING_TIME = 3.5f;

    private static PortalController Portal => World.Instance!.itemsDisplay!.portalController!;

    /// <summary>Opens the main room after <paramref name="save"/> has written the progress a player would have.</summary>
    private static SceneHarness RoomWith(SceneHarness game, PortalStates state, Action? save = null)
    {
        // The order matters: progress is written after the title has loaded and before the room is
        // entered. The save action runs after the state is set, so it can override it.
        game.AtTitle().WithoutTutorialEgg();
        PlayerDataManager.PortalState = state;
        save?.Invoke();
        return game.Into(Scenes.Room);
    }

    /// <summary>
    /// An empty track gives null, so a comparison with an animation name fails as a normal
    /// assertion instead of throwing.
    /// </summary>
    private static string? Playing(PortalController portal, int track) =>
        portal.portalAnims!.SkeletonAnimation!.AnimationState.GetCurrent(track)?.Animation.Name;

    private static void AssertOpen(PortalController portal)
    {
        Assert.Equal(PortalRig.DOOR_OPEN, Playing(portal, PortalAnimations.TRACK_DOOR));
        Assert.Equal(PortalRig.LED_ON, Playing(portal, PortalAnimations.TRACK_LED));
        Assert.False(portal.isWaitingForPortal);
        Assert.False(portal.timer!.showing);
        // CheckCollision is asked with the portal's own name both here and in AssertClosed, so the
        // differing answer comes from the portal's state and not from the object hit.
        Assert.True(portal.CheckCollision(portal.portal!.Name));
    }

    private static void AssertClosed(PortalController portal)
    {
        Assert.Equal(PortalRig.DOOR_CLOSED, Playing(portal, PortalAnimations.TRACK_DOOR));
        Assert.Equal(PortalRig.LED_OFF, Playing(portal, PortalAnimations.TRACK_LED));
        Assert.True(portal.isWaitingForPortal);
        Assert.True(portal.timer!.showing);
        Assert.True(portal.skipTimeVisual!.ActiveSelf);
        Assert.False(portal.CheckCollision(portal.portal!.Name));
    }

    /// <summary>
    /// Early closings last 60 seconds and later ones 3600, so the returned length tells which of
    /// the two was chosen. Unlock creatures and egg come from the main tuning; the caller varies
    /// how many closings count as early.
    /// </summary>
    private static PortalData Tuning(int timesInitial) => new()
    {
        unlockAfterAnimal1 = PortalTuning.Main.unlockAfterAnimal1,
        unlockAfterAnimal2 = PortalTuning.Main.unlockAfterAnimal2,
        unlockAfterAnimalLifeType = AnimalLifeTypes.Adult,
        spawnEgg = PortalTuning.Main.SpawnEgg,
        timesInitialPortalCooldown = timesInitial,
        initialPortalCooldownTime = 60,
        portalCooldownTime = 3600,
        initialPortalJumperDifficultyLevel = 1,
        initialPortalJumperStarDifficultyLevel = 3,
        jumperDifficultyIncreasePerWin = 1,
        jumperDifficultyDecreasePerLose = 1,
        spawnTuneInBasketballLevel = 5,
        spawnEggInPictureIndexes = Array.Empty<int>(),
        boxUnlockBonusCoins = 50,
        collectTunesBonusCoins = 100,
    };

    /// <summary>
    /// With a limit of 3 the stored count goes 0 to 1 to 2 and both closings last 60. The third
    /// would reach the limit, so it lasts 3600 and the count stays at 2. With a limit of 1 or 0
    /// even the first closing is long and the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 60, 60, 3600, 3600 }, new[] { 1, 2, 2, 2 })]
    [InlineData(1, new[] { 3600, 3600 }, new[] { 0, 0 })]
    [InlineData(0, new[] { 3600 }, new[] { 0 })]
    public void Only_the_first_closings_before_the_count_are_short_and_the_count_stops_one_below_it(int timesInitial, int[] lengths, int[] counts)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // A bare component without the room is enough here, and the stored count moves through the
        // calls in the loop alone.
        PortalController portal = new GameObject("Portal").AddComponent<PortalController>();
        portal.portalData = Tuning(timesInitial);
        for (int i = 0; i < lengths.Length; i++)
        {
            Assert.Equal(lengths[i], portal.UpdateAndGetPortalCooldownTime());
            Assert.Equal(counts[i], PlayerDataManager.PortalClosedTimes);
        }
    }

    [Fact]
    public void Before_its_box_lands_the_portal_is_hidden_and_the_box_waits_for_the_first_grown_creature()
    {
        using var game = new SceneHarness();
        RoomWith(game, PortalStates.Unavailable);
        Assert.False(Portal.portal!.ActiveSelf);
        Assert.False(Portal.portalBox!.GameObject.ActiveSelf);
        // With neither portal nor box to reach, the range is zero.
        Assert.Equal(System.Numerics.Vector2.Zero, Portal.GetMinMaxPosition());

        game.Restart();
        RoomWith(game, PortalStates.Unavailable, () => PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallMint, AnimalLifeTypes.Adult));
        Assert.False(Portal.portal!.ActiveSelf);
        Assert.True(Portal.portalBox!.GameObject.ActiveSelf);
        // The result is a pair of horizontal positions, so its Y holds the right-hand end along X,
        // not a height. While the box stands it is the box's X; once the portal has replaced it,
        // the portal's.
        Assert.Equal(Portal.portalBox.Transform.Position.X, Portal.GetMinMaxPosition().Y);
    }

    /// <summary>
    /// Plays the whole unlock in order: both creatures grown, the first call shows the box, the
    /// second completes the locks, the chain falls, and a tap lands the box.
    /// </summary>
    [Fact]
    public void When_both_key_creatures_are_grown_the_box_lands_and_the_portal_opens_for_good()
    {
        using var game = new SceneHarness();
        RoomWith(game, PortalStates.Unavailable);
        PortalData data = PortalTuning.Main;
        BaseAnimalBehaviour first = game.PlaceKnown(data.UnlockAfterAnimal1, 0f, 0f);
        BaseAnimalBehaviour second = game.PlaceKnown(data.UnlockAfterAnimal2, 1f, 0f);
        foreach (BaseAnimalBehaviour key in new[] { first, second })
        {
            // Placing a creature is followed by two more steps: it is added to the controller's
            // list and its saved stage is set to adult. Both creatures are prepared before the
            // first unlock call.
            AnimalController.Instance!.animals.Add(key);
            PlayerDataManager.SetAnimalLifeType(key.type, AnimalLifeTypes.Adult);
        }

        World.Instance!.TryUnlockPortal(first);
        Assert.True(Portal.portalBox!.GameObject.ActiveSelf);
        World.Instance.TryUnlockPortal(second);
        Assert.True(Portal.portalBox.isFirstUnlocked, "the first key was grown when the box appeared");
        Assert.True(Portal.portalBox.IsBothUnlocked);
        // The flag is static, so it is waited on without going through the box; the box is tapped
        // after the sequence has ended.
        game.StepUntil(() => !PortalBox.unlockSequenceInProgress, 900, "the second key creature runs to its lock and the chain falls");
        game.Tap(Portal.portalBox.GameObject);
        game.StepUntil(() => Portal.portal!.ActiveSelf, 600, "the tapped box lands and the portal appears");

        Assert.False(Portal.portalBox.GameObject.ActiveSelf);
        // Landing the box also saves the next stage, so a later visit finds the portal unlocked.
        Assert.Equal(PortalStates.SpawnEgg, PlayerDataManager.PortalState);
        Assert.Equal(Portal.portal!.Transform.Position.X, Portal.GetMinMaxPosition().Y);
        game.StepSeconds(OPENING_TIME);
        AssertOpen(Portal);
        Assert.Same(Portal.eggImage, Portal.monitor!.Sprite);
        Assert.Equal(1f, Portal.monitor.Color.A, 2);
        // The camera is free to be dragged again once the opening is over.
        Assert.True(CameraMovement.Instance!.IsDraggingAllowed);
    }

    [Fact]
    public void An_open_portal_hums_and_its_note_jumps_on_its_interval()
    {
        using var game = new SceneHarness();
        RoomWith(game, PortalStates.SpawnEgg);
        game.StepSeconds(OPENING_TIME);
        AssertOpen(Portal);
        Assert.Contains(game.Audio.Playing, voice => voice.Clip.Name == nameof(Sounds.PortalIdle));

        // The timer counts down, so stepping its remaining time less 0.1 leaves about 0.1 seconds.
        // The next 0.2 seconds carry it past zero, which starts the jump and sets the timer back
        // to nearly the full interval.
        game.StepSeconds(Portal.noteTimer - 0.1f);
        Assert.True(Portal.noteTimer < 0.2f, "no jump before the interval is over");
        game.StepSeconds(0.2f);
        Assert.Equal(PortalRig.NOTE_JUMP, Playing(Portal, PortalAnimations.TRACK_NOTE));
        Assert.True(Portal.noteTimer > PortalController.PORTAL_NOTE_ANIM_INTERVAL - 0.2f, "the interval starts again");
    }

    [Fact]
    public void Back_from_the_game_the_portal_closes_on_camera_and_its_wait_survives_a_restart()
    {
        using var game = new SceneHarness();
        // This flag is the game's message that the player is coming back from the portal game.
        // Entering the room consumes it, closes the portal and stores the wait.
        RoomWith(game, PortalStates.SpawnEgg, () => TempDataManager.ClosePortal = true);
        // Read after the room has loaded, a little later than the moment the wait was stored; the
        // two-second tolerances below cover that gap.
        DateTime now = game.Clock.UtcNow.ToLocalTime();
        int wait = PortalTuning.Main.InitialPortalCooldownTime;

        Assert.False(TempDataManager.ClosePortal);
        Assert.Equal(1, PlayerDataManager.PortalClosedTimes);
        Assert.Equal(now.AddSeconds(wait), PlayerDataManager.PortalCooldownTime, TimeSpan.FromSeconds(2));
        Assert.Equal(now, PlayerDataManager.PortalCooldownStartTime, TimeSpan.FromSeconds(2));
        float camera = CameraMovement.Instance!.Transform.Position.X;
        // The camera centres on the portal as far as the room's edges allow, so the expected value
        // is clamped in the same way.
        Assert.Equal(CameraMovement.Instance.ClampX(Portal.portal!.Transform.Position.X, CameraMovement.Instance.CamHalfWidth), camera, 1);
        Assert.Equal(PortalRig.DOOR_CLOSING, Playing(Portal, PortalAnimations.TRACK_DOOR));
        Assert.False(Portal.CheckCollision(Portal.portal.Name));
        game.StepSeconds(2f);
        AssertClosed(Portal);

        // Whole-number halves lose a second on odd waits: 61 gives 30. The extra second added to
        // the later jump makes up for it, 30 plus 31.
        game.Clock.Advance(TimeSpan.FromSeconds(wait / 2));
        game.Restart();
        game.AtTitle().Into(Scenes.Room);
        AssertClosed(Portal);
        // Entering again restores the running wait and does not count as another closing; the
        // timer must aim at the saved end time.
        Assert.Equal(1, PlayerDataManager.PortalClosedTimes);
        Assert.Equal(PlayerDataManager.PortalCooldownTime, Portal.timer!.targetTime);

        game.Clock.Advance(TimeSpan.FromSeconds(wait / 2 + 1));
        game.StepSeconds(OPENING_TIME);
        AssertOpen(Portal);
    }

    /// <summary>
    /// The flag is still consumed, but nothing else of a closing happens: the count stays 0 and the
    /// stored end time remains in the past.
    /// </summary>
    [Fact]
    public void With_no_timers_the_return_from_a_game_leaves_the_portal_open_and_stores_no_wait()
    {
        using var game = new SceneHarness();
        RoomWith(game, PortalStates.SpawnEgg, () =>
        {
            game.WithPlayerFlags(noTimers: true);
            TempDataManager.ClosePortal = true;
        });
        game.StepSeconds(OPENING_TIME);
        AssertOpen(Portal);
        Assert.False(TempDataManager.ClosePortal);
        Assert.Equal(0, PlayerDataManager.PortalClosedTimes);
        Assert.True(PlayerDataManager.PortalCooldownTime < game.Clock.UtcNow.ToLocalTime());
    }

    /// <summary>
    /// Says how the skip is paid and whether it succeeds. The two coin cases run with the no-ads
    /// flag, which makes the popup offer coins; the advert cases run without it.
    /// </summary>
    public enum Payment { Coins, TooFewCoins, Advert, AdvertFailed }

    [Theory]
    [InlineData(Payment.Coins, true)]
    [InlineData(Payment.TooFewCoins, false)]
    [InlineData(Payment.Advert, true)]
    [InlineData(Payment.AdvertFailed, false)]
    public void A_paid_skip_opens_the_portal_at_once_and_for_good_and_an_unpaid_one_keeps_the_popup(Payment payment, bool opens)
    {
        using var game = new SceneHarness();
        // True for Advert alone, so in the AdvertFailed case the advert is closed as not watched.
        var ads = new ScriptedAds(payment == Payment.Advert);
        RoomWith(game, PortalStates.SpawnEgg, () =>
        {
            game.WithPlayerFlags(noAds: payment is Payment.Coins or Payment.TooFewCoins);
            SavedData.SetInt(CoinsBar.COINS, payment == Payment.TooFewCoins ? 5 : 30);
            DateTime now = game.Clock.UtcNow.ToLocalTime();
            PlayerDataManager.PortalCooldownStartTime = now;
            // Three hours is far more than the test steps, so the portal can open through the skip
            // and not because the wait ran out.
            PlayerDataManager.PortalCooldownTime = now.AddHours(3);
        });
        ads.Install(game);
        // Brings the portal in front of the camera before its skip button is tapped.
        World.SetCameraX(Portal.portal!.Transform.Position.X, true);
        game.StepSeconds(1f);
        AssertClosed(Portal);

        game.Tap(Portal.skipTimeVisual!);
        Assert.True(PopupsManager.TryGetPopupOfType(Popups.AdToSkipPortal, out PopupPortalTimerSkip? popup));
        Assert.True(popup!.GameObject.ActiveSelf);
        Assert.Equal(PortalController.SKIP_PORTAL_COST, popup.price);
        game.StepSeconds(1f);
        bool coins = payment is Payment.Coins or Payment.TooFewCoins;
        Assert.Equal(coins, popup.coinsButton!.ActiveSelf);
        game.Tap(coins ? popup.coinsButton : popup.adButton!);
        // The advert's result arrives when the test answers; until then the popup has been tapped
        // but nothing has been granted.
        if (!coins) ads.Answer();
        game.StepFrames(2);

        Assert.Equal(!opens, popup.GameObject.ActiveSelf);
        // A paid skip takes 10 of the 30 coins and leaves 20. With 5 coins nothing is taken, and
        // the advert cases keep their 30.
        Assert.Equal(payment switch { Payment.Coins => 20, Payment.TooFewCoins => 5, _ => 30 }, SavedData.GetInt(CoinsBar.COINS, 0));
        if (!coins) Assert.Equal(new[] { PopupPortalTimerSkip.SKIP_PORTAL_CATEGORY }, ads.Categories);
        if (!opens)
        {
            AssertClosed(Portal);
            return;
        }
        // A skip stores the earliest possible date as the end time, so the wait counts as over
        // after a restart too.
        Assert.Equal(DateTime.MinValue, PlayerDataManager.PortalCooldownTime);
        game.StepSeconds(OPENING_TIME);
        AssertOpen(Portal);
        game.Restart();
        game.AtTitle().Into(Scenes.Room);
        game.StepSeconds(OPENING_TIME);
        AssertOpen(Portal);
    }

    /// <summary>
    /// The popup type is the one the portal uses, looked up under another key. In these rows no
    /// coins leave the purse of 5, and the egg's timer gains skipped minutes just when the advert
    /// was watched.
    /// </summary>
    [Theory]
    [InlineData(Payment.TooFewCoins, 0)]
    [InlineData(Payment.Advert, BaseBabyBehaviour.SKIP_TIME_MINUTES)]
    [InlineData(Payment.AdvertFailed, 0)]
    public void The_egg_hatch_skip_shares_the_popup_at_its_own_price_and_advert_category(Payment payment, int skipped)
    {
        using var game = new SceneHarness();
        var ads = new ScriptedAds(payment == Payment.Advert);
        game.AtTitle().WithPlayerFlags(noAds: payment == Payment.TooFewCoins);
        SavedData.SetInt(CoinsBar.COINS, 5);
        BaseBabyBehaviour egg = game.PlayIntoRoom().TutorialEgg();
        ads.Install(game);
        game.StepSeconds(0.5f);

        game.TapScreen(NewbornPlay.BodyPoint(egg));
        Assert.True(PopupsManager.TryGetPopupOfType(Popups.AdSkipEggHatching, out PopupPortalTimerSkip? popup));
        Assert.Equal(BaseBabyBehaviour.SKIP_HATCHING_COST, popup!.price);
        game.StepSeconds(1f);
        game.Tap(payment == Payment.TooFewCoins ? popup.coinsButton! : popup.adButton!);
        if (payment != Payment.TooFewCoins) ads.Answer();
        game.StepFrames(2);

        Assert.Equal(skipped, egg.timer!.skipMinutes);
        // The popup closes when time was skipped and stays open when the payment failed, so the
        // player can try again.
        Assert.Equal(skipped == 0, popup.GameObject.ActiveSelf);
        Assert.Equal(5, SavedData.GetInt(CoinsBar.COINS, 0));
        if (payment != Payment.TooFewCoins)
            Assert.Equal(new[] { PopupController.SKIP_EGG_CATEGORY + "/" + UnicornTypes.SmallBlue }, ads.Categories.Select((c, i) => c + "/" + ads.Types[i]));
    }

    [Fact]
    public void A_creature_dropped_on_the_portal_goes_in_only_while_it_is_open()
    {
        using var game = new SceneHarness();
        RoomWith(game, PortalStates.SpawnEgg, () =>
        {
            DateTime now = game.Clock.UtcNow.ToLocalTime();
            PlayerDataManager.PortalCooldownStartTime = now;
            PlayerDataManager.PortalCooldownTime = now.AddMinutes(1);
        });
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, 0f);
        GameObject target = Portal.portal!;
        // The target is the right object, so the refusal comes from the wait, which still has most
        // of its minute to run.
        Assert.False(World.TryInteractWithPortal(animal, target), "cooling down");

        game.Clock.Advance(TimeSpan.FromMinutes(2));
        game.StepSeconds(OPENING_TIME);
        // The portal is open by now, so this refusal depends on the object alone.
        Assert.False(World.TryInteractWithPortal(animal, Portal.timer!.GameObject), "only the portal itself takes creatures");
        Assert.True(World.TryInteractWithPortal(animal, target));
        Assert.Equal(AnimalState.JumpingIntoPortal, animal.State);
        // The creature's type is handed on through temporary data for the jumping game.
        Assert.Equal(UnicornTypes.SmallMint, TempDataManager.SelectedAnimalForJumper);
    }

    /// <summary>
    /// The saved flag, level and tune list are set on entering the room; the egg object follows
    /// later, so it has to be waited for.
    /// </summary>
    [Fact]
    public void The_first_return_with_the_tune_reward_places_the_locked_egg_in_the_portal_eggs_slot_once()
    {
        using var game = new SceneHarness();
        RoomWith(game, PortalStates.SpawnTune);
        PortalData data = PortalTuning.Main;
        Assert.True(PlayerDataManager.SpawnedPortalLockedEgg);
        Assert.Equal(data.InitialPortalJumperStarDifficultyLevel, PlayerDataManager.PortalMinigameLevel);
        Assert.Equal(data.SpawnEggInPictureIndexes, PlayerDataManager.AvailableDrawingTunes);
        game.StepUntil(() => Portal.tunesController!.lockedEgg is not null, 600, "the locked egg appears after the camera's pan");
        LockedEggController egg = Portal.tunesController!.lockedEgg!;
        Assert.Equal(AnimalController.GetSpecialSpawnPosition(PortalController.SPECIAL_EGG_POSITION).X, egg.Transform.Position.X, 2);
        // The label is the sum of the tune spots, the picture indexes and 2, written in the
        // invariant culture; the outline must repeat the same text.
        Assert.Equal((Portal.tunesController.tunesSpots.Count + data.SpawnEggInPictureIndexes.Count + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), egg.tunesLabel!.Text);
        Assert.Equal(egg.tunesLabel.Text, egg.tunesLabelOutline!.Text);

        // Any value other than the starting level would do. If the first-time setup ran again on
        // the next entry, it would overwrite the 7.
        PlayerDataManager.PortalMinigameLevel = 7;
        game.Restart();
        game.AtTitle().Into(Scenes.Room);
        Assert.Equal(7, PlayerDataManager.PortalMinigameLevel);
        Assert.NotNull(Portal.tunesController!.lockedEgg);
    }

    [Fact]
    public void With_every_tune_found_and_the_creature_not_owned_the_portal_hands_out_its_egg()
    {
        using var game = new SceneHarness();
        // The save says that the locked egg was placed and the jumper and basketball tunes were
        // collected, while the creature itself has no stage set.
        RoomWith(game, PortalStates.SpawnCoins, () =>
        {
            PlayerDataManager.SpawnedPortalLockedEgg = true;
            PlayerDataManager.CollectedJumperPortalTune = true;
            PlayerDataManager.CollectedBasketballPortalTune = true;
        });
        game.StepFrames(2);
        Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(PortalTuning.Main.SpawnEgg));
        // The egg is handed out as saved progress, with no locked egg left standing in the room.
        Assert.Null(Portal.tunesController!.lockedEgg);
    }

    /// <summary>The developer network's card closed as watched or not, and what each rewarded ad was for.</summary>
    private sealed class ScriptedAds
    {
        /// <summary>
        /// Fixed when the object is made, so each answer in a test has the same result.
        /// </summary>
        private readonly bool watched;
        private TestNetworkAds? network;

        public ScriptedAds(bool watched) => this.watched = watched;

        /// <summary>
        /// Grows together with Types, so the same index in both lists belongs to the same advert.
        /// </summary>
        public System.Collections.Generic.List<string> Categories { get; } = new();
        public System.Collections.Generic.List<string?> Types { get; } = new();

        /// <summary>
        /// Must run before an advert is started and before Answer, which needs the network stored
        /// here.
        /// </summary>
        public void Install(SceneHarness game)
        {
            network = TestNetworkAds.On(game);
            // Entries are recorded when an advert starts, not when it is rewarded, so a failed
            // advert also appears in the lists.
            AdViewer.on_rewarded_ad_started = (category, type, _) =>
            {
                Categories.Add(category);
                Types.Add(type);
            };
        }

        public void Answer() => network!.Answer(watched);
    }
}
