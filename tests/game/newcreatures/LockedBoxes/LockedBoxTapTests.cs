/*
 * Taps locked and unlocked boxes and checks what that sets off elsewhere: the shop, the key badge,
 * gifts, the portal and the wardrobes. LockedTaps lists the key eggs still missing for each box,
 * and an empty list means that the tap only shakes it. The tests for unlocked boxes start with the
 * needed creatures grown, so no unlock sequence gets in the way. The dress-up box can also open
 * untapped, when its waiting time is over and it comes into view.
 */
using System.Linq;
using Engine.Objects;
using Engine.Tweens;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.LockedBoxes.LockedBoxSetUpTests;

namespace Zephlings.Tests.Game.Newcreatures.LockedBoxes;

public sealed class LockedBoxTapTests
{
    private static readonly PortalData PORTAL = PortalTuning.Main;

    /// <summary>The shop's creature buttons pulsing now.</summary>
    private static UnicornTypes[] Pulsing(ShopControllerV2 shop) => shop.UnicornTab!.shopButtons
        .Where(b => b.button is not null && Tweens.IsTweening(b.button.GameObject))
        .Select(b => b.UnicornData!.unicornType).OrderBy(t => t).ToArray();

    /// <summary>
    /// The last column holds the key creatures not grown yet, so a portal box whose first key is
    /// grown points at the second alone. The dress-up box takes whichever creatures are grown, so
    /// it has no particular egg to point at.
    /// </summary>
    public static TheoryData<Box, UnicornTypes[], UnicornTypes[]> LockedTaps => new()
    {
        { Box.Portal, new[] { UnicornTypes.SmallMint }, new[] { PORTAL.UnlockAfterAnimal1, PORTAL.UnlockAfterAnimal2 } },
        { Box.Portal, new[] { PORTAL.UnlockAfterAnimal1 }, new[] { PORTAL.UnlockAfterAnimal2 } },
        { Box.Hair, new[] { UnicornTypes.SmallMint }, new[] { UnicornTypes.TallLocks } },
        { Box.DressUp, new[] { UnicornTypes.SmallMint }, System.Array.Empty<UnicornTypes>() },
    };

