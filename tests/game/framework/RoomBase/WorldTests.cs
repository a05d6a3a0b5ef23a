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
    private static readonly string LAST_TIME = PlayerDataManager.Key(PlayerDataManager.SavedDataKeys.LastTime);

    [Fact]
    public void TheTitlePlaysItsMusicMarksTheFirstVisitAndPlayDarkensIntoTheRoomThatClearsWithItsMusic()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Assert.Equal(Track.Intro, MusicController.track);
        Assert.Equal(1, SavedData.GetInt(World.FIRST_TIME_INTRO_KEY, 0));

        World.Instance!.StartGame();
        game.StepSeconds(0.25f);
        Assert.InRange(FadeController.Instance!.Level, 0.4f, 0.6f);
        game.StepUntil(() => !World.introScene && World.Instance is not null, 60, "the room loads after a 0.5 s darkening");
        game.StepFrames(1);
        Assert.False(World.Instance!.inGame);
        int frames = game.StepUntil(() => World.Instance!.inGame, 60, "the room's fade clears");
        Assert.InRange(frames, 28, 32);
        game.StepSeconds(1f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f, "the room music plays");
    }

    [Fact]
    public void BackIsIgnoredUntilTheOpeningFadeEndsThenReturnsToTheTitle()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Intro);
        World.Instance!.StartGame();
        game.StepUntil(() => !World.introScene && World.Instance is not null, 60, "the room loads");

        World.Instance!.Back();
        game.StepSeconds(1f);
        Assert.False(World.introScene);
        Assert.Equal(-1, World.Instance!.playScene);

        World.Instance.Back();
        Assert.False(World.Instance.inGame);
        game.UntilOpen(Scenes.Intro);
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
    }

    [Fact]
    public void LastTimeIsWrittenEverySecondOnlyAfterTheOpeningFade()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.Open(nameof(Scenes.Room));
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.StepSeconds(0.4f);
        Assert.False(World.Instance!.inGame);
        Assert.DoesNotContain("/", SavedData.GetString(LAST_TIME, ""));

        game.StepUntil(() => World.Instance!.inGame, 60, "the opening fade ends");
        game.StepSeconds(0.9f);
        Assert.DoesNotContain("/", SavedData.GetString(LAST_TIME, ""));
        game.StepSeconds(0.15f);
        Assert.Equal(Clock.Now.ToString("G", CultureInfo.InvariantCulture), SavedData.GetString(LAST_TIME, ""));

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.StepSeconds(1f);
        Assert.Equal(Clock.Now.ToString("G", CultureInfo.InvariantCulture), SavedData.GetString(LAST_TIME, ""));
    }

    [Theory]
    [InlineData(3599, 0)]
    [InlineData(3600, 1)]
    public void AnAbsenceOfAnHourGivesOneTenCoinGift(int secondsAway, int gifts)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        Assert.Empty(World.Instance!.listGifts.list);

        game.RestartWithSavedData();
        Assert.Equal(World.GetTime(), SavedData.GetInt(World.APP_EXIT_TIME_KEY, 0));
        game.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);

        Assert.Equal(gifts, World.Instance!.listGifts.list.Count);
        Assert.Equal(gifts, World.Instance.gameParent!.Children.Count(c => c.GameObject.GetComponent<Giftbox>() is not null));
        if (gifts == 0) return;
        GiftData gift = World.Instance.listGifts.list[0];
        Assert.Equal((GiftboxType.Coins, 10), (gift.type, gift.coinAmount));
        Assert.Equal(World.GetTime(), SavedData.GetInt(World.APP_EXIT_TIME_KEY, 0));
        Assert.Contains("\"coinAmount\":10", SavedData.GetJSON(GiftList.SAVE_KEY, ""));

        game.Into(Scenes.Intro).Into(Scenes.Room);
        Assert.Single(World.Instance!.listGifts.list);
    }

    [Fact]
    public void AStandingCoinGiftIsNotDoubledAndOpeningItThrowsItsCoinsThatReachTheBalance()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        game.RestartWithSavedData();
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);
        game.RestartWithSavedData();
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);
        Assert.Single(World.Instance!.listGifts.list);

        Giftbox box = World.Instance.listGifts.list[0].go!.GetComponent<Giftbox>()!;
        game.Tap(box.GameObject);
        Assert.Equal(0, SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 1));
        Assert.Single(World.Instance.listGifts.list);
        game.StepSeconds(0.6f);
        game.Tap(GameObject.Find("CollectButton")!);
        Assert.Empty(World.Instance.listGifts.list);
        Assert.Equal(10, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, 0));
        game.StepSeconds(WorldCoin.HOP_TIME + WorldCoin.MAX_WAIT + CoinsBar.coinArrivingTime + 0.2f);
        Assert.Equal(10, CoinsBar.GetCoinsCount());
        Assert.Equal(0, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, -1));
    }

    [Fact]
    public void AFirstLaunchGivesNoGift()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        Assert.Empty(World.Instance!.listGifts.list);
        Assert.Equal(0, SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 0));
    }

    [Fact]
    public void AnUnreadableGiftListRestoresNoBoxes()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        SavedData.SetString(GiftList.SAVE_KEY, "{not json");
        game.Into(Scenes.Room);
        Assert.Empty(World.Instance!.listGifts.list);
    }

    [Fact]
    public void TheSwitchesSetTheMixerAndPersist()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        World title = World.Instance!;
        title.toggleMusic!.IsOn = false;
        title.toggleSFX!.IsOn = false;
        AudioMixer mixer = AudioSystem.Current.Mixer;
        Assert.Equal((-80f, -80f), (mixer.GetFloat(GameMixer.MUSIC_VOLUME), mixer.GetFloat(GameMixer.SFX_VOLUME)));
        Assert.Equal(0, PreferenceStore.GetInt(PlayerDataManager.MUSIC_PREFERENCE, 1));

        game.RestartWithSavedData();
        game.UntilOpen(Scenes.Intro);
        title = World.Instance!;
        Assert.False(title.toggleMusic!.IsOn);
        Assert.False(title.toggleSFX!.IsOn);
        Assert.Equal(-80f, AudioSystem.Current.Mixer.GetFloat(GameMixer.MUSIC_VOLUME));
        title.toggleMusic.IsOn = true;
        Assert.Equal(-6f, AudioSystem.Current.Mixer.GetFloat(GameMixer.MUSIC_VOLUME));
        Assert.True(PlayerDataManager.IsMusicOn);
    }

    [Fact]
    public void ADueDailyBonusOpensFirstAndTheRoomLoadsAfterTheClaim()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        DailyBonusController board = new GameObject("DailyBonus").AddComponent<DailyBonusController>();
        board.bonusDue = true;
        game.StepFrames(1);

        World.Instance!.StartGame();
        game.StepSeconds(2f);
        Assert.True(World.introScene);
        board.Claim();
        game.UntilOpen(Scenes.Room);
    }

    [Fact]
    public void ThePlayButtonPulsesWhileTheTitleClearsAndHoldsStillOnceItIsOpen()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        game.Open(((int)Scenes.Intro).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Transform play = World.Instance!.transformPlayButton!;
        float opening = play.LocalScale.X;
        game.StepFrames(6);
        Assert.NotEqual(opening, play.LocalScale.X);

        game.UntilOpen(Scenes.Intro);
        float held = play.LocalScale.X;
        game.StepSeconds(0.5f);

        Assert.Equal(held, play.LocalScale.X);
        Assert.InRange(held, 0.9f, 1.1f);
    }

    [Fact]
    public void ThePrivacyButtonOpensThePolicy()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        World.Instance!.PrivacyPolicy();
        Assert.Equal(new[] { PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL }, game.UrlOpener.Opened);
    }

    [Fact]
    public void CoinsStillInFlightWhenTheGameStoppedReachTheBalanceWhenTheBarShows()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        SavedData.SetInt(CoinsBar.COINS, 5);
        SavedData.SetInt(CoinsBar.NOT_ADDED_COINS, 3);
        game.Into(Scenes.Room);
        Assert.Equal(8, CoinsBar.GetCoinsCount());
        Assert.Equal(0, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, -1));
        Assert.Equal("8", GameObject.FindObjectOfType<CoinsBar>()!.text!.Text);
    }

    [Fact]
    public void OnlyLaterTitleVisitsAskForThePromoPanel()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Assert.False(game.Log.Contains("ShowPromoPanel"));
        game.Into(Scenes.Intro);
        Assert.True(game.Log.Contains("ShowPromoPanel"));
    }

    [Fact]
    public void TappingPlayAndThenTheRoomsBackButtonGoesRoundTheFlow()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.TapScreen(CentreOf(World.Instance!.transformPlayButton!.GameObject));
        game.UntilOpen(Scenes.Room);
        game.TapScreen(CentreOf(BaseRoomController.UiManager!.backBtn!.GameObject));
        game.UntilOpen(Scenes.Intro);
    }

    private static System.Numerics.Vector2 CentreOf(GameObject obj)
    {
        RectF r = obj.GetComponent<RectTransform>()!.WorldRect;
        return new System.Numerics.Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }
}
