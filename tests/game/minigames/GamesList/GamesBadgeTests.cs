/*
 * Checks when the room's games badge announces a game opened by a creature growing up, and what
 * keeps it hidden. Room opens a prepared save and shortens the badge's hidden time, GrowUp adds an
 * adult while the room runs, and AfterHiddenTime waits until the badge has asked the games list
 * again. Shown then gives the badge's sprite name, or null. Keys in the saved data record which
 * games were seen or played, so they also matter after a restart.
 */
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.GamesMenu;

public sealed class GamesBadgeTests
{
    /// <summary>Short enough that a test waits for the badge's hidden time in a few frames.</summary>
    public const float HIDDEN_TIME = 0.2f;

    /// <summary>
    /// Who is in the room besides the creature that grows up: a grown SmallBlue, the tutorial egg,
    /// or nobody.
    /// </summary>
    public enum Company { Adult, Egg, Alone }

    private static SceneHarness Room(UnicornTypes[] grown, bool tutorialEgg = false, System.Action<SceneHarness>? before = null)
    {
        SceneHarness game = RoomFixture.Open(new RoomOptions
        {
            Grown = grown,
            TutorialEgg = tutorialEgg,
            Coins = 0,
            BeforeOpening = g =>
            {
                // The games feature must be unlocked in the save before the room opens, and the
                // extra setup of a test runs at the same point.
                SavedData.SetInt(AnimalKeys.GAMES_UNLOCKED, 1);
                before?.Invoke(g);
            },
        });
        // The time can be shortened only now, because the badge belongs to the room's interface
        // and is there once the room is open.
        Badge.disabledTime = HIDDEN_TIME;
        return game;
    }

    private static NewItemNotification Badge => RoomFixture.Ui.gamesNotification!;

    /// <summary>A creature of the room grows up: its saved stage and its grown self in the room.</summary>
    private static void GrowUp(SceneHarness game, UnicornTypes type)
    {
        PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        AnimalController.SpawnAdult(new System.Numerics.Vector3(2f, RoomRestrictions.GetYFromZ(-1f), -1f), type, false, false);
        game.StepFrames(1);
    }

    /// <summary>Waits out the badge's hidden time, after which it asks the games list again.</summary>
    private static void AfterHiddenTime(SceneHarness game) => game.StepSeconds(HIDDEN_TIME * 3f);

    /// <summary>
    /// Null covers a badge that is not enabled as well as one without a sprite, so a null here does
    /// not tell the two apart.
    /// </summary>
    private static string? Shown => Badge.state == NotificationState.Enabled ? Badge.sprite?.Name : null;

    /// <summary>
    /// The egg counts as company just as an adult does; alone, the grown creature gets no badge and
    /// its game stays locked too.
    /// </summary>
    [Theory]
    [InlineData(Company.Adult, "GrownTallEmo")]
    [InlineData(Company.Egg, "GrownTallEmo")]
    [InlineData(Company.Alone, null)]
    public void A_game_whose_creature_grows_up_in_company_gets_the_badge_and_one_grown_creature_alone_gets_none(Company company, string? badge)
    {
        using SceneHarness game = Room(company == Company.Adult ? new[] { UnicornTypes.SmallBlue } : System.Array.Empty<UnicornTypes>(),
            tutorialEgg: company == Company.Egg);

        GrowUp(game, UnicornTypes.TallEmo);
        AfterHiddenTime(game);

        Assert.Equal(badge, Shown);
        Assert.Equal(badge is not null, GamesRoom.Manager.IsBasketballUnlocked);
    }

    [Fact]
    public void The_badge_stays_away_once_the_list_was_opened_and_a_game_open_at_room_start_never_gets_it()
    {
        using SceneHarness game = Room(new[] { UnicornTypes.SmallBlue, UnicornTypes.SmallPinky });
        // SmallPinky was already grown when the room opened, so its game is marked as seen at once
        // and cannot claim the badge later.
        Assert.Equal(1, SavedData.GetInt("notif_GrownSmallPinky", 0));
        GrowUp(game, UnicornTypes.TallEmo);
        AfterHiddenTime(game);
        Assert.Equal("GrownTallEmo", Shown);

        game.OpenList();
        Assert.Null(Shown);
        PopupsManager.CloseActivePopup();
        BaseRoomController.ActivateUI(0f);
        // The wait spans a whole shown time plus 0.6 seconds, three hidden times, so a badge that
        // was merely between two appearances would have come back.
        game.StepSeconds(Badge.enabledTime + HIDDEN_TIME * 3f);

        Assert.Null(Shown);
        Assert.Equal(1, SavedData.GetInt("notif_GrownTallEmo", 0));
    }

    /// <summary>
    /// The case without a key is the control: it shows that the badge does appear after a restart,
    /// so the null in the other two comes from the saved key.
    /// </summary>
    [Theory]
    [InlineData(null, "GrownSmallMint")]
    [InlineData("notif_GrownSmallMint", null)]
    [InlineData("DressUp_isPlayed", null)]
    public void The_saved_seen_and_played_keys_keep_the_badge_away_across_a_restart(string? key, string? badge)
    {
        using SceneHarness game = Room(new[] { UnicornTypes.SmallBlue, UnicornTypes.SmallMint }, before: g =>
        {
            if (key is not null) SavedData.SetInt(key, 1);
        });
        game.RestartWithSavedData();
        TestRoomAgain(game);

        AfterHiddenTime(game);

        Assert.Equal(badge, Shown);
    }

    private static void TestRoomAgain(SceneHarness game)
    {
        game.Open(nameof(Scenes.Room));
        game.UntilOpen(Scenes.Room);
        // The restarted room has a new badge with its usual hidden time, so the short one has to
        // be set again.
        Badge.disabledTime = HIDDEN_TIME;
    }

    [Fact]
    public void The_shop_badge_wins_over_the_games_badge()
    {
        using SceneHarness game = Room(new[] { UnicornTypes.SmallBlue });
        GrowUp(game, UnicornTypes.TallEmo);
        AfterHiddenTime(game);
        Assert.Equal("GrownTallEmo", Shown);

        RoomFixture.Ui.shopNotification!.Show(NotificationType.NewShopItem, CreaturePortraits.Egg(UnicornTypes.SmallFiery));
        game.StepFrames(1);
        Assert.Null(Shown);

        // The games list is asked directly, without waiting for the badge's timer, and must still
        // give way to the shop badge.
        GamesRoom.Manager.TryShowNotification();
        Assert.Null(Shown);
    }
}
