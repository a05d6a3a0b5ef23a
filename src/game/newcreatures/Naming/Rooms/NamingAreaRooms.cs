/*
 * Builds what stands in a naming room and returns the NamingRoom component that drives it. Make
 * picks a builder by area; the builders here create sprites, text, masks and creatures as children
 * of the room object, wire them into a new component and attach that component last, so its
 * references are filled before its callbacks run. They set only the resting layout: the room
 * components later fill in the player's choices and move the platforms to suit the screen's shape.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;

namespace Zephlings;

/// <summary>Fills the name, hobby, best-friend and outfit rooms with what they show, behind the stage and the candidates.</summary>
public static class NamingAreaRooms
{
    /// <summary>
    /// Base draw order of the decor. The builders add up to 6 to it, the poof being highest, so a
    /// new layer has to fit among those offsets.
    /// </summary>
    public const int DECOR_ORDER = NamingRooms.ROOM_ORDER + 2;

    // Name room: three letter strips along the wall.
    public static readonly float[] PANEL_Y = [2.7f, 1.9f, 1.1f];
    public const float PANEL_TEXT_SIZE = 0.3f;

    // Hobby room: a screen on the wall to the left of the candidates.
    public static readonly Vector3 DISPLAY_AT = new(-6.7f, 1.1f, -0.1f);
    /// <summary>
    /// Size of the sliding mask window in the hobby room; the display's sprite takes its size from
    /// its own art.
    /// </summary>
    public static readonly Vector2 DISPLAY_SIZE = new(3.2f, 2.6f);
    public const float HOBBY_ICON_SIZE = 2f;
    /// <summary>
    /// The same white at two strengths, so lighting an icon changes only its opacity, from 0.75 to
    /// 1.
    /// </summary>
    public static readonly OnOffColor HOBBY_COLOR = new(Color.White, Color.White.WithAlpha(0.75f));
    public static readonly OnOffColor DISPLAY_COLOR = new(Color.FromHex("#FFF6B8"), Color.FromHex("#A8D8C8"));

    // Best-friend room: a tea table on a platform, left or right by the screen's shape.
    public const float BFF_RIGHT_X = -6.9f, BFF_LEFT_X = -5.4f, PLATFORM_Y = -2.3f, PLATFORM_SCALE = 1.7f;
    /// <summary>
    /// Local to the platform, so PLATFORM_SCALE multiplies it: the 0.85 to the right becomes 1.445
    /// in the room's space.
    /// </summary>
    public static readonly Vector3 FRIEND_AT = new(0.85f, 0.1f, -0.2f);
    /// <summary>
    /// Also handed to the room as friendScale, the size a friend grows to when it pops in. The two
    /// must agree, or a friend would change size at its first entrance.
    /// </summary>
    public static readonly Vector3 FRIEND_SCALE = new(0.3f, 0.3f, 1f);
    /// <summary>
    /// One cup is made per entry and the room's array is sized from this list, so adding a place
    /// adds a clattering cup.
    /// </summary>
    public static readonly Vector3[] TEACUPS = [new(-0.75f, 0.66f, -0.3f), new(-0.05f, 0.66f, -0.3f)];

    // Outfit room: the mannequin on its platform.
    public const float DRESS_RIGHT_X = -7f, DRESS_LEFT_X = -5.6f;
    public const float MANNEQUIN_SCALE = 0.5f;

    /// <summary>
    /// The last arm takes every value not named above it, undefined ones included, so a new area
    /// needs its own arm or it gets the outfit room.
    /// </summary>
    public static NamingRoom Make(NamingArea area, GameObject room) => area switch
    {
        NamingArea.Name => Name(room),
        NamingArea.Color => ColorRoom.Make(room),
        NamingArea.Hobby => Hobby(room),
        NamingArea.BFF => Bff(room),
        _ => DressUp(room),
    };

    private static NamingRoom Name(GameObject room)
    {
        var name = new NamingRoomName { areaType = NamingArea.Name };
        // The strips run past the room's sides; the room's own outline cuts them off, so they never show in a neighbour.
        SpriteMask walls = room.AddComponent<SpriteMask>();
        // As wide as the widest room; the height is twice ROOM_H, turned from pixels into units.
        walls.Size = new Vector2(RoomCarousel.MAX_ROOM_WIDTH, NamingArt.ROOM_H * 2f / NamingArt.PIXELS_PER_UNIT);
        // Strips are added from the top down, and the room starts typing them in list order, so
        // PANEL_Y also sets the order of the animation.
        for (int i = 0; i < PANEL_Y.Length; i++)
        {
            var strip = new GameObject("NamePanel" + i, room.Transform);
            strip.Transform.LocalPosition = new Vector3(0f, PANEL_Y[i], -0.1f);
            TextRenderer text = strip.AddComponent<TextRenderer>();
            // The room wraps the letters in an mspace tag, which has to be read as markup and not
            // shown as text.
            text.RichText = true;
            text.Size = PANEL_TEXT_SIZE;
            text.Color = (i % 2 == 0 ? Palette.Tangerine : Palette.Bubblegum).WithAlpha(0.8f);
            text.SortingOrder = DECOR_ORDER;
            text.Mask = walls;
            name.namePanels.Add(text);
        }
        return room.AttachComponent(name);
    }

    private static NamingRoom Hobby(GameObject room)
    {
        GameObject display = SceneBasics.SpriteObject("Display", NamingArt.HobbyDisplay(), DISPLAY_AT, DECOR_ORDER, room.Transform);
        GameObject front = SceneBasics.SpriteObject("HobbyIcon", null, new Vector3(0f, 0f, -0.01f), DECOR_ORDER + 1, display.Transform);
        // Holds the incoming hobby. Its draw order is one above the front icon's, so it covers the
        // old hobby wherever the mask lets it show.
        GameObject behind = SceneBasics.SpriteObject("HobbyIconNext", null, new Vector3(0f, 0f, -0.02f), DECOR_ORDER + 2, display.Transform);
        // Unscaled, an icon of SIZE pixels is SIZE / PIXELS_PER_UNIT units wide; this factor
        // brings it to HOBBY_ICON_SIZE units whatever those two are.
        foreach (GameObject icon in new[] { front, behind }) icon.Transform.LocalScale = new Vector3(HOBBY_ICON_SIZE * HobbyArt.PIXELS_PER_UNIT / HobbyArt.SIZE);
        var mask = new GameObject("Mask", display.Transform);
        // The window rests 3 above the display's centre. Being 2.6 high it spans 1.7 to 4.3, clear
        // of the icon, which reaches up to 1; slid down by 3 it spans -1.3 to 1.3 and uncovers the
        // whole icon. This must be set before the room is attached, as OnCreate records it as the
        // place to return to.
        mask.Transform.LocalPosition = new Vector3(0f, NamingRoomHobby.SLIDE_DEPTH, 0f);
        SpriteMask window = mask.AddComponent<SpriteMask>();
        window.Size = DISPLAY_SIZE;
        SpriteRenderer next = behind.GetComponent<SpriteRenderer>()!;
        next.Mask = window;
        return room.AttachComponent(new NamingRoomHobby
        {
            areaType = NamingArea.Hobby,
            hobbySr1 = front.GetComponent<SpriteRenderer>(),
            hobbySr2 = next,
            displaySr = display.GetComponent<SpriteRenderer>(),
            hobbyColor = HOBBY_COLOR,
            displayColor = DISPLAY_COLOR,
            mask = mask,
            sfx = SoundBank.Sound(Sounds.ClickAndScroll),
        });
    }

    private static NamingRoom Bff(GameObject room)
    {
        // The left place is only a start; the room's OnStart chooses between left and right.
        GameObject platform = SceneBasics.SpriteObject("Platform", NamingArt.TeaTable(), new Vector3(BFF_LEFT_X, PLATFORM_Y, -0.1f), DECOR_ORDER, room.Transform);
        platform.Transform.LocalScale = new Vector3(PLATFORM_SCALE, PLATFORM_SCALE, 1f);
        var bff = new NamingRoomBff
        {
            areaType = NamingArea.BFF,
            friendScale = FRIEND_SCALE,
            small = Friend(UnicornCategory.Small, platform.Transform),
            tall = Friend(UnicornCategory.Tall, platform.Transform),
            pegasi = Friend(UnicornCategory.Flying, platform.Transform),
            platform = platform.Transform,
            rightPosX = BFF_RIGHT_X,
            leftPosX = BFF_LEFT_X,
            poofParticles = Poof(platform.Transform),
        };
        var cups = new ClatterEffect[TEACUPS.Length];
        for (int i = 0; i < TEACUPS.Length; i++)
        {
            GameObject cup = SceneBasics.SpriteObject("Teacup" + i, NamingArt.Teacup(), TEACUPS[i], DECOR_ORDER + 5, platform.Transform);
            cups[i] = cup.AddComponent<ClatterEffect>();
        }
        bff.teacups = cups;
        return room.AttachComponent(bff);
    }

    /// <summary>
    /// Makes one friend on the seat that all three categories share; the room shows the one it
    /// needs. The skin controller added here is what SetFriendSkin looks for to dress the friend as
    /// a particular kind.
    /// </summary>
    private static UnicornAnimations Friend(UnicornCategory category, Transform platform)
    {
        UnicornAnimations friend = CreatureTemplates.Adult(category, "Friend" + category);
        friend.Transform.SetParent(platform, false);
        friend.Transform.LocalPosition = FRIEND_AT;
        friend.Transform.LocalScale = FRIEND_SCALE;
        friend.GameObject.AddComponent<UnicornSkinController>();
        return friend;
    }

    /// <summary>
    /// A single puff that waits for Play: with no steady emission, all 20 particles leave at once
    /// in every direction. At speed 2.2 for 0.5 seconds each travels about 1.1 units.
    /// </summary>
    private static ParticleEmitter Poof(Transform platform)
    {
        var obj = new GameObject("Poof", platform);
        obj.Transform.LocalPosition = FRIEND_AT + new Vector3(0f, 1f, -0.5f);
        ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Loop = false;
        emitter.Duration = 0.6f;
        emitter.EmissionRate = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, 20));
        emitter.SpreadAngle = 360f;
        emitter.StartSpeed = 2.2f;
        emitter.StartLifetime = 0.5f;
        emitter.StartSize = 0.5f;
        emitter.StartColor = new ParticleColor(Engine.Animation.Gradient.Of(Color.White, Palette.Lilac));
        emitter.SortingOrder = DECOR_ORDER + 6;
        return emitter;
    }

    private static NamingRoom DressUp(GameObject room)
    {
        GameObject platform = SceneBasics.SpriteObject("Platform", NamingArt.Pedestal(), new Vector3(DRESS_LEFT_X, PLATFORM_Y, -0.1f), DECOR_ORDER, room.Transform);
        platform.Transform.LocalScale = new Vector3(PLATFORM_SCALE, PLATFORM_SCALE, 1f);
        MannequinSkinController mannequin = MannequinTemplate.Make();
        mannequin.Transform.SetParent(platform.Transform, false);
        mannequin.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.2f);
        // Multiplied by the platform's 1.7, this shows the mannequin at 0.85 of its own size.
        mannequin.Transform.LocalScale = new Vector3(MANNEQUIN_SCALE, MANNEQUIN_SCALE, 1f);
        var sparkles = new GameObject("Particles", platform.Transform);
        sparkles.Transform.LocalPosition = new Vector3(0f, 2f, -0.5f);
        SimpleParticlesWithSfx particles = sparkles.AddComponent<SimpleParticlesWithSfx>();
        particles.particles = ArcadeEffects.Burst(sparkles.Transform, Vector3.Zero);
        particles.sfxInfo = new SfxInfo(SoundBank.Sound(Sounds.Sparkles), 0f);
        return room.AttachComponent(new NamingRoomDressUp
        {
            areaType = NamingArea.DressUp,
            mannequinController = mannequin,
            particles = particles,
            platform = platform.Transform,
            rightPosX = DRESS_RIGHT_X,
            leftPosX = DRESS_LEFT_X,
        });
    }
}
