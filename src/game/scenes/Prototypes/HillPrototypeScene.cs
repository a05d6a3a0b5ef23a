/*
 * Builds the ride from code in a fixed order: the rider first, because the MountainGenerator needs
 * its transform and controller, then the generator with its tuning values, then the labels. Rider
 * and generator are each assembled while inactive and switched on once their fields are set, the
 * generator last. During play the generator holds the score label, and the player's Crashed event
 * brings up the crash notice.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The hill ride play-test: endless rolling hills, a creature on a sled, the distance and the crash notice.</summary>
public static class HillPrototypeScene
{
    public const int BUILD_INDEX = 113;
    public const string NAME = "HillPrototype";
    public const UnicornTypes RIDER = UnicornTypes.SmallPinky;
    public const string CRASH_TEXT = "Bump! Tap to go on";
    public static readonly Vector3 SLED_AT = new(0f, -0.7f, 0f);
    /// <summary>
    /// Local to the rider's body, like the creature it places: 0.12 above the sled's point and
    /// slightly nearer in depth.
    /// </summary>
    public static readonly Vector3 CREATURE_AT = new(0f, -0.58f, -0.1f);
    public const float SLED_SCALE = 1.3f;
    public static readonly Vector2 LABEL = new(900f, 140f);

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        PlayerController player = Rider(camera);
        var hills = new GameObject(nameof(MountainGenerator));
        hills.SetActive(false);
        MountainGenerator generator = hills.AddComponent<MountainGenerator>();
        generator.matMountain = HillArt.Fill();
        generator.tPlayer = player.Transform;
        generator.player = player;
        generator.pos = HillTuning.START;
        generator.angleLimit = HillTuning.ANGLE_LIMIT;
        generator.turnLength = HillTuning.TURN_LENGTH;
        generator.turnMinLength = HillTuning.TURN_MIN_LENGTH;
        generator.turnMaxLength = HillTuning.TURN_MAX_LENGTH;
        // A pair packed as a vector: x is the lowest height, y the highest.
        generator.heightBand = new Vector2(HillTuning.LOWEST_HILL, HillTuning.HIGHEST_HILL);

        Canvas canvas = Canvas.Create("Interface");
        generator.textScore = Text(canvas.RectTransform, "Score", "0", 0.92f, UiSkin.TITLE_SIZE * 1.3f);
        Label crash = Text(canvas.RectTransform, "Crash", CRASH_TEXT, 0.6f, UiSkin.TITLE_SIZE);
        // Hidden until the first crash. The handler below only shows the notice, and no code in
        // this class hides it again.
        crash.GameObject.SetActive(false);
        player.Crashed += () => crash.GameObject.SetActive(true);
        hills.SetActive(true);
    }

    private static PlayerController Rider(Camera camera)
    {
        var obj = new GameObject("Rider") { Layer = HillTuning.RIDER_LAYER };
        obj.Transform.Position = HillTuning.RIDER_START;
        // Off until collider, body and controller are complete, so the controller does not start
        // without its references.
        obj.SetActive(false);
        obj.AddComponent<CircleCollider2D>().Radius = HillTuning.RIDER_RADIUS;
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.Mass = HillTuning.RIDER_MASS;
        body.Drag = HillTuning.RIDER_DRAG;

        // The visible parts hang under a child of their own while collider and rigidbody stay on
        // the parent, so the controller can turn the look through bodyTransform without turning
        // the collider.
        var look = new GameObject("RiderBody", obj.Transform);
        SceneBasics.SpriteObject("Sled", HillArt.Sled(), SLED_AT, HillTuning.RIDER_ORDER + 1, look.Transform).Transform.LocalScale = new Vector3(SLED_SCALE, SLED_SCALE, 1f);
        // The rig follows from the rider's category and the skin below from its exact type; both
        // read RIDER, so changing that constant keeps them matched.
        UnicornAnimations rig = CreatureTemplates.Adult(AnimalData.GetUnicornCategoryFromUnicornType(RIDER), "Creature");
        rig.Transform.SetParent(look.Transform, false);
        rig.Transform.LocalPosition = CREATURE_AT;
        // A negative x scale turns the creature to face the ride to the right.
        rig.Transform.LocalScale = new Vector3(-HillTuning.CREATURE_SCALE, HillTuning.CREATURE_SCALE, 1f);
        UnicornSkinController skin = rig.GameObject.AddComponent<UnicornSkinController>();
        skin.Animations = rig;
        skin.SetSkinWithPupils(RIDER);
        rig.PlayAnimation(ZephlingAnimation.BodyRun, true, (int)AnimationTrack.Body);

        PlayerController player = obj.AddComponent<PlayerController>();
        player.bodyTransform = look.Transform;
        player.body = body;
        player.cam = camera;
        // A layer mask has one bit per layer, so the index must be shifted: layer 3 would become
        // 8, while a plain 3 would mean layers 0 and 1.
        player.maskGround = 1 << HillTuning.GROUND_LAYER;
        player.runForce = HillTuning.RUN_FORCE;
        player.jumpForce = HillTuning.JUMP_FORCE;
        player.diveForce = HillTuning.DIVE_FORCE;
        obj.SetActive(true);
        return player;
    }

    private static Label Text(RectTransform ui, string name, string text, float height, float size)
    {
        Label label = UiBuilder.Text(ui, name, text, size);
        label.Color = Palette.Ink;
        // The height is a fraction of the canvas, 0 at the bottom and 1 at the top, so 0.92 puts
        // the score near the upper edge and 0.6 the notice just above the middle.
        label.RectTransform.Place(new Vector2(0.5f, height), Vector2.Zero, LABEL);
        return label;
    }
}
