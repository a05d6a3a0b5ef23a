/*
 * Follows the winter room's snow globe through its cycle: a full globe bursts, snow falls under a
 * sunset tint, a timed fill runs, and the globe is full again. All tests but the first open a
 * WinterRoom, let time pass and read room.Effect for the timers and room.Globe for what is shown;
 * the first opens the room with the shipped theme, where no globe exists. The skip window tests
 * share FillingWithSkipPopup, which must get past the snow before it taps the globe, since the
 * window belongs to the fill.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using Id = Zephlings.Popups;

namespace Zephlings.Tests.Game.Rooms.SnowGlobe;

public sealed class SnowGlobeTests
{
    [Fact]
    public void With_the_shipped_theme_no_seasonal_effect_loads_and_the_room_stays_untinted()
    {
        using var game = new SceneHarness().WithSavedData();
        game.Open(nameof(Scenes.Room));
        game.StepSeconds(2f);

        Assert.Null(EnvironmentEffectController.Instance!.snowGlobeEffect);
        Assert.Null(GameObject.FindObjectOfType<Zephlings.SnowGlobe>(true));
        // The update succeeds even with no seasonal effect loaded, and reports Default at fraction
        // 0.
        Assert.True(EnvironmentEffectController.TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction));
        Assert.Equal((EnvironmentEffectType.Default, 0f), (effect, fraction));
        // Asks for the sunset at its full fraction of 1 and still gets white, so the tint needs
        // more than the effect type and fraction passed in.
        Assert.Equal(Color.White, EnvironmentEffectController.GetItemColor(EnvironmentEffectType.ChristmasSunset, 1f));
        Assert.All(GameObject.FindObjectsOfType<BigSpotlight>(), s => Assert.Equal(0f, s.fraction));
    }

    [Fact]
    public void The_first_globe_is_full_at_once_then_fills_take_180_then_420_seconds_each_after_a_snow_of_120()
    {
        using var room = new WinterRoom();
        Assert.True(room.Globe.isReadyToExplode);
        Assert.Equal(SeasonalArt.SNOW_LAYERS, room.ShownLayers);

        room.Burst();
        Assert.False(PlayerDataManager.SnowGlobeFirstTime);
        // Brackets the end of the snow: at 119 of its 120 seconds it still falls, and 2 seconds
        // later, at 121, the fill has begun.
        room.PassSeconds(SnowGlobeEffect.SNOW_TIME - 1f);
        Assert.True(room.Effect.isSnowing);
        room.PassSeconds(2f);
        Assert.False(room.Effect.isSnowing);
        Assert.True(room.Effect.isFilling);
        Assert.Equal(SnowGlobeEffect.FILL_TIME_FIRST_TIME, room.Effect.fillTime);

        // About 1 second of this fill has already run, so 180.5 more is sure to pass its end.
        room.PassSeconds(SnowGlobeEffect.FILL_TIME_FIRST_TIME + 0.5f);
        Assert.True(room.Globe.isReadyToExplode);
        Assert.Equal(SeasonalArt.SNOW_LAYERS, room.ShownLayers);

        // Two rounds show that the long fill stays in force, and is not just the length of the
        // second fill.
        for (int later = 0; later < 2; later++)
        {
            room.Burst();
            room.PassSeconds(SnowGlobeEffect.SNOW_TIME + 1f);
            Assert.Equal(SnowGlobeEffect.FILL_TIME, room.Effect.fillTime);
            // The fill is about 1 second old here, so this brings it to about 411 of 420 seconds,
            // still short; the 11 seconds after that bring it to about 422.
            room.PassSeconds(SnowGlobeEffect.FILL_TIME - 10f);
            Assert.False(room.Globe.isReadyToExplode);
            room.PassSeconds(11f);
            Assert.True(room.Globe.isReadyToExplode);
        }
    }

    [Fact]
    public void A_burst_snows_with_the_sunset_tint_then_the_lights_and_star_come_on_and_all_fade_when_the_snow_ends()
    {
        using var room = new WinterRoom();
        SpriteRenderer wall = GameObject.FindObjectsOfType<Background>().First().spriteRenderer!;
        SpriteRenderer star = room.Effect.christmasTree!.starLight!;
        Assert.Equal(0f, star.Color.A);

        room.Burst();
        // The tint is already full at 0.3 seconds while the spotlights are still dark; at 1.6
        // seconds they are fully lit. Checking both moments proves the order of the two.
        room.Game.StepSeconds(0.3f);
        Assert.Equal(1f, room.Effect.Fraction);
        Assert.Equal(EnvironmentEffectType.ChristmasSunset, EnvironmentEffectController.Instance!.CurrentEffectType);
        Assert.Equal(SeasonalArt.SunsetWall, wall.Color);
        Assert.True(room.Effect.snowParticles!.IsEmitting);
        Assert.Equal(0f, WinterRoom.SpotlightBrightness);
        room.Game.StepSeconds(1.3f);
        Assert.Equal(1f, WinterRoom.SpotlightBrightness);
        Assert.True(star.Color.A > 0.4f);
        Assert.All(room.Effect.lanterns, l => Assert.Equal(1f, l.lightFraction));

        // The snow is already 1.6 seconds old, so a full SNOW_TIME more carries the room past its
        // end; the 0.6 seconds after that let the tint and lights fade out.
        room.PassSeconds(SnowGlobeEffect.SNOW_TIME);
        room.Game.StepSeconds(0.6f);
        Assert.Equal(EnvironmentEffectType.Default, EnvironmentEffectController.Instance.CurrentEffectType);
        Assert.Equal(Color.White, wall.Color);
        Assert.Equal(0f, WinterRoom.SpotlightBrightness);
        Assert.Equal(0f, star.Color.A);
        Assert.False(room.Effect.snowParticles.IsEmitting);
    }

    [Fact]
    public void Closing_the_game_during_the_snow_and_reopening_a_minute_later_snows_at_full_tint_for_the_minute_left()
    {
        using var room = new WinterRoom();
        room.Burst();
        room.PassSeconds(30f);

        // The clock jumps without the room being stepped, which stands for time spent with the
        // game closed. With the 30 seconds played before, the snow should resume at about 60 of
        // its 120 seconds.
        room.Game.Clock.Advance(System.TimeSpan.FromSeconds(30));
        room.Restart();

        Assert.True(room.Effect.isSnowing);
        Assert.Equal(1f, room.Effect.Fraction);
        // snowTimer counts up from the burst. The range reaches SETTLE past 60 because reopening
        // the room takes time of its own.
        Assert.InRange(room.Effect.snowTimer, 60f, 60f + WinterRoom.SETTLE + 0.1f);
        Assert.False(room.Globe.isReadyToExplode);
        // Leaves about 1 second of snow, allowing for the settling time already spent; the next 2
        // seconds cross the end.
        room.PassSeconds(SnowGlobeEffect.SNOW_TIME - 60f - WinterRoom.SETTLE - 1f);
        Assert.True(room.Effect.isSnowing);
        room.PassSeconds(2f);
        Assert.False(room.Effect.isSnowing);
    }

    [Fact]
    public void Without_timers_every_globe_is_full_at_once_and_switching_the_mode_on_fills_a_filling_globe()
    {
        using var room = new WinterRoom();
        room.Burst();
        room.PassSeconds(SnowGlobeEffect.SNOW_TIME + 1f);
        Assert.True(room.Effect.isFilling);

        PlayerDataManager.NoTimers = true;
        // The checks follow with no time passed, so the call itself must finish the fill that is
        // running.
        BaseRoomController.UnlockNoTimers();
        Assert.False(room.Effect.isFilling);
        Assert.True(room.Globe.isReadyToExplode);

        room.Burst();
        room.PassSeconds(SnowGlobeEffect.SNOW_TIME + 2f);
        Assert.False(room.Effect.isSnowing);
        // With a fill time of 0 the globe is full as soon as the snow is over, which is why 2
        // seconds past the snow are enough.
        Assert.Equal(0f, room.Effect.fillTime);
        Assert.True(room.Globe.isReadyToExplode);
    }

    /// <summary>
    /// 25 coins leave 15, exactly 10 are enough and leave 0, and 9 are one short, so the balance,
    /// the fill and the open window must stay as they were.
    /// </summary>
    [Theory]
    [InlineData(25, true, 15)]
    [InlineData(10, true, 0)]
    [InlineData(9, false, 9)]
    public void Without_ads_the_room_s_skip_window_costs_exactly_ten_coins_and_too_few_coins_skip_nothing(int coins, bool skipped, int left)
    {
        using var room = new WinterRoom(noAds: true);
        PopupSnowGlobeTimerSkip popup = FillingWithSkipPopup(room);
        // Adds the difference to whatever the balance holds, so it lands on the wanted count; a
        // balance of 50 with 9 wanted adds -41.
        CoinsBar.AddCoins(coins - CoinsBar.GetCoinsCount());
        Assert.True(popup.coinsButton!.ActiveSelf);
        Assert.True(popup.coinsTitle!.ActiveSelf);
        Assert.False(popup.adButton!.ActiveSelf);
        Assert.False(popup.adTitle!.ActiveSelf);
        Assert.Equal("10", popup.coinsText!.Text);

        room.Game.Tap(popup.coinsButton);

        Assert.Equal(left, CoinsBar.GetCoinsCount());
        Assert.Equal(skipped, room.Globe.isReadyToExplode);
        Assert.Equal(!skipped, room.Effect.isFilling);
        Assert.Equal(!skipped, popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_ad_in_the_room_s_skip_window_skips_the_fill_and_the_globe_is_still_full_after_leaving_the_room_and_coming_back()
    {
        using var room = new WinterRoom();
        TestNetworkAds ads = TestNetworkAds.On(room.Game);
        PopupSnowGlobeTimerSkip popup = FillingWithSkipPopup(room);
        Assert.True(popup.adButton!.ActiveSelf);
        Assert.False(popup.coinsButton!.ActiveSelf);

        room.Game.Tap(popup.adButton);
        ads.Watch();

        // Compares the whole list, so a second ad or one at another location would fail.
        Assert.Equal(new[] { MainConfig.AD_LOCATION_SPEEDUP }, ads.Shown);
        Assert.True(room.Globe.isReadyToExplode);
        Assert.False(popup.GameObject.ActiveSelf);
        // Entering the room anew shows that the skipped fill was kept beyond the scene in which it
        // was skipped.
        room.Enter();
        Assert.True(room.Globe.isReadyToExplode);
        Assert.Equal(SeasonalArt.SNOW_LAYERS, room.ShownLayers);
    }

    [Fact]
    public void The_skip_window_counts_down_the_fill_and_closes_itself_when_the_fill_ends_while_it_is_open()
    {
        using var room = new WinterRoom();
        PopupSnowGlobeTimerSkip popup = FillingWithSkipPopup(room);
        var timeLeft = (TextTimer)popup.timer!;
        // The helper returns about 2 seconds into the 180-second fill, so the time left lies
        // between 177 and 180 and its text begins with 02:5.
        Assert.InRange(timeLeft.TimeLeftSeconds, SnowGlobeEffect.FILL_TIME_FIRST_TIME - 3, SnowGlobeEffect.FILL_TIME_FIRST_TIME);
        Assert.Contains("02:5", timeLeft.timeString);

        // A whole fill time passes although part of the fill has already run, so the end surely
        // falls while the window is open.
        room.PassSeconds(SnowGlobeEffect.FILL_TIME_FIRST_TIME);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(room.Globe.isReadyToExplode);
    }

    [Fact]
    public void Closing_the_skip_window_leaves_the_globe_filling()
    {
        using var room = new WinterRoom();
        PopupSnowGlobeTimerSkip popup = FillingWithSkipPopup(room);

        room.Game.Tap(popup.Transform.Find("CloseButton")!.GameObject);
        room.Game.StepSeconds(1f);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(room.Effect.isFilling);
        Assert.False(room.Globe.isReadyToExplode);
    }

    [Fact]
    public void In_the_arcade_room_the_globe_waits_for_the_first_visit_tutorial_to_end_before_it_appears()
    {
        using var room = new WinterRoom();
        // Set before the second globe is created, so that globe lives its whole life in an arcade
        // room.
        World.Instance!.roomType = RoomType.Arcade;
        Zephlings.SnowGlobe globe = GameObject.Instantiate(SnowGlobeTemplates.Globe(), room.Globe.Transform.Parent);
        globe.InitGlobe(SnowGlobeTemplates.GLOBE_POSITION, () => { }, () => { });
        bool appeared = false;

        globe.Appear(() => appeared = true);
        // Five seconds at scale 0 show that the globe waits for the saved key and not for a delay;
        // once the key is 1, 0.6 seconds are enough to grow it to full size.
        room.Game.StepSeconds(5f);
        Assert.Equal(0f, globe.Transform.LocalScale.X);

        SavedData.SetInt(BackstageRoomController.FIRST_TIME_KEY, 1);
        room.Game.StepSeconds(0.6f);
        Assert.True(appeared);
        Assert.Equal(1f, globe.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_jump_in_the_fill_shows_every_snow_layer_below_the_new_level_and_the_time_left_never_shows_negative()
    {
        using var room = new WinterRoom();
        room.Globe.ResetSnowGlobe();

        // Jumps from an empty globe to 0.6 in one call. Of five layers, 0.6 covers 5 * 0.6 = 3, so
        // the first two must be shown as well, fully opaque, and not only the one the new level
        // reaches.
        room.Globe.TryUpdateGlobeVisuals(0.6f, false);
        room.Game.StepSeconds(0.6f);

        Assert.Equal(new[] { true, true, true, false, false }, room.Globe.snowLayers.Select(l => l.GameObject.ActiveSelf));
        Assert.All(room.Globe.snowLayers.Take(3), l => Assert.Equal(1f, l.Color.A));
        room.Globe.SetTimer(-3f);
        Assert.Equal("00:00", room.Globe.timerText!.Text);
        // Part seconds are cut off and not rounded: 179.6 becomes 179, which is 2 * 60 + 59, while
        // rounding would show 03:00.
        room.Globe.SetTimer(179.6f);
        Assert.Equal("02:59", room.Globe.timerText.Text);
    }

    [Fact]
    public void Only_the_first_two_attention_cycles_of_a_full_globe_are_heard()
    {
        using var room = new WinterRoom();
        string shake = room.Globe.shakeSfx!.Name;

        room.Game.StepSeconds(20f);

        // Proves that a third cycle was reached; without it, the count of two cycles' sounds below
        // could simply mean that too little time had passed.
        Assert.True(room.Globe.notifySoundsCounter >= 3);
        Assert.Equal(2 * Zephlings.SnowGlobe.SHAKE_ROUNDS, room.Game.Audio.StartsOf(shake).Count);
    }

    /// <summary>The first snow is over and the second fill runs; a tap on the globe has opened the room's skip window.</summary>
    private static PopupSnowGlobeTimerSkip FillingWithSkipPopup(WinterRoom room)
    {
        room.Burst();
        room.PassSeconds(SnowGlobeEffect.SNOW_TIME + 1f);
        Assert.True(room.Effect.isFilling);
        room.Game.Tap(room.Globe.GameObject);
        Assert.True(PopupsManager.TryGetPopupOfType(Id.AdToSkipSnowGlobe, out PopupSnowGlobeTimerSkip? popup));
        Assert.True(popup!.GameObject.ActiveSelf);
        // Gives the window time to open before a caller taps its buttons. About 2 seconds of the
        // fill have run when the helper returns.
        room.Game.StepSeconds(1f);
        return popup;
    }
}
