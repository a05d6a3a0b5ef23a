/*
 * Assembles the shelf as a small object tree and wires it to a rewards controller. Build places
 * and scales the root, hangs the skeleton on a child, then fills the shelf component with its
 * collider, bone-driven pivot, markers, particles, sounds, trophies and gift template. The
 * controller comes last, because it needs the finished shelf and the rewards' thumbnails. The
 * private helpers each make one piece, and the two Fit methods size sprites to a width or height
 * given in shelf units. The sounds must already be registered, since loading one that the library
 * does not return throws.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Builds the main room's trophy shelf and its rewards controller: the one place the shelf's rewards, trophy
/// places, pictures and sounds are authored. Six places for the court's six trophies; a reward for each pair.
/// </summary>
public static class TrophyShelves
{
    public const string NAME = MainRoomSpots.TROPHY_SHELF;

    /// <summary>Small enough that the gift on its platform stays in view under the room's ceiling.</summary>
    public const float SCALE = 0.8f;

    /// <summary>The shelf rewards in the order they fall due, at 2, 4 and 6 trophies.</summary>
    public static readonly BasketballTrophyReward[] REWARDS =
    {
        BasketballTrophyReward.Coins20, BasketballTrophyReward.PegasiSwirly, BasketballTrophyReward.PegasiPunky,
    };

    /// <summary>Trophy places in earning order: the lower shelf left to right, then the upper one.</summary>
    public static readonly float[] TROPHY_X = { -1.05f, 0f, 1.05f };
    public const float TROPHY_HEIGHT = 0.8f;
    public const float THUMBNAIL_WIDTH = 0.48f;
    public static readonly float[] THUMBNAIL_X = { -1f, 0f, 1f };

    /// <summary>The room reaches this far beyond the shelf's middle (before scaling), so the wall stands clear of it.</summary>
    public const float ROOM_EXTENSION = 3.2f;

    /// <summary>
    /// Widths and heights here are in shelf units, before the root's scale: 1.1 wide becomes 1.1 *
    /// 0.8 = 0.88 under it.
    /// </summary>
    public const float GIFT_WIDTH = 1.1f;

    /// <summary>Local depths: trophies and pictures just in front of the cabinet, the gift in front of them.</summary>
    public const float SKELETON_Z = -0.1f;
    /// <summary>
    /// Trophies and thumbnails are children of the drawn shelf, so this adds to SKELETON_Z: -0.1 +
    /// -0.2 = -0.3 from the shelf's root.
    /// </summary>
    public const float TROPHY_Z = -0.2f;
    public const float GIFT_Z = -0.3f;

    /// <summary>The camera's mark, a little below the gift so the drop stays in view.</summary>
    public static readonly Vector3 CAMERA_OFFSET = new(0f, -0.9f, 0f);

    public static BasketBallRewardsController Build(Transform room)
    {
        var obj = new GameObject(NAME, room);
        obj.Transform.Position = MainRoomSpots.Of(NAME).Position;
        // Only x and y shrink. Z stays at 1 so the small depth offsets between cabinet, trophies
        // and gift keep their full size.
        obj.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = new Vector2(TrophyShelfRig.CABINET.X + 0.4f, TrophyShelfRig.PLATFORM_Y + 0.4f);
        // Raising the box by half its height puts its lower edge on the root's origin, so it
        // covers the shelf from its foot to 0.4 above the platform.
        hit.Offset = new Vector2(0f, hit.Size.Y / 2f);

        // The skeleton gets its own child so that its depth offset leaves the root, with its
        // collider and shelf component, where the room spot put it.
        var drawn = new GameObject("Shelf", obj.Transform);
        drawn.Transform.LocalPosition = new Vector3(0f, 0f, SKELETON_Z);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(drawn, TrophyShelfRig.Asset);
        BasketShelfAnimations animations = drawn.AddComponent<BasketShelfAnimations>();
        animations.AssignSkeleton(skeleton);
        Name(animations);

        BasketBallTrophyShelf shelf = obj.AddComponent<BasketBallTrophyShelf>();
        shelf.unlockedByDefault = true;
        shelf.targetRoom = RoomType.Basketball;
        shelf.doorCollider = hit;
        shelf.shelfAnimations = animations;
        // The pivot follows the rig's gift bone, and the camera mark below is its child, so
        // CAMERA_OFFSET is measured from the gift's place and not from the shelf's foot.
        shelf.rewardPivot = BoneFollower.Attach(skeleton, TrophyShelfRig.GIFT_BONE, "RewardPivot").Transform;
        shelf.cameraTarget = Marker("CameraTarget", shelf.rewardPivot, CAMERA_OFFSET);
        // Being a child of the scaled root, this marker ends up 3.2 * 0.8 = 2.56 to the right of
        // the shelf's middle.
        shelf.roomExtensionPivot = Marker("RoomExtension", obj.Transform, new Vector3(ROOM_EXTENSION, 0f, 0f));
        shelf.trophyAppearParticles = RoomTemplates.StarBurst();
        shelf.rewardPrefab = Gift();
        shelf.ledsTurnOnSfx = TrophyShelfSounds.Load(TrophyShelfSounds.LEDS_ON);
        shelf.platformTurnOnSfx = TrophyShelfSounds.Load(TrophyShelfSounds.PLATFORM_ON);
        shelf.giftDropSfx = TrophyShelfSounds.Load(TrophyShelfSounds.GIFT_DROP);
        // Places are added in index order, which is the earning order, so a trophy's position in
        // this list is also its number.
        for (int i = 0; i < TrophyPlaces; i++) shelf.trophyPlacements.Add(Trophy(drawn.Transform, i));

        // The controller gets an object of its own with no parent, so it is not part of the room's
        // or the shelf's tree.
        BasketBallRewardsController controller = new GameObject(nameof(BasketBallRewardsController)).AddComponent<BasketBallRewardsController>();
        controller.shelf = shelf;
        controller.rewards.AddRange(REWARDS);
        // Thumbnails are added in the same order as the rewards above, so the same index in both
        // lists means the same reward.
        for (int i = 0; i < REWARDS.Length; i++) controller.rewardThumbnails.Add(Thumbnail(drawn.Transform, i, REWARDS[i]));
        return controller;
    }

    /// <summary>
    /// Columns times rows: three x positions on two shelf tops give 6. Adding a column or a shelf
    /// top changes how many trophies Build makes, so the trophy art and the reward steps must keep
    /// up.
    /// </summary>
    public static int TrophyPlaces => TROPHY_X.Length * TrophyShelfRig.SHELF_TOPS.Length;

    /// <summary>
    /// Gives the animation component the rig's own names, so both sides refer to the same constants
    /// and a rename in the rig carries over.
    /// </summary>
    private static void Name(BasketShelfAnimations a)
    {
        a.ledsOn = TrophyShelfRig.LEDS_ON;
        a.ledsOff = TrophyShelfRig.LEDS_OFF;
        a.ledsOnLoop = TrophyShelfRig.LEDS_ON_LOOP;
        a.platformOn = TrophyShelfRig.PLATFORM_ON;
        a.platformOff = TrophyShelfRig.PLATFORM_OFF;
        a.platformOnLoop = TrophyShelfRig.PLATFORM_ON_LOOP;
        a.platformOpen = TrophyShelfRig.PLATFORM_OPEN;
        a.platformClose = TrophyShelfRig.PLATFORM_CLOSE;
        a.giftDrop = TrophyShelfRig.GIFT_DROP;
    }

    private static BasketballTrophy Trophy(Transform shelf, int index)
    {
        // Whole division picks the shelf and the remainder picks the column: index 4 gives row 4 /
        // 3 = 1 and column 4 % 3 = 1, the middle of the upper shelf. An index below TrophyPlaces
        // keeps the row inside SHELF_TOPS.
        int row = index / TROPHY_X.Length;
        var at = new Vector3(TROPHY_X[index % TROPHY_X.Length], TrophyShelfRig.PLINTH_TOP + TrophyShelfRig.SHELF_TOPS[row], TROPHY_Z);
        GameObject obj = SceneBasics.SpriteObject("Trophy" + index, BasketballArt.Trophy(index), Vector3.Zero, 0, shelf);
        obj.Transform.LocalPosition = at;
        FitHeight(obj, TROPHY_HEIGHT);
        BasketballTrophy trophy = obj.AddComponent<BasketballTrophy>();
        trophy.trasnparentMaterial = BasketballArt.TrophyOutline();
        // A trophy starts hidden, so a freshly built shelf shows none until something activates
        // them.
        obj.SetActive(false);
        return trophy;
    }

    private static GameObject Thumbnail(Transform shelf, int index, BasketballTrophyReward reward)
    {
        GameObject obj = SceneBasics.SpriteObject("RewardThumbnail" + index, RewardPicture(reward), Vector3.Zero, 0, shelf);
        // The remainder keeps the index inside the array, but a fourth reward would land on the
        // first one's place, so THUMBNAIL_X needs an entry for each reward.
        obj.Transform.LocalPosition = new Vector3(THUMBNAIL_X[index % THUMBNAIL_X.Length], TrophyShelfRig.PLINTH_TOP / 2f, TROPHY_Z);
        FitWidth(obj, THUMBNAIL_WIDTH);
        BasketballRewardThumbnail thumbnail = obj.AddComponent<BasketballRewardThumbnail>();
        thumbnail.type = reward;
        thumbnail.giftThumbnail = GiftArt.Box(0);
        return obj;
    }

    /// <summary>Coins as a stack, eggs as the creature's egg, clothes as a wrapped gift.</summary>
    public static Sprite RewardPicture(BasketballTrophyReward reward) => BasketBallRewardsController.CreatureOf(reward) is UnicornTypes creature
        ? CreaturePortraits.Egg(creature)
        : reward switch
        {
            BasketballTrophyReward.Coins10 => BasketballArt.Coins(1),
            BasketballTrophyReward.Coins20 => BasketballArt.Coins(2),
            BasketballTrophyReward.Coins30 => BasketballArt.Coins(3),
            BasketballTrophyReward.Coins50 => BasketballArt.Coins(4),
            _ => GiftArt.Box(1),
        };

    /// <summary>
    /// The sprite is a child of the gift's root, so its depth and fitted scale survive when the
    /// root is moved or scaled.
    /// </summary>
    private static Template<BasketballProgressReward> Gift() => new("ShelfGift", () =>
    {
        var obj = new GameObject("ShelfGift");
        GameObject box = SceneBasics.SpriteObject("Box", GiftArt.Box(2), Vector3.Zero, 0, obj.Transform);
        box.Transform.LocalPosition = new Vector3(0f, 0f, GIFT_Z);
        FitWidth(box, GIFT_WIDTH);
        BasketballProgressReward gift = obj.AddComponent<BasketballProgressReward>();
        gift.claimParticles = RoomTemplates.StarBurst();
        return gift;
    });

    /// <summary>
    /// Divides the wanted height by the sprite's own, so a sprite 2 units high fitted to 0.8 gets
    /// scale 0.4, and width follows in proportion. It replaces any earlier scale and needs a sprite
    /// already set, with a height above zero.
    /// </summary>
    private static void FitHeight(GameObject obj, float height)
    {
        Sprite sprite = obj.GetComponent<SpriteRenderer>()!.Sprite!;
        float scale = height / sprite.Size.Y;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void FitWidth(GameObject obj, float width)
    {
        Sprite sprite = obj.GetComponent<SpriteRenderer>()!.Sprite!;
        float scale = width / sprite.Size.X;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static Transform Marker(string name, Transform parent, Vector3 local)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