    [Theory]
    [MemberData(nameof(LockedTaps))]
    public void A_tap_on_a_locked_box_rattles_it_and_the_portal_and_hair_boxes_point_the_shop_at_the_missing_eggs_and_show_the_key(Box kind, UnicornTypes[] grown, UnicornTypes[] missing)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = grown, BeforeOpening = _ => PlayerDataManager.DressUpSpawned = kind == Box.Hair });
        ChainedBox box = Of(kind);
        float floor = box.Transform.Position.Y;
        game.TapBox(box);

        Assert.True(box.playingAnimation, "the tap shakes the box");
        // A tap plays the main track's animation only as far as TAP_CUT, which shows in the
        // track's end time.
        Assert.Equal(ChainedBox.TAP_CUT, box.anim!.SkeletonAnimation!.AnimationState.GetCurrent((int)BoxTrack.Main)!.AnimationEnd, 3);
        Assert.False(box.isOpened);
        bool points = missing.Length > 0;
        // A popup of another type gives null here just as no popup does, so the next check asks
        // for a shop exactly when eggs are missing.
        var shop = PopupsManager.Instance!.activePopup as ShopControllerV2;
        Assert.Equal(points, shop is not null);
        // Both sides are sorted, because the order of the shop's buttons need not match the table.
        if (shop is not null) Assert.Equal(missing.OrderBy(t => t).ToArray(), Pulsing(shop));
        NewItemNotification badge = ChainedBox.newItemNotification!;
        Assert.Equal(points, badge.state == NotificationState.Enabled && badge.notificationType == NotificationType.Key);
        if (kind == Box.Portal)
        {
            // Halfway through the jump the box must be clearly off the floor. After the badge time
            // below it has to be back at the height noted before the tap.
            game.StepSeconds(PortalBox.JUMP_TIME / 2f);
            Assert.True(box.Transform.Position.Y > floor + 0.1f, "the portal box hops");
        }
        game.StepSeconds(ChainedBox.KEY_BADGE_TIME);
        Assert.NotEqual(NotificationState.Enabled, badge.state);
        Assert.Equal(floor, box.Transform.Position.Y, 3);
        Assert.False(box.playingAnimation, "the shake ends and the box rests");
    }

    /// <summary>
    /// Each row pairs NoAds with the coins expected: false adds no gift, true adds one gift of 50
    /// coins at the end of the list.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 50)]
    public void A_tap_on_the_unlocked_portal_box_flies_it_onto_the_portal_with_a_coins_gift_only_without_adverts(bool noAds, int giftCoins)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions
        {
            Grown = new[] { PORTAL.UnlockAfterAnimal1, PORTAL.UnlockAfterAnimal2 },
            BeforeOpening = _ => PlayerDataManager.NoAds = noAds,
        });
        PortalBox box = LockedBoxHands.PortalBox;
        // Counted before the tap, since the room may already hold gifts and only the difference
        // belongs to this box.
        int gifts = World.Instance!.listGifts.list.Count;
        float floor = box.Transform.Position.Y;
        game.TapBox(box);
        Assert.True(box.isOpened);
        Assert.Equal(giftCoins > 0 ? gifts + 1 : gifts, World.Instance.listGifts.list.Count);
        if (giftCoins > 0)
        {
            GiftData gift = World.Instance.listGifts.list[^1];
            Assert.Equal(GiftboxType.Coins, gift.type);
            Assert.Equal(giftCoins, gift.coinAmount);
        }
        game.StepSeconds(PortalBox.FLY_TIME / 2f);
        // The path need not be above the starting height at this moment, so a tween still running
        // on the box also counts as flying.
        Assert.True(box.Transform.Position.Y > floor || Tweens.IsTweening(box.GameObject));
        PortalController portal = LockedBoxHands.Display.portalController!;
        game.StepUntil(() => portal.portal!.ActiveSelf, 600, "the box lands and the portal grows in");
        Assert.NotEqual(PortalStates.Unavailable, PlayerDataManager.PortalState);
    }

    [Fact]
    public void The_opened_dress_up_box_leaves_the_wardrobe_and_brings_the_hair_box_whose_opening_leaves_the_hair_wardrobe_for_good()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint, UnicornTypes.SmallPeach, UnicornTypes.TallLocks } });
        DressUpGiftController dressUp = LockedBoxHands.Display.dressUpController!;
        HairColoringGiftController hair = LockedBoxHands.Display.hairColoringController!;
        Assert.False(hair.hairColoringBox!.GameObject.ActiveSelf, "the hair box waits for the wardrobe");

        // This tap has to come first: it saves DressUpSpawned and activates the hair box.
        // TallLocks is already grown, so that box stands unlocked and the next tap can open it.
        game.TapBox(dressUp.dressUpBox!);
        Assert.False(dressUp.dressUpBox!.GameObject.ActiveSelf);
        Assert.NotNull(dressUp.Wardrobe);
        Assert.Equal(1, SavedData.GetInt("DressUpSpawned", 0));
        Assert.True(hair.hairColoringBox.GameObject.ActiveSelf);
        Assert.True(hair.hairColoringBox.isUnlocked, "its key creature is grown already");

        game.TapBox(hair.hairColoringBox);
        Assert.False(hair.hairColoringBox.GameObject.ActiveSelf);
        Assert.NotNull(hair.Wardrobe);
        Assert.Equal(1, SavedData.GetInt("HairColoringSpawned", 0));

        // After the restart only the saved values can tell the room that both boxes were opened.
        // The boxes must stay inactive, and Single fails on a missing toy as well as on a second
        // copy.
        game.RestartWithSavedData();
        game.Into(Scenes.Room);
        Assert.False(LockedBoxHands.DressUpBox.GameObject.ActiveSelf);
        Assert.False(LockedBoxHands.HairBox.GameObject.ActiveSelf);
        Assert.Single(GameObject.FindObjectsOfType<DressUpToy>());
        Assert.Single(GameObject.FindObjectsOfType<HairColoringToy>());
    }

    [Fact]
    public void The_dress_up_box_with_its_locks_open_opens_by_itself_only_once_it_comes_into_view_after_the_wait()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint, UnicornTypes.SmallPeach, UnicornTypes.TallEmo } });
        DressUpBox box = LockedBoxHands.DressUpBox;
        Assert.True(box.autoOpen);
        // Moves the view 30 units away, so that the waiting time can run out without the box being
        // seen.
        CameraMovement.SetPosition(box.Transform.Position.X + 30f);
        // Stops half a second before the deadline, less the time the timer has already gathered:
        // with 2 seconds on it, this steps AUTO_OPEN_TIMEOUT - 2.5. The one-second step that
        // follows then passes the deadline by half a second.
        game.StepSeconds(LockedBox.AUTO_OPEN_TIMEOUT - box.autoOpenTimer - 0.5f);
        Assert.False(box.sr!.Enabled, "the glow waits for the wait");
        game.StepSeconds(1f);
        Assert.True(box.canAutoOpen);
        Assert.True(box.sr.Enabled);
        Assert.False(box.isOpened, "out of view it waits for the player");

        // Nothing taps the box here; coming into view is the last condition it was waiting for.
        game.LookAt(box);
        Assert.True(box.isOpened);
        Assert.NotNull(LockedBoxHands.Display.dressUpController!.Wardrobe);
    }
}
