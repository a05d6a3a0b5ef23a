/*
 * Drives the title and the main room through simulated play sessions and checks what World does
 * with scene changes, saved times, absence gifts, coins, sound switches, the developer menu and
 * the privacy policy. Each test owns a SceneHarness that steps frames and holds a clock the test
 * can move, so waits are counted in frames or simulated seconds. A relaunch is played by
 * RestartWithSavedData followed by UntilOpen, with any absence added to the clock in between.
 * Tests read World.Instance afresh after a scene change or restart, because a reference kept from
 * before would belong to the scene that was left.
 */
using System;
using System.Globalization;
using System.Linq;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

public sealed class WorldTests
{
    /// <summary>
    /// The key is asked from PlayerDataManager, so the tests read the entry under the name the game
    /// gives it.
    /// </summary>
    private static readonly string LAST_TIME = PlayerDataManager.Key(PlayerDataManager.SavedDataKeys.LastTime);

    [Fact]
    public void The_title_plays_its_music_marks_the_first_visit_and_play_darkens_into_the_room_that_clears_with_its_music()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutDailyBonus();
        Assert.Equal(Track.Intro, MusicController.track);
        Assert.Equal(1, SavedData.GetInt(World.FIRST_TIME_INTRO_KEY, 0));

        World.Instance!.StartGame();
        // A quarter of a second is half of the 0.5 s darkening, so the level should be near 0.5;
        // the range leaves 0.1 either way for frame rounding.
        game.StepSeconds(0.25f);
        Assert.InRange(FadeController.Instance!.Level, 0.4f, 0.6f);
        // The null check lets the wait carry on through frames in which no World exists, and makes
        // the reads of World.Instance below valid.
        game.StepUntil(() => !World.introScene && World.Instance is not null, 60, "the room loads after a 0.5 s darkening");
        game.StepFrames(1);
        Assert.False(World.Instance!.inGame);
        int frames = game.StepUntil(() => World.Instance!.inGame, 60, "the room's fade clears");
        // StepUntil returns the frames it took, which pins the length of the room's fade to about
        // thirty, with two to spare on either side. The single frame stepped before it is not in
        // the count.
        Assert.InRange(frames, 28, 32);
        game.StepSeconds(1f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f, "the room music plays");
    }

    [Fact]
    public void Back_is_ignored_until_the_opening_fade_ends_then_returns_to_the_title()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutDailyBonus().Into(Scenes.Intro);
        World.Instance!.StartGame();
        game.StepUntil(() => !World.introScene && World.Instance is not null, 60, "the room loads");

        // This press comes while the opening fade still runs. Stepping a full second afterwards
        // outlasts the fade, so the test would also catch a press that was remembered and carried
        // out late.
        World.Instance!.Back();
        game.StepSeconds(1f);
        Assert.False(World.introScene);
        Assert.Equal(-1, World.Instance!.playScene);

        World.Instance.Back();
        // inGame must drop at once, so it is read before any frame is stepped; once the title has
        // opened, World.Instance would no longer be the room's.
        Assert.False(World.Instance.inGame);
        game.UntilOpen(Scenes.Intro);
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
    }

    [Fact]
    public void Last_time_is_written_every_second_only_after_the_opening_fade()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.Open(nameof(Scenes.Room));
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.StepSeconds(0.4f);
        Assert.False(World.Instance!.inGame);
        // The invariant "G" format writes dates as 01/31/2000 13:05:00, so a slash in the entry
        // means that a time has been stored. Its absence covers both a missing entry and any other
        // text without a date.
        Assert.DoesNotContain("/", SavedData.GetString(LAST_TIME, ""));

        game.StepUntil(() => World.Instance!.inGame, 60, "the opening fade ends");
        // 0.9 s after the fade is just short of the first write, and the further 0.15 s brings the
        // total to 1.05 s, just past it. The two steps together show that the one-second count
        // starts at the end of the fade.
        game.StepSeconds(0.9f);
        Assert.DoesNotContain("/", SavedData.GetString(LAST_TIME, ""));
        game.StepSeconds(0.15f);
        // The format stops at whole seconds, so a write made a few frames earlier still matches as
        // long as it falls in the same second.
        Assert.Equal(Clock.Now.ToString("G", CultureInfo.InvariantCulture), SavedData.GetString(LAST_TIME, ""));

        // Moving the clock by a second guarantees that the expected text differs from the one just
        // checked, so an entry that was written once and then left alone would fail.
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.StepSeconds(1f);
        Assert.Equal(Clock.Now.ToString("G", CultureInfo.InvariantCulture), SavedData.GetString(LAST_TIME, ""));
    }

    /// <summary>
    /// The limit is inclusive: 3599 s away is one second short and gives nothing, while exactly
    /// 3600 s gives the gift.
    /// </summary>
    [Theory]
    [InlineData(3599, 0)]
    [InlineData(3600, 1)]
    public void An_absence_of_an_hour_gives_one_ten_coin_gift(int secondsAway, int gifts)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        Assert.Empty(World.Instance!.listGifts.list);

        // Restarting is what stores the exit time. It is compared with the present time before the
        // clock moves, so the absence that follows is measured from a known start.
        game.RestartWithSavedData();
        Assert.Equal(World.GetTime(), SavedData.GetInt(World.APP_EXIT_TIME_KEY, 0));
        game.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);

        Assert.Equal(gifts, World.Instance!.listGifts.list.Count);
        // The list holds the gift's data and the room holds the box built for it, so both are
        // counted; one without the other would be a gift that can't be opened or can't be saved.
        Assert.Equal(gifts, World.Instance.gameParent!.Children.Count(c => c.GameObject.GetComponent<Giftbox>() is not null));
        if (gifts == 0) return;
        GiftData gift = World.Instance.listGifts.list[0];
        Assert.Equal((GiftboxType.Coins, 10), (gift.type, gift.coinAmount));
        // The stored exit time has moved up to the present, so the hour that was just rewarded
        // can't be counted again.
        Assert.Equal(World.GetTime(), SavedData.GetInt(World.APP_EXIT_TIME_KEY, 0));
        Assert.Contains("\"coinAmount\":10", SavedData.GetJSON(GiftList.SAVE_KEY, ""));

        // Going to the title and back within one session rebuilds the room. The gift must come
        // back from the save without a second one joining it.
        game.Into(Scenes.Intro).Into(Scenes.Room);
        Assert.Single(World.Instance!.listGifts.list);
    }

    /// <summary>
    /// The three values fail in different ways: "abc" is no number, "-5" is a whole number below
    /// zero, and "1e39" lies beyond the range of both int and float.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("-5")]
    [InlineData("1e39")]
    public void A_damaged_exit_time_counts_as_no_absence_and_is_saved_back_whole(string damage)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        game.RestartWithSavedData();
        // The damage is written after the restart, because the restart stores a good exit time
        // that would overwrite it.
        SavedData.SetString(World.APP_EXIT_TIME_KEY, damage);
        // Two hours would earn a gift if the exit time were readable, so the empty list below is
        // due to the damage and not to a short absence.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);

        Assert.Empty(World.Instance!.listGifts.list);
        // The raw text is read and parsed here, so the check sees what was stored and needs no
        // fallback value; the empty default fails to parse.
        Assert.True(int.TryParse(SavedData.GetString(World.APP_EXIT_TIME_KEY, ""), out int saved) && saved >= 0, "a whole time is saved");
    }

    [Fact]
    public void A_standing_coin_gift_is_not_doubled_and_opening_it_throws_its_coins_that_reach_the_balance()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        game.RestartWithSavedData();
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);
        // A second two-hour absence follows while the first gift is still unopened. Each absence
        // alone would earn a gift, so a single entry shows that the standing one blocks the next.
        game.RestartWithSavedData();
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);
        Assert.Single(World.Instance!.listGifts.list);

        Giftbox box = World.Instance.listGifts.list[0].go!.GetComponent<Giftbox>()!;
        game.Tap(box.GameObject);
        // The default of 1 makes a missing key fail, so the tap must have stored the 0. Tapping
        // clears only this flag; the gift stays in the list until CollectButton is pressed.
        Assert.Equal(0, SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 1));
        Assert.Single(World.Instance.listGifts.list);
        game.StepSeconds(0.6f);
        game.Tap(GameObject.Find("CollectButton")!);
        Assert.Empty(World.Instance.listGifts.list);
        // Collected coins are first booked as not yet added, and the balance receives them only
        // when they arrive at the bar. Stopping the game in between therefore loses nothing.
        Assert.Equal(10, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, 0));
        // The wait adds up the fall, the longest pause before a coin sets off and its flight to
        // the bar, plus 0.2 s of slack. By then the 10 pending coins must have become 0 and the
        // balance 10.
        game.StepSeconds(RoomFixture.COIN_FALL_TIME + WorldCoin.MAX_WAIT + CoinsBar.coinArrivingTime + 0.2f);
        Assert.Equal(10, CoinsBar.GetCoinsCount());
        Assert.Equal(0, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, -1));
    }

    [Fact]
    public void A_first_launch_gives_no_gift()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        Assert.Empty(World.Instance!.listGifts.list);
        // With 0 as the default, a key that was never written passes as well as one holding 0.
        Assert.Equal(0, SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 0));
    }

    [Fact]
    public void An_unreadable_gift_list_restores_no_boxes()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // The broken text is stored after the title has opened and before the room is entered,
        // since the room is where the list is restored.
        SavedData.SetString(GiftList.SAVE_KEY, "{not json");
        game.Into(Scenes.Room);
        Assert.Empty(World.Instance!.listGifts.list);
    }

    [Fact]
    public void The_switches_set_the_mixer_and_persist()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        World title = World.Instance!;
        title.toggleMusic!.IsOn = false;
        title.toggleSFX!.IsOn = false;
        AudioMixer mixer = AudioSystem.Current.Mixer;
        // A switch that is off puts its mixer volume at -80, and switching the music back on
        // further down gives -6.
        Assert.Equal((-80f, -80f), (mixer.GetFloat(GameMixer.MUSIC_VOLUME), mixer.GetFloat(GameMixer.SFX_VOLUME)));
        // The default of 1 stands for music on, so a preference that was never written would fail
        // here.
        Assert.Equal(0, PreferenceStore.GetInt(PlayerDataManager.MUSIC_PREFERENCE, 1));

        game.RestartWithSavedData();
        game.UntilOpen(Scenes.Intro);
        // The restart built a new title, so its switches must be read from the new World. They
        // show what was loaded, not what the old toggles still held.
        title = World.Instance!;
        Assert.False(title.toggleMusic!.IsOn);
        Assert.False(title.toggleSFX!.IsOn);
        Assert.Equal(-80f, AudioSystem.Current.Mixer.GetFloat(GameMixer.MUSIC_VOLUME));
        title.toggleMusic.IsOn = true;
        Assert.Equal(-6f, AudioSystem.Current.Mixer.GetFloat(GameMixer.MUSIC_VOLUME));
        Assert.True(PlayerDataManager.IsMusicOn);
    }

    [Fact]
    public void The_play_button_pulses_while_the_title_clears_and_holds_still_once_it_is_open()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        // The scene is opened by number and without waiting for it to be ready, which leaves the
        // test inside the opening fade, where the pulse runs.
        game.Open(((int)Scenes.Intro).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Transform play = World.Instance!.transformPlayButton!;
        float opening = play.LocalScale.X;
        game.StepFrames(6);
        Assert.NotEqual(opening, play.LocalScale.X);

        game.UntilOpen(Scenes.Intro);
        float held = play.LocalScale.X;
        game.StepSeconds(0.5f);

        // The scale is compared with the value it had when the title opened instead of 1, because
        // the pulse may stop at any point of its swing; the range below only bounds that swing.
        Assert.Equal(held, play.LocalScale.X);
        Assert.InRange(held, 0.9f, 1.1f);
    }

    [Fact]
    public void The_titles_video_button_opens_the_video_channel()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.Tap(GameObject.Find("VideosButton")!);
        // Comparing the whole list also shows that one tap opens one address and no more.
        Assert.Equal(new[] { World.VIDEO_CHANNEL_URL }, game.UrlOpener.Opened);
        Assert.Contains(game.Audio.Events, e => e.Clip == nameof(Sounds.ButtonClick));
    }

    [Fact]
    public void The_developer_console_showing_switches_the_rooms_menu_on_once()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        // The menu's buttons stack up from the bottom right, a hundred pixels each: the ninth needs a taller screen.
        Screen.SetSize(1280, 960);
        // Before the console shows, the menu must stay off over several frames, so its appearance
        // further down can be put down to Show.
        game.StepFrames(1);
        game.StepFrames(2);
        Assert.False(World.Instance!.devMenu);
        Assert.DoesNotContain("Add 20 coins", game.DrawList.Texts());

        Lumbrix.Utils.Debug.Console.DebugConsole.instance!.Show();
        game.StepFrames(2);
        Assert.True(World.Instance.devMenu && World.Instance.isDevOptionsOn);
        Assert.Contains("Free Animals: False", game.DrawList.Texts());
        int coins = CoinsBar.GetCoinsCount();
        // The coins need time to reach the balance, hence the three seconds before it is compared.
        TapDevButton(game, 3);
        game.StepSeconds(3f);
        Assert.Equal(coins + World.DEV_COINS, CoinsBar.GetCoinsCount());
        TapDevButton(game, 8);
        Assert.True(MainConfig.ANIMAL_SPAWN_CHEAT);
        // Button 1 takes the next kind at each tap. The first tap leaves SmallBlue at the egg
        // stage, the second brings kind number 1 to adult, and animalCounter ends at 2.
        TapDevButton(game, 1);
        Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallBlue));
        TapDevButton(game, 1);
        Assert.True(PlayerDataManager.AnimalExists((UnicornTypes)1, out AnimalLifeTypes stage) && stage == AnimalLifeTypes.Adult);
        Assert.Equal(2, World.Instance.animalCounter);

        // The test never hides the console, so the menu staying off for two more frames shows that
        // a console which remains open does not switch it on again.
        TapDevButton(game, 5);
        game.StepFrames(2);
        Assert.False(World.Instance.devMenu);
        Assert.DoesNotContain("Add 20 coins", game.DrawList.Texts());
    }

    [Fact]
    public void The_developer_menu_grows_every_kind_but_none_unlocks_the_toys_and_hands_out_a_boombox()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        // The menu's buttons stack up from the bottom right, a hundred pixels each: the ninth needs a taller screen.
        Screen.SetSize(1280, 960);
        game.StepFrames(1);
        Lumbrix.Utils.Debug.Console.DebugConsole.instance!.Show();
        game.StepFrames(2);
        Assert.Contains("SKIP TIMERS", game.DrawList.Texts());

        int kinds = Enum.GetValues<UnicornTypes>().Length;
        // Button 1 handles one kind per tap, so a tap for each enum value, None included, goes
        // through the whole list once.
        for (int i = 0; i < kinds; i++) TapDevButton(game, 1);
        Assert.False(PlayerDataManager.AnimalExists(UnicornTypes.None, out _), "None names no creature");
        // The tutorial creature is owned already, as the egg the room gave the new player.
        Assert.All(Enum.GetValues<UnicornTypes>().Where(t => t is not (UnicornTypes.None or UnicornTypes.SmallBlue)),
            t => Assert.True(PlayerDataManager.AnimalExists(t, out AnimalLifeTypes stage) && stage == AnimalLifeTypes.Adult, t + " grew up"));

        // With every kind grown the trophy shelf and the dance floor may hold the room open already: it must reach every toy.
        TapDevButton(game, 6);
        Assert.All(World.Instance!.itemsDisplay!.items, item => Assert.True(item.gameObject!.ActiveSelf));
        // Spots left of the centre have a negative X while roomWidthLeft is a positive distance,
        // hence the changed sign: a toy at X = -12 needs a left width of at least 12.
        float furthestLeft = ToyCatalogue.TOYS.Min(t => ToyCatalogue.Spot(t).X), furthestRight = ToyCatalogue.TOYS.Max(t => ToyCatalogue.Spot(t).X);
        Assert.True(World.Instance.roomWidthLeft >= -furthestLeft && World.Instance.roomWidthRight >= furthestRight, "the room widened for the toys");

        TapDevButton(game, 7);
        // Assert.Single both demands exactly one boombox and returns it for the check against
        // None.
        BoomboxType won = Assert.Single(PlayerDataManager.Boomboxes);
        Assert.NotEqual(BoomboxType.None, won);
    }

    /// <summary>
    /// Taps the centre of developer button k. The menu's rectangles and the touch screen count
    /// height in opposite directions, so y is flipped: on a screen 960 high, a button at y 800 with
    /// height 100 has its centre at 850 and is tapped at 110. The screen size must be set before
    /// the call, as both the rectangle and the flip depend on it.
    /// </summary>
    private static void TapDevButton(SceneHarness game, int k)
    {
        RectF button = World.DevButtonRect(k);
        game.TapScreen(new System.Numerics.Vector2(button.X + button.Width / 2f, Screen.Height - (button.Y + button.Height / 2f)));
    }

    [Fact]
    public void The_privacy_button_opens_the_policy()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // The scripted browser has to be in place before the button's method runs, so that the
        // call is recorded in it.
        var browser = Zephlings.Tests.Sdk.Core.Privacy.ScriptedBrowser.Install();
        World.Instance!.PrivacyPolicy();
        Assert.Equal(new[] { $"OpenURL {PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL} False" }, browser.Calls);
    }

    /// <summary>A known player's title shows its promo panel again once the policy's window has closed; a new player's never does.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Closing_the_privacy_policy_brings_the_promo_panel_back_for_a_known_player(bool knownPlayer, int shown)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // A restart with the saved data is what turns the new player into a known one.
        if (knownPlayer)
        {
            game.RestartWithSavedData();
            game.UntilOpen(Scenes.Intro);
        }
        Zephlings.Tests.Sdk.Core.Privacy.ScriptedBrowser.Install();
        // The second round shows that closing the policy keeps working after its first use, and
        // for a new player that it still brings nothing.
        for (int round = 1; round <= 2; round++)
        {
            // Opening the title may already have shown a panel, so only the growth from this count
            // matters.
            int before = PanelShows(game);
            World.Instance!.PrivacyPolicy();
            game.StepFrames(2);
            Assert.Equal(before, PanelShows(game));

            // The report arrives from a worker, not from the game's own loop, so two frames are
            // stepped before its effect is read.
            Zephlings.Tests.Sdk.Core.Privacy.ScriptedBrowser.ReportFromWorker(l => l.OnBrowserClosed());
            game.StepFrames(2);
            Assert.Equal(before + shown, PanelShows(game));
        }
    }

    [Fact]
    public void A_policy_closed_after_the_title_was_left_asks_for_no_panel()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutDailyBonus();
        // The player must be a known one here, because for a new player no panel would follow
        // anyway and the test would prove nothing.
        game.RestartWithSavedData();
        game.UntilOpen(Scenes.Intro);
        Zephlings.Tests.Sdk.Core.Privacy.ScriptedBrowser.Install();
        World.Instance!.PrivacyPolicy();
        game.Into(Scenes.Room);
        int before = PanelShows(game);

        Zephlings.Tests.Sdk.Core.Privacy.ScriptedBrowser.ReportFromWorker(l => l.OnBrowserClosed());
        game.StepFrames(2);

        Assert.Equal(before, PanelShows(game));
        // An equal count alone could hide a request that was made and refused. The missing refusal
        // message shows that no panel was asked for at all.
        Assert.False(game.Log.Contains("Can't show promo panel"));
    }

    /// <summary>
    /// Counts the panels shown so far from the log, which grows over the session; callers compare a
    /// count from before with one from after.
    /// </summary>
    private static int PanelShows(SceneHarness game) => game.Log.Lines.Count(l => l.Message.Contains("Showing panel ad", StringComparison.Ordinal));

    [Fact]
    public void Coins_still_in_flight_when_the_game_stopped_reach_the_balance_when_the_bar_shows()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // Five coins in the balance and three pending must make 8 on entering the room, with the
        // pending entry set back to 0 so that the next visit can't add them again.
        SavedData.SetInt(CoinsBar.COINS, 5);
        SavedData.SetInt(CoinsBar.NOT_ADDED_COINS, 3);
        game.Into(Scenes.Room);
        Assert.Equal(8, CoinsBar.GetCoinsCount());
        Assert.Equal(0, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, -1));
        Assert.Equal("8", GameObject.FindObjectOfType<CoinsBar>()!.text!.Text);
    }

    [Fact]
    public void Only_later_title_visits_ask_for_the_promo_panel()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Assert.False(game.Log.Contains("Showing panel ad"));
        // The first title visit stays silent; entering the title again in the same session is
        // enough to count as a later visit.
        game.Into(Scenes.Intro);
        Assert.True(game.Log.Contains("Showing panel ad"));
    }

    [Fact]
    public void Tapping_play_and_then_the_rooms_back_button_goes_round_the_flow()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutDailyBonus();
        // Real taps are used here instead of StartGame and Back, so the test also covers the
        // wiring of the two buttons.
        game.Tap(World.Instance!.transformPlayButton!.GameObject);
        game.UntilOpen(Scenes.Room);
        game.Tap(BaseRoomController.UiManager!.backBtn!.GameObject);
        game.UntilOpen(Scenes.Intro);
    }
}
