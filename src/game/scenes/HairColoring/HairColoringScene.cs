/*
 * Builds the hair salon and wires it to a HairColoringController that stays inactive until its
 * fields are set. Build places sound, camera, catalogue and backdrop first, then fills the
 * controller with the wardrobe, one creature per category, one can per layout entry and the
 * interface widgets. Creature and Can return finished components, which join the controller's
 * lists in the order of the layout's own lists. The popups are built before the controller is
 * activated, and the fader comes last.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The hair salon: the creature in front of the wardrobe it came out of, the spray cans in two rows on the right
/// (the shower head first), the progress bar of a hold at the top, the coin bar and the exit.
/// </summary>
public static class HairColoringScene
{
    public const int ROOM_ORDER = -40;
    /// <summary>
    /// Base of a small stack: the lock icons draw at this order plus 2 and the labels at plus 3, so
    /// 10 gives 12 and 13. Changing it moves the whole stack together.
    /// </summary>
    public const int CAN_ORDER = 10;
    public const float ROOM_FLOOR_Y = -5f;

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(Palette.Mint);
        CameraMovement cameraMovement = camera.GameObject.AddComponent<CameraMovement>();
        cameraMovement.cameraToMove = camera;
        // Dragging is switched off from the start, after the component has been given its camera.
        cameraMovement.DisableDragging();
        // Placed ahead of the wardrobe, the creatures and the controller, so the catalogue already
        // exists when they are built and started.
        DressUpCatalogue.PlaceDatabase();
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();
        SceneBasics.SpriteObject("Salon", HairColoringArt.Salon(), new Vector3(0f, ROOM_FLOOR_Y, 20f), ROOM_ORDER);

        // Built inactive: the controller starts once the scene's pieces are all there.
        var controllerObject = new GameObject(nameof(HairColoringController));
        controllerObject.SetActive(false);
        HairColoringController controller = controllerObject.AddComponent<HairColoringController>();
        controller.scene = Scenes.HairColoring;
        controller.defaultAnimal = HairColoringLayout.DEFAULT_CREATURE;
        controller.toyController = Wardrobe();
        // Every creature is built up front and put at the same CREATURE_AT, so they would overlap
        // if more than one were shown at a time.
        foreach (UnicornCategory category in HairColoringLayout.CREATURES)
            controller.unicorns.Add(new HairColoringUnicornCategory { unicornCategory = category, unicorn = Creature(category) });
        foreach ((HairColor color, Vector3 at) in HairColoringLayout.CANS) controller.sprays.Add(Can(color, at));
        // A bare object with nothing to draw; the controller receives only its transform, as a
        // point in the world.
        var zoomTarget = new GameObject("SprayZoomTarget");
        zoomTarget.Transform.Position = HairColoringLayout.SPRAY_ZOOM_TARGET;
        controller.sprayZoomTarget = zoomTarget.Transform;

        Canvas canvas = Canvas.Create("Canvas");
        RectTransform ui = canvas.RectTransform;
        controller.progressBar = UiBuilder.ProgressBar(ui, "ProgressBar", Palette.Bubblegum);
        controller.progressBar.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), HairColoringLayout.PROGRESS_AT, HairColoringLayout.PROGRESS_SIZE);
        controller.exitBtn = Exit(ui);
        RoomInterface.CoinsBar(ui);
        // Anchored to the top left corner. The offset drops 220 further than the margin: a margin
        // of 30 would give (30, -250).
        controller.nameTag = DressUpScene.NameTag(ui, new Vector2(0f, 1f), new Vector2(HairColoringLayout.MARGIN, -HairColoringLayout.MARGIN - 220f));
        DressUpScene.PopupWindows(new Color(0.2f, 0.35f, 0.35f, RoomPopups.DIM_ALPHA));
        // The widgets, name tag and popups exist by now too, so the controller's start can rely on
        // them. New wiring belongs above this call, or the controller may start with a field still
        // unset.
        controllerObject.SetActive(true);
        SceneBasics.Fader();
    }

    private static DressUpSceneToyController Wardrobe()
    {
        DressUpSceneToyController wardrobe = WardrobeTemplates.Scene(HairColoringLayout.WARDROBE_AT, HairColoringLayout.WARDROBE_SCALE, WardrobeTemplates.HAIR_TINT);
        // Instantiated at a point rather than under the wardrobe, so the rise of 2.5 is in world
        // units and does not shrink or grow with WARDROBE_SCALE.
        wardrobe.effect = GameObject.Instantiate(ParticleTemplates.StarsExplode(), HairColoringLayout.WARDROBE_AT + new Vector3(0f, 2.5f, -1f)).GetComponent<ParticleEmitter>();
        wardrobe.soundEffect = SoundBank.Sound(Sounds.Poof);
        return wardrobe;
    }

    /// <summary>The creature prepared for <paramref name="category"/>, waiting in the wardrobe until the scene shows it.</summary>
    private static HairColoringUnicorn Creature(UnicornCategory category)
    {
        UnicornAnimations animations = CreatureTemplates.Adult(category, "HairColoring" + category);
        GameObject obj = animations.GameObject;
        obj.Transform.Position = HairColoringLayout.CREATURE_AT;
        obj.Transform.LocalScale = new Vector3(HairColoringLayout.CREATURE_SCALE);
        UnicornSkinController skin = obj.AddComponent<UnicornSkinController>();
        // The skin, the animator and the entrance below all receive this same rig; giving one of
        // them another rig would recolour or move a different creature from the one on screen.
        skin.Animations = animations;
        HairColoringUnicornAnimator animator = obj.AddComponent<HairColoringUnicornAnimator>();
        animator.animations = animations;
        animator.thoughtBubble = EmojiThoughtBubbleTemplate.Build(obj.Transform, HairColoringLayout.BUBBLE_AT);
        HairColoringUnicorn unicorn = obj.AddComponent<HairColoringUnicorn>();
        unicorn.unicornSkin = skin;
        unicorn.unicornAnimator = animator;
        unicorn.startAnimations = DressUpScene.Entrance(obj, animations, HairColoringLayout.HOP_FROM, HairColoringLayout.HOP_TO, HairColoringLayout.CREATURE_AT, HairColoringLayout.CREATURE_SCALE);
        GameObject sparkles = GameObject.Instantiate(ParticleTemplates.Sparkles(), obj.Transform);
        // Copies the bubble's offset and replaces only x, so the sparkles sit at the bubble's
        // height and depth but centred on the creature: (1.5, 4, -1) would become (0, 4, -1).
        sparkles.Transform.LocalPosition = HairColoringLayout.BUBBLE_AT with { X = 0f };
        // Only the members of colorParticles are filled here, so the unicorn component has to
        // bring colorParticles itself.
        unicorn.colorParticles.particles = sparkles.GetComponent<ParticleEmitter>();
        unicorn.colorParticles.sfx = SoundBank.Sound(Sounds.Sparkles);
        return unicorn;
    }

    /// <summary>
    /// Builds one can, inactive until its fields are set. HairColor.Default is the exception: it
    /// hangs straight, does not rotate on pick-up and gets no locks or labels, so code that reads
    /// adLock, coinLock, coinText or countText must expect null for it.
    /// </summary>
    private static HairColoringSprayCan Can(HairColor color, Vector3 at)
    {
        GameObject obj = SceneBasics.SpriteObject("Can" + color, HairColoringArt.Can(color), at, CAN_ORDER);
        // Built inactive: the can takes its lock icons' sizes when it is created.
        obj.SetActive(false);
        obj.Transform.LocalScale = new Vector3(HairColoringLayout.CAN_SCALE);
        bool colored = color != HairColor.Default;
        if (colored) obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, HairColoringLayout.RESTING_ANGLE);
        BoxCollider2D touch = obj.AddComponent<BoxCollider2D>();
        touch.Size = HairColoringLayout.CAN_TOUCH;
        GameObject spray = GameObject.Instantiate(ParticleTemplates.PickupStars(), obj.Transform);
        // A child of the can, so this point turns and scales with it when the can is tilted or
        // moved.
        spray.Transform.LocalPosition = new Vector3(0f, 2.4f, -0.1f);
        HairColoringSprayCan can = obj.AddComponent<HairColoringSprayCan>();
        if (colored)
        {
            // Both icons take the same place and order on the can, so they would cover each other
            // if shown together.
            GameObject adLock = SceneBasics.SpriteObject("AdLock", DressUpArt.AdBadge(), HairColoringLayout.LOCK_AT, CAN_ORDER + 2, obj.Transform);
            adLock.Transform.LocalScale = new Vector3(HairColoringLayout.LOCK_SCALE);
            GameObject coinLock = SceneBasics.SpriteObject("CoinLock", RoomArt.Coin(), HairColoringLayout.LOCK_AT, CAN_ORDER + 2, obj.Transform);
            coinLock.Transform.LocalScale = new Vector3(HairColoringLayout.LOCK_SCALE);
            // The icons stand upright on the tilted can.
            adLock.Transform.LocalEulerAngles = coinLock.Transform.LocalEulerAngles = new Vector3(0f, 0f, -HairColoringLayout.RESTING_ANGLE);
            // The price hangs under the coin and inherits its scale, so the size is divided by
            // LOCK_SCALE to cancel it. With a size of 3 and a scale of 0.5 the text is made at 6
            // and appears at 3, matching the count.
            TextRenderer price = Label(coinLock.Transform, "Price", new Vector3(0f, -0.05f, -0.05f), HairColoringLayout.COUNT_SIZE / HairColoringLayout.LOCK_SCALE);
            // Hangs on the can itself, so its size needs no division, and unlike the icons it
            // leans with the can.
            TextRenderer count = Label(obj.Transform, "Count", HairColoringLayout.COUNT_AT, HairColoringLayout.COUNT_SIZE);
            can.adLock = adLock;
            can.coinLock = coinLock;
            can.coinText = price;
            can.countText = count;
        }
        can.initColor = color;
        can.rotateOnPickUp = colored;
        can.floatOnIdle = true;
        can.floatAmplitude = HairColoringLayout.FLOAT_AMPLITUDE;
        can.floatSpeed = HairColoringLayout.FLOAT_SPEED;
        can.sprayParticles = spray.GetComponent<ParticleEmitter>();
        obj.SetActive(true);
        return can;
    }

    /// <summary>
    /// Creates world text without any wording; the can gets the returned renderer and is where the
    /// text has to be filled in. The order puts it one step above the lock icons.
    /// </summary>
    private static TextRenderer Label(Transform parent, string name, Vector3 at, float size)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        TextRenderer text = obj.AddComponent<TextRenderer>();
        text.Size = size;
        text.Color = Palette.Ink;
        text.SortingOrder = CAN_ORDER + 3;
        return text;
    }

    /// <summary>
    /// Sits in the bottom right corner, with the margin applied inward on both axes. No click
    /// handler is attached here; the exit behaviour rests with the added component.
    /// </summary>
    private static HairColoringExitButton Exit(RectTransform ui)
    {
        Image face = UiBuilder.ExitFace(ui, "ExitButton");
        face.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-HairColoringLayout.MARGIN, HairColoringLayout.MARGIN), UiSkin.WIDE_BUTTON);
        return face.GameObject.AddComponent<HairColoringExitButton>();
    }
}
