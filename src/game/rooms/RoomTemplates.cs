using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>What the main room spawns while it runs.</summary>
public static class RoomTemplates
{
    public const int SPARKLES = 10;
    public const float SPARKLE_TIME = 0.6f;
    public const float SPARKLE_REACH = 1.6f;
    public const float COIN_SCALE = 0.45f;
    /// <summary>Heavy enough that the thrown coins of one gift land in a small heap, not across the room.</summary>
    public const float COIN_MASS = 5f;
    /// <summary>A little larger than the coin, so a child's finger finds it.</summary>
    public const float COIN_TOUCH_GROWTH = 1.4f;
    public const float TRASH_TOUCH_GROWTH = 1.2f;
    /// <summary>Trash a little larger than drawn, so it reads at room size and is easy to tap.</summary>
    public const float TRASH_SIZE = 1.25f;

    /// <summary>The tap hand points at the gift box's middle (a share of its height) from just in front of it.</summary>
    public const float GIFT_HINT_HEIGHT = 0.45f;
    public const float GIFT_HINT_DEPTH = -0.1f;

    /// <summary>Creatures inside this box around a playing boombox walk up to dance: most of a screen wide, the whole floor deep.</summary>
    public static readonly Vector3 BOOMBOX_REACH = new(14f, 6f, 12f);

    /// <summary>The gift box: a holder of six looks, one per kind of gift, shown by the box itself; it opens when tapped.</summary>
    public static Template GiftBox() => new("GiftBox", () =>
    {
        var box = new GameObject("GiftBox");
        var holder = new GameObject("Holder", box.Transform);
        Vector2 size = Vector2.Zero;
        for (int i = 0; i < GiftArt.Variants; i++)
        {
            Sprite sprite = GiftArt.Box(i);
            GameObject variant = SceneBasics.SpriteObject("Variant" + i, sprite, Vector3.Zero, 0, holder.Transform);
            variant.SetActive(false);
            size = Vector2.Max(size, sprite.Size);
        }
        BoxCollider2D hit = box.AddComponent<BoxCollider2D>();
        hit.Size = size;
        hit.Offset = new Vector2(0f, size.Y * 0.44f);
        box.AddComponent<Giftbox>().scaleSmoothTime = Giftbox.DEFAULT_SCALE_SMOOTH_TIME;
        TapHintTemplate.Build(box.Transform, Hint.HintType.HintTapGift, new Vector3(0f, size.Y * GIFT_HINT_HEIGHT, GIFT_HINT_DEPTH));
        return box;
    });

