/*
 * Builds the jumper's objects in code, each Template pairing a name with a factory that assembles
 * a fresh object. The burst and the trampoline are single sprite objects; the others have a root
 * with pictures from JumperArt beneath it. Components are attached with their properties already
 * filled in, because OnCreate and OnStart read them. Bobbing items keep their picture on a child,
 * so the tween moves the child while the root stays where it was placed.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The objects the jumper makes while it climbs: the four platform kinds, the coin, the gifts, the power-ups and the gift's burst.</summary>
public static class JumperTemplates
{
    public const int PLAIN = 0, CRACKED = 1, COLLAPSING = 2, FAKE = 3;
    public const int COLLAPSE_PIECES = 3;
    public const float COLLAPSE_TIME = 1.5f;
    /// <summary>
    /// Higher orders draw in front: the coin's shadow at 11 sits between platforms at 10 and items
    /// at 12, and the guitar's trail at 29 stays behind the guitar.
    /// </summary>
    public const int PLATFORM_ORDER = 10, ITEM_ORDER = 12, GUITAR_ORDER = 30;
    public const float BURST_TIME = 0.6f;

    /// <summary>
    /// Skip distances must not exceed JumperPowerUp.MAX_SKIP_DISTANCE, which is 5; the guitar uses
    /// it in full.
    /// </summary>
    public static readonly PowerUpInfo TRAMPOLINE = new(powerupJumpHeight: 5f, powerupSkipDistance: 4, powerupSkipDuration: 2.2f);
    public static readonly PowerUpInfo GUITAR = new(powerupJumpHeight: 0f, powerupSkipDistance: 5, powerupSkipDuration: 1.6f);

    public static Template Platform(int kind) => new("JumperPlatform" + kind, () =>
    {
        var obj = new GameObject("Platform" + kind);
        var platform = new JumperPlatformV2 { isBroken = kind == CRACKED, isFake = kind == FAKE, isCollapsing = kind == COLLAPSING };
        if (kind == COLLAPSING)
        {
            // One piece's width in world units. COLLAPSE_PIECES should divide PLATFORM_W evenly,
            // as 150 / 3 = 50 does, because Piece rounds its picture width down: four pieces would
            // be 37 pixels wide but stand 37.5 apart.
            float width = JumperArt.PLATFORM_W / (float)RoomArt.PIXELS_PER_UNIT / COLLAPSE_PIECES;
            platform.collapseTime = COLLAPSE_TIME;
            platform.brokenParts = Enumerable.Range(0, COLLAPSE_PIECES).Select(i =>
            {
                // Centres the row on the root: for three pieces the offsets are -1, 0 and 1
                // widths.
                GameObject piece = SceneBasics.SpriteObject("Piece" + i, JumperArt.Piece(kind, COLLAPSE_PIECES),
                    new Vector3((i - (COLLAPSE_PIECES - 1) / 2f) * width, 0f, 0f), PLATFORM_ORDER, obj.Transform);
                Rigidbody2D body = piece.AddComponent<Rigidbody2D>();
                // Kinematic holds the piece in place until BreakPart makes it dynamic.
                body.BodyType = RigidbodyType2D.Kinematic;
                return body;
            }).ToArray();
        }
        else SceneBasics.SpriteObject("Picture", JumperArt.Platform(kind), Vector3.Zero, PLATFORM_ORDER, obj.Transform);
        obj.AttachComponent(platform);
        return obj;
    });

    public static Template Coin() => new("JumperCoin", () =>
    {
        var obj = new GameObject("Coin");
        GameObject picture = SceneBasics.SpriteObject("Picture", JumperArt.CoinFrames()[0], new Vector3(0f, 0.45f, 0f), ITEM_ORDER, obj.Transform);
        GameObject shadow = SceneBasics.SpriteObject("Shadow", JumperArt.Shadow(), Vector3.Zero, ITEM_ORDER - 1, obj.Transform);
        obj.AttachComponent(new JumperCoinV2
        {
            sr = picture.GetComponent<SpriteRenderer>(),
            srShadow = shadow.GetComponent<SpriteRenderer>(),
            coinSprites = JumperArt.CoinFrames(),
        });
        return obj;
    });

    public static Template Gift(string name, Sprite sprite) => new(name, () =>
    {
        var obj = new GameObject(name);
        GameObject picture = SceneBasics.SpriteObject("Picture", sprite, Vector3.Zero, ITEM_ORDER, obj.Transform);
        picture.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // No shadow is given, so Float only moves the picture.
        obj.AttachComponent(new JumperFloatingItem { sr = picture.GetComponent<SpriteRenderer>() });
        return obj;
    });

    /// <summary>A burst of sparkles where the gift was taken; it clears itself.</summary>
    public static Template GiftBurst() => new("JumperGiftBurst", () =>
    {
        GameObject obj = SceneBasics.SpriteObject("GiftBurst", JumperArt.Sparkle(), Vector3.Zero, GUITAR_ORDER);
        obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The tweens and the countdown start as the object is built, so run the factory only when
        // the burst should appear.
        Tweens.Scale(obj, new Vector3(4f, 4f, 1f), BURST_TIME).SetEase(Ease.OutSine);
        Tweens.Alpha(obj, 0f, BURST_TIME);
        // Removed as the fade reaches zero, since both last BURST_TIME.
        GameObject.Destroy(obj, BURST_TIME);
        return obj;
    });

    /// <summary>The power-up a path platform may carry: a trampoline or a guitar, even odds.</summary>
    public static Template PowerUp() => new("JumperPowerUp", () => RandomSource.Range(0, 2) == 0 ? Trampoline() : Guitar());

    public static GameObject Trampoline()
    {
        GameObject obj = SceneBasics.SpriteObject("Trampoline", JumperArt.Trampoline(), Vector3.Zero, ITEM_ORDER);
        // The landing point is 0.4 above the trampoline's origin; AnimalJumpPos adds it to the
        // world position.
        obj.AttachComponent(new JumperPowerUpTrampoline { type = JumperPowerUpType.Trampoline, powerupInfo = TRAMPOLINE, animalJumpTarget = new Vector3(0f, 0.4f, 0f) });
        return obj;
    }

    public static GameObject Guitar()
    {
        var obj = new GameObject("Guitar");
        GameObject picture = SceneBasics.SpriteObject("Picture", JumperArt.Guitar(), Vector3.Zero, GUITAR_ORDER, obj.Transform);
        GameObject trail = SceneBasics.SpriteObject("Trail", JumperArt.Trail(), new Vector3(0f, 0.1f, 0f), GUITAR_ORDER - 1, obj.Transform);
        // This second guitar shows with the trail once PlayEffects hides the standing one. Its
        // -0.1 cancels the trail's 0.1, so it sits at the first one's resting height.
        SceneBasics.SpriteObject("Flying", JumperArt.Guitar(), new Vector3(0f, -0.1f, 0f), GUITAR_ORDER, trail.Transform);
        var sparks = new GameObject("Sparks", obj.Transform);
        ParticleEmitter particles = sparks.AddComponent<ParticleEmitter>();
        particles.PlayOnAwake = false;
        particles.StartColor = Palette.Butter;
        particles.StartSpeed = 3f;
        particles.SpreadAngle = 30f;
        particles.ShapeRotation = new Vector3(0f, 0f, 180f);
        particles.EmissionRate = 40f;
        particles.StartLifetime = 0.5f;
        JumperFloatingItem floating = picture.AttachComponent(new JumperFloatingItem { sr = picture.GetComponent<SpriteRenderer>() });
        obj.AttachComponent(new JumperPowerUpGuitar
        {
            type = JumperPowerUpType.Guitar,
            powerupInfo = GUITAR,
            floatingFX = floating,
            trail = trail,
            particles = particles,
            animalJumpTarget = new Vector3(0f, 0.4f, 0f),
        });
        return obj;
    }
}
