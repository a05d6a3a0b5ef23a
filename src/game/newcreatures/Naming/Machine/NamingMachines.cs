/*
 * Assembles the machine's object tree in code and fills in what NamingBubbleMachine expects as
 * scene data. Place makes the body, hangs the skeleton, button and spawn point under it, and sets
 * the resting places apart in the world. The templates are delegates: nothing is built for a
 * candidate until the machine invokes one, and each call makes a new object through Candidate. The
 * caller still has to pass the click actions to the machine's InitButton.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Text;

namespace Zephlings;

/// <summary>Builds the bubble machine at the right of the stage, its button and tags, the resting places and the candidate templates.</summary>
public static class NamingMachines
{
    public static readonly Vector3 AT = new(5.6f, -3.4f, -0.5f);
    /// <summary>
    /// Same x and y as the rig's button bone, so the tap area lies over the drawn button.
    /// </summary>
    public static readonly Vector3 BUTTON_AT = new(0f, 1.1f, -0.05f);
    /// <summary>
    /// The dome's centre in the rig, so bubbles start among the balls: with AT added, the world
    /// position is (5.6, -0.6, -0.6).
    /// </summary>
    public static readonly Vector3 SPAWN_AT = new(0f, 2.8f, -0.1f);
    /// <summary>
    /// Slightly larger than the drawn face, whose radius is 0.66.
    /// </summary>
    public const float BUTTON_RADIUS = 0.7f;
    public static readonly Vector3 AD_TAG_AT = new(0.75f, 0.5f, -0.1f);
    public static readonly Vector3 COIN_TAG_AT = new(0.75f, 0.5f, -0.1f);
    public const float COIN_TAG_SCALE = 0.6f;
    public const int MACHINE_ORDER = 20;
    /// <summary>
    /// A candidate takes orders 30 to 33: disc, picture or backdrop, friend frames, tick. The
    /// machine and its tags take 20 and 22, so candidates draw over them.
    /// </summary>
    public const int CANDIDATE_ORDER = 30;
    /// <summary>
    /// Resting places are at least about 2.46 apart, more than two radii (1.8), so neighbouring tap
    /// areas don't overlap.
    /// </summary>
    public const float CANDIDATE_RADIUS = 0.9f;
    public const float NAME_SIZE = 0.5f;

    /// <summary>Resting places of the three candidates, in world units, per area kind.</summary>
    public static readonly Vector3[] BUBBLE_TARGETS = [new(-1.4f, 0.4f, -1f), new(1.0f, 1.3f, -1f), new(3.2f, 0.2f, -1f)];
    /// <summary>
    /// The same places 0.6 lower, used for hobbies, friends and outfits; names and colours use the
    /// upper row.
    /// </summary>
    public static readonly Vector3[] LOW_TARGETS = [new(-1.4f, -0.2f, -1f), new(1.0f, 0.7f, -1f), new(3.2f, -0.4f, -1f)];

    public static NamingBubbleMachine Place()
    {
        var body = new GameObject(nameof(NamingBubbleMachine));
        body.Transform.Position = AT;
        NamingBubbleMachine machine = body.AddComponent<NamingBubbleMachine>();
        machine.animController = Animations(body);
        machine.button = Button(body.Transform);
        var spawn = new GameObject("BubbleSpawnPos", body.Transform);
        spawn.Transform.LocalPosition = SPAWN_AT;
        machine.bubbleSpawnPos = spawn.Transform;
        machine.idleActiveSfx = SoundBank.Sound(Sounds.BubbleMachineRise);
        machine.rollBallsSfx = SoundBank.Sound(Sounds.BubbleMachineBlow);
        machine.explodeSfx = SoundBank.Sound(Sounds.BubbleMachinePop);
        // Handed over as a method, so each bubble of a spawn is a new object.
        machine.bubbleTemplate = NamingBubbles.Make;
        machine.bubbleTargetPositions = Markers("BubbleTarget", BUBBLE_TARGETS);
        machine.hobbyTargetPositions = Markers("HobbyTarget", LOW_TARGETS);
        machine.bffTargetPositions = Markers("BffTarget", LOW_TARGETS);
        machine.dressUpTargetPositions = Markers("DressUpTarget", LOW_TARGETS);
        // The look sets the renderer inside the template call, so it is in place before the
        // machine calls InitName; the other templates work the same way.
        machine.nameTemplate = () => Candidate<NamingName>("NamingName", (obj, item) => item.nameTxt = Text(obj));
        // This swatch only fills the renderer until InitColor puts in the drawn colour's gradient.
        machine.colorTemplate = () => Candidate<NamingColor>("NamingColor", (obj, item) => item.colorIcon = Picture(obj, NamingArt.Swatch()));
        machine.hobbyTemplate = () => Candidate<NamingHobby>("NamingHobby", (obj, item) => item.hobbyIcon = Picture(obj, null));
        machine.unicornTemplate = () => Candidate<NamingUnicorn>("NamingUnicorn", Friend);
        machine.dressUpTemplate = () => Candidate<NamingDressUp>("NamingDressUp", (obj, item) => item.icon = Picture(obj, null));
        return machine;
    }

    private static BubbleMachineAnimations Animations(GameObject body)
    {
        // The skeleton is drawn on a child, while the component that drives it sits on the
        // machine's body.
        var drawn = new GameObject("Skeleton", body.Transform);
        BubbleMachineAnimations animations = body.AddComponent<BubbleMachineAnimations>();
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(drawn, NamingMachineRig.Asset);
        skeleton.Renderer!.SortingOrder = MACHINE_ORDER;
        animations.AssignSkeleton(skeleton);
        // These names must be the ones NamingMachineRig.Build adds, which is why both sides use
        // its constants.
        animations.idle = NamingMachineRig.IDLE;
        animations.idleActive = NamingMachineRig.IDLE_ACTIVE;
        animations.rollBalls = NamingMachineRig.ROLL_BALLS;
        animations.playBtn = NamingMachineRig.PLAY;
        animations.playBtnDisabled = NamingMachineRig.PLAY_DISABLED;
        animations.playBtnPressed = NamingMachineRig.PLAY_PRESSED;
        animations.refreshBtn = NamingMachineRig.REFRESH;
        animations.refreshBtnDisabled = NamingMachineRig.REFRESH_DISABLED;
        animations.refreshBtnPressed = NamingMachineRig.REFRESH_PRESSED;
        return animations;
    }

    private static BubbleMachineButton Button(Transform machine)
    {
        var face = new GameObject("Button", machine);
        face.Transform.LocalPosition = BUTTON_AT;
        face.AddComponent<CircleCollider2D>().Radius = BUTTON_RADIUS;
        // Tags are children of the button, so their positions count from its centre, and two
        // orders above the machine keeps them in front of it.
        GameObject ad = SceneBasics.SpriteObject("AdTag", NamingArt.AdTag(), AD_TAG_AT, MACHINE_ORDER + 2, face.Transform);
        GameObject coin = SceneBasics.SpriteObject("CoinTag", RoomArt.Load(nameof(RoomArt.Coin)), COIN_TAG_AT, MACHINE_ORDER + 2, face.Transform);
        coin.Transform.LocalScale = new Vector3(COIN_TAG_SCALE, COIN_TAG_SCALE, 1f);
        BubbleMachineButton button = face.AddComponent<BubbleMachineButton>();
        button.adTag = ad;
        button.coinTag = coin;
        return button;
    }

    private static List<Transform> Markers(string name, Vector3[] at)
    {
        var list = new List<Transform>();
        for (int i = 0; i < at.Length; i++)
        {
            // Markers have no parent, so their positions are world positions and don't shift with
            // AT. Their order matters: bubble i flies to marker i.
            var marker = new GameObject(name + i);
            marker.Transform.Position = at[i];
            list.Add(marker.Transform);
        }
        return list;
    }

    /// <summary>The shades a best-friend candidate's backdrop is drawn from, one at random per candidate.</summary>
    public static Gradient FriendShades() => new Gradient()
        .AddColor(0f, Palette.Sky).AddColor(0.25f, Palette.Lavender).AddColor(0.5f, Palette.Rose).AddColor(0.75f, Palette.Butter).AddColor(1f, Palette.Mint);

    public static readonly Vector3 SMALL_FRAME_AT = new(0f, -0.05f, -0.02f);
    /// <summary>
    /// The tall frame's centre is 0.25 above the small one's.
    /// </summary>
    public static readonly Vector3 TALL_FRAME_AT = new(0f, 0.2f, -0.02f);

    /// <summary>A tinted backdrop on the disc, and a small and a tall frame for the friend's picture.</summary>
    private static void Friend(GameObject disc, NamingUnicorn item)
    {
        item.bg = Picture(disc, NamingArt.FriendBackdrop());
        item.bgGradient = FriendShades();
        // Both frames start without a sprite and one order above the backdrop, so the friend is
        // drawn in front of it.
        item.unicornSmall = Picture(disc, null, "Small", SMALL_FRAME_AT, CANDIDATE_ORDER + 2);
        item.unicornTall = Picture(disc, null, "Tall", TALL_FRAME_AT, CANDIDATE_ORDER + 2);
    }

    /// <summary>A candidate on a white disc, with the tick it shows once chosen; it bobs while it waits.</summary>
    private static T Candidate<T>(string name, Action<GameObject, T> look) where T : NamingItem, new()
    {
        // Made at the origin without a parent; the machine's Place gives it its room and position
        // later.
        GameObject disc = SceneBasics.SpriteObject(name, NamingArt.CandidateDisc(), Vector3.Zero, CANDIDATE_ORDER);
        disc.AddComponent<CircleCollider2D>().Radius = CANDIDATE_RADIUS;
        GameObject tick = SceneBasics.SpriteObject("Checkmark", NamingArt.Tick(), new Vector3(0.65f, 0.65f, -0.04f), CANDIDATE_ORDER + 3, disc.Transform);
        // The tick is set before the component is attached because OnActivate handles it just
        // once, storing its scale and shrinking it to zero. A tick assigned after that would stay
        // visible on an unchosen candidate.
        T item = disc.AttachComponent(new T { checkmark = tick, canFloat = true });
        look(disc, item);
        return item;
    }

    private static SpriteRenderer Picture(GameObject disc, Sprite? sprite) => Picture(disc, sprite, "Picture", new Vector3(0f, 0f, -0.01f), CANDIDATE_ORDER + 1);

    private static SpriteRenderer Picture(GameObject disc, Sprite? sprite, string name, Vector3 at, int order)
    {
        GameObject picture = SceneBasics.SpriteObject(name, sprite, at, order, disc.Transform);
        // The ! relies on SpriteObject giving its object a SpriteRenderer, even when the sprite is
        // null.
        return picture.GetComponent<SpriteRenderer>()!;
    }

    private static TextRenderer Text(GameObject disc)
    {
        var obj = new GameObject("Name", disc.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        TextRenderer text = obj.AddComponent<TextRenderer>();
        text.Size = NAME_SIZE;
        text.Color = Palette.Ink;
        // The same order as a picture: above the disc and below the tick.
        text.SortingOrder = CANDIDATE_ORDER + 1;
        return text;
    }
}