    /// <summary>Soft dots in the palette's colours that pop out of a point and fade.</summary>
    public static Template StarBurst() => new("StarBurst", () =>
    {
        var burst = new GameObject("StarBurst");
        Color[] colours = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Palette.Lavender, Palette.Leaf };
        var dots = new (SpriteRenderer Dot, Vector3 Way)[SPARKLES];
        for (int i = 0; i < SPARKLES; i++)
        {
            float a = i * MathF.Tau / SPARKLES + RandomSource.Range(-0.2f, 0.2f);
            GameObject dot = SceneBasics.SpriteObject("Sparkle", GiftArt.Sparkle(colours[i % colours.Length]), Vector3.Zero, 1, burst.Transform);
            dots[i] = (dot.GetComponent<SpriteRenderer>()!, new Vector3(MathF.Cos(a), MathF.Sin(a) + 0.4f, 0f) * RandomSource.Range(0.7f, 1f) * SPARKLE_REACH);
        }
        burst.AddComponent<TemporaryEffect>().Init(SPARKLE_TIME, null, t =>
        {
            float k = Math.Clamp(t / SPARKLE_TIME, 0f, 1f), outward = 1f - (1f - k) * (1f - k);
            foreach ((SpriteRenderer dot, Vector3 way) in dots)
            {
                dot.Transform.LocalPosition = way * outward;
                dot.Color = Color.White.WithAlpha(1f - k * k);
            }
        }, null);
        return burst;
    });

    /// <summary>A coin thrown into the room by an opened coins gift: a small heavy disc that tumbles onto the floor.</summary>
    public static Template WorldCoin() => new("WorldCoin", () =>
    {
        Sprite sprite = RoomArt.Load(nameof(RoomArt.Coin));
        var coin = new GameObject("WorldCoin") { Layer = RoomLayers.COINS };
        GameObject picture = SceneBasics.SpriteObject("Picture", sprite, Vector3.Zero, 0, coin.Transform);
        ScaleByZ scaler = picture.AddComponent<ScaleByZ>();
        scaler.scaleMultiplier = COIN_SCALE;
        Rigidbody body = coin.AddComponent<Rigidbody>();
        body.Mass = COIN_MASS;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.ContinuousCollision = true;
        SphereCollider sphere = coin.AddComponent<SphereCollider>();
        sphere.Radius = sprite.Size.X / 2f * COIN_SCALE;
        sphere.Material = RoomLayout.FloorMaterial;
        coin.AddComponent<CircleCollider2D>().Radius = sprite.Size.X / 2f * COIN_SCALE * COIN_TOUCH_GROWTH;
        coin.AttachComponent(new WorldCoin { rb = body, scaler = scaler, sr = picture.GetComponent<SpriteRenderer>() });
        return coin;
    });

    /// <summary>The trash pieces by type: each sits on the floor, takes a tap and bursts into a poof when picked up.</summary>
    public static Template[] Trash()
    {
        var pieces = new Template[TrashArt.Count];
        Template poof = ParticleTemplates.Poof();
        for (int i = 0; i < pieces.Length; i++)
        {
            int type = i;
            pieces[i] = new Template("Trash" + TrashArt.Pieces[type].Name, () =>
            {
                Sprite sprite = TrashArt.Load(type);
                GameObject piece = SceneBasics.SpriteObject("Trash" + TrashArt.Pieces[type].Name, sprite, Vector3.Zero);
                BoxCollider2D hit = piece.AddComponent<BoxCollider2D>();
                hit.Size = sprite.Size * TRASH_TOUCH_GROWTH;
                hit.Offset = new Vector2(0f, sprite.Size.Y * (0.5f - TrashArt.PIVOT_Y));
                piece.AttachComponent(new TrashBehaviour { poofFX = poof, sr = piece.GetComponent<SpriteRenderer>() });
                return piece;
            });
        }
        return pieces;
    }

    /// <summary>The boombox's skeleton on <paramref name="obj"/> with a skin per kind and their resting and playing animations.</summary>
    public static BoomboxAnimations BoomboxLook(GameObject obj)
    {
        Engine.Skeletons.SkeletonAnimation skeleton = Engine.Skeletons.SkeletonAnimation.AddTo(obj, BoomboxRig.Asset, BoomboxRig.FLOWER_SKIN);
        BoomboxAnimations anim = obj.AddComponent<BoomboxAnimations>();
        anim.AssignSkeleton(skeleton);
        (anim.flowerSkin, anim.fluffySkin, anim.unicornSkin) = (BoomboxRig.FLOWER_SKIN, BoomboxRig.FLUFFY_SKIN, BoomboxRig.UNICORN_SKIN);
        (anim.flowerOff, anim.fluffyOff, anim.unicornOff) = (BoomboxRig.OFF, BoomboxRig.OFF, BoomboxRig.OFF);
        (anim.flowerOn, anim.fluffyOn, anim.unicornOn) = (BoomboxRig.ON, BoomboxRig.ON, BoomboxRig.ON);
        return anim;
    }

    /// <summary>The placed boombox: its skeleton with a skin per kind, and the volume in which creatures are drawn to dance.</summary>
    public static Template<Boombox> Boombox() => new("Boombox", () =>
    {
        var obj = new GameObject("Boombox");
        BoomboxAnimations anim = BoomboxLook(obj);
        BoxCollider reach = obj.AddComponent<BoxCollider>();
        reach.Size = BOOMBOX_REACH;
        reach.IsTrigger = true;
        Boombox box = obj.AddComponent<Boombox>();
        box.anim = anim;
        box.tagFilter = BaseAnimalBehaviour.ANIMAL_TAG;
        return box;
    });
}
