/*
 * Assembles the portal's objects in the main room and wires them to one PortalController. Build
 * creates the controller on its own holder, then makes the tunes hunt and the box directly under
 * the room, and last the portal under the holder. The portal and the tunes hunt are left inactive,
 * to be switched on later, while the holder stays active. Looks and animation names come from
 * PortalRig, and game values from PortalTuning.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Text;

namespace Zephlings;

/// <summary>The main room's portal at the far right, the box that brings it, the tunes hunt and the locked egg.</summary>
public static class RoomPortal
{
    public const float PORTAL_SCALE = 0.8f;
    public const float SCREEN_PICTURE_SCALE = 0.48f;
    public const float EGG_IMAGE_SCALE = 1f;
    public const float COIN_IMAGE_SCALE = 0.95f;
    public const float STAR_IMAGE_SCALE = 1.05f;
    public const float BOX_MIN_IDLE = 6f;
    public const float BOX_MAX_IDLE = 10f;
    public const float BOX_RUN_SPEED = 5f;
    public const float PRICE_SIZE = 0.26f;
    /// <summary>
    /// Centred on the ring, this covers x from -1.7 to 1.7 and y from 0.35 to 3.95 in the portal's
    /// own units, which is nearly the whole round frame. Adjust it together with the frame's
    /// radius.
    /// </summary>
    public static readonly Vector2 DROP_AREA = new(3.4f, 3.6f);
    public static readonly Vector3 COUNTDOWN_AT = new(0f, PortalRig.RING_CENTRE.Y - 0.45f, -0.3f);
    public static readonly Vector3 SKIP_BUTTON_AT = new(0f, -0.62f, -0.05f);
    public const float SKIP_BUTTON_FACE_SCALE = 0.55f;
    public static readonly Vector3 BOX_FX_OFFSET = new(0f, 2f, -1f);

    public static PortalController Build(Transform room)
    {
        // The controller lives on this holder and not on the portal, so hiding the portal does not
        // deactivate the controller's own object.
        var holder = new GameObject(nameof(PortalController), room);
        PortalController controller = holder.AddComponent<PortalController>();
        controller.portalData = PortalTuning.Main;
        controller.tunesController = Tunes(room);
        controller.portalBox = Box(room);
        Portal(holder.Transform, controller);
        return controller;
    }

    /// <summary>
    /// Shared by the portal and its box, so the box stands exactly where the portal will appear. It
    /// is looked up at each use, so both follow a change to the spot.
    /// </summary>
    private static Vector3 Place => MainRoomSpots.Of(MainRoomSpots.PORTAL).Position;

    private static void Portal(Transform parent, PortalController controller)
    {
        var portal = new GameObject("Portal", parent);
        portal.Transform.Position = Place;
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(portal, PortalRig.Asset);
        PortalAnimations anims = portal.AddComponent<PortalAnimations>();
        anims.AssignSkeleton(skeleton);
        // The component is given its animation names here; a new animation in PortalRig needs a
        // line in this block before it can be played through the component.
        anims.idle = PortalRig.IDLE;
        anims.doorOpen = PortalRig.DOOR_OPEN;
        anims.doorOpening = PortalRig.DOOR_OPENING;
        anims.doorClosed = PortalRig.DOOR_CLOSED;
        anims.doorClosing = PortalRig.DOOR_CLOSING;
        anims.ledOn = PortalRig.LED_ON;
        anims.ledTurningOn = PortalRig.LED_TURNING_ON;
        anims.ledOff = PortalRig.LED_OFF;
        anims.ledTurningOff = PortalRig.LED_TURNING_OFF;
        anims.noteJump = PortalRig.NOTE_JUMP;
        BoxCollider2D drop = portal.AddComponent<BoxCollider2D>();
        drop.Size = DROP_AREA;
        drop.Offset = PortalRig.RING_CENTRE;
        ScaleByZ scaler = portal.AddComponent<ScaleByZ>();
        scaler.scaleMultiplier = PORTAL_SCALE;

        var target = new GameObject("Target", portal.Transform);
        target.Transform.LocalPosition = new Vector3(PortalRig.RING_CENTRE, 0f);
        var screen = new GameObject("Screen", portal.Transform);
        screen.Transform.LocalPosition = new Vector3(PortalRig.SCREEN_CENTRE, -0.01f);
        screen.Transform.LocalScale = new Vector3(SCREEN_PICTURE_SCALE, SCREEN_PICTURE_SCALE, 1f);
        // Starts with no sprite, so the screen is blank until a picture is set on the renderer
        // that is handed to the controller below.
        GameObject monitor = SceneBasics.SpriteObject("Monitor", null, Vector3.Zero, 0, screen.Transform);

        var countdownHolder = new GameObject("CountdownHolder", portal.Transform);
        Timer timer = CountdownTemplate.Build(countdownHolder.Transform, COUNTDOWN_AT);
        timer.Hide(false);
        // Both buttons are placed on the same spot and start hidden, so only one should be shown
        // at a time. The price hangs under the coins button and appears and disappears with it.
        GameObject adButton = SkipButton(timer.Transform, true);
        GameObject coinsButton = SkipButton(timer.Transform, false);
        var price = new GameObject("Price", coinsButton.Transform);
        price.Transform.LocalPosition = new Vector3(0.16f, 0.02f, -0.01f);
        TextRenderer priceLabel = price.AddComponent<TextRenderer>();
        priceLabel.Size = PRICE_SIZE;
        priceLabel.Color = Palette.Ink;

        controller.portal = portal;
        controller.portalCollider = drop;
        controller.scaler = scaler;
        controller.timer = timer;
        controller.targetPosition = target.Transform;
        controller.portalAnims = anims;
        controller.monitor = monitor.GetComponent<SpriteRenderer>();
        // The picture follows the tuned egg kind, so changing spawnEgg also changes what the
        // screen can show.
        controller.eggImage = PortalArt.Egg(PortalTuning.Main.SpawnEgg);
        controller.coinImage = RoomArt.Load(nameof(RoomArt.Coin));
        // The star image is in fact the music note picture.
        controller.starImage = PortalArt.Note();
        controller.eggImageScale = EGG_IMAGE_SCALE;
        controller.coinImageScale = COIN_IMAGE_SCALE;
        controller.starImageScale = STAR_IMAGE_SCALE;
        controller.adButton = adButton;
        controller.coinsButton = coinsButton;
        controller.txtSkipTimePriceLabel = priceLabel;
        // Done last, once everything is wired; it also hides the screen, target and countdown,
        // which are children of the portal.
        portal.SetActive(false);
    }

    // A child of the countdown, so a touch on the button is a touch on the countdown.
    private static GameObject SkipButton(Transform countdown, bool advert)
    {
        Sprite sprite = PortalArt.SkipButton(advert);
        var button = new GameObject(advert ? "AdButton" : "CoinsButton", countdown);
        button.Transform.LocalPosition = SKIP_BUTTON_AT;
        SceneBasics.SpriteObject("Face", sprite, Vector3.Zero, 0, button.Transform).Transform.LocalScale = new Vector3(SKIP_BUTTON_FACE_SCALE, SKIP_BUTTON_FACE_SCALE, 1f);
        // Only the face child is scaled, not the button that carries the collider, so the size is
        // multiplied here; a sprite 2 wide gets a touch area 1.1 wide. Without this the button
        // would react well outside its picture.
        button.AddComponent<BoxCollider2D>().Size = sprite.Size * SKIP_BUTTON_FACE_SCALE;
        button.SetActive(false);
        return button;
    }

    /// <summary>Whether the portal box opens by itself once both locks are open: it waits for the player's tap.</summary>
    public const bool BOX_AUTO_OPEN = false;

    private static PortalBox Box(Transform room)
    {
        // The lock count of 2 is repeated in the two effect calls below and has to agree with the
        // double-lock rig. Index 0 is the right lock and index 1 the left.
        PortalBox box = LockedBoxTemplates.Build<PortalBox, DoubleLockedBoxAnimations>(nameof(PortalBox), room, Place, LockedBoxRig.Double, 2, BOX_AUTO_OPEN);
        box.rightLockParticles = LockedBoxTemplates.LockEffect(box, 2, 0);
        box.leftLockParticles = LockedBoxTemplates.LockEffect(box, 2, 1);
        box.starFxPrefab = RoomTemplates.StarBurst();
        box.fxOffset = BOX_FX_OFFSET;
        box.minTimeBetweenIdle = BOX_MIN_IDLE;
        box.maxTimeBetweenIdle = BOX_MAX_IDLE;
        box.cameraMoveSpeed = BOX_RUN_SPEED;
        return box;
    }

    private static CollectableTunesController Tunes(Transform room)
    {
        var obj = new GameObject(nameof(CollectableTunesController), room);
        CollectableTunesController tunes = obj.AddComponent<CollectableTunesController>();
        tunes.portalData = PortalTuning.Main;
        tunes.lockedEggPrefab = LockedEggTemplate.Create();
        // The spots are created under this object, so switching it off below hides them as well,
        // and activating it brings the whole hunt into the room.
        tunes.tunesSpots = RoomTunesHunt.Spots(obj.Transform);
        tunes.tunePrefab = RoomTunesHunt.Tune();
        obj.SetActive(false);
        return tunes;
    }
}
