using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Builds a chained box standing in the main room: its rig and animator, the tap area, the lock effects, the key
/// that comes up while a lock opens, the camera's point and, for a box that opens by itself, its glow.
/// </summary>
public static class LockedBoxTemplates
{
    public const float KEY_HEIGHT = LockedBoxRig.HEIGHT + 0.25f;
    public const float KEY_SCALE = 0.9f;
    public const float GLOW_SCALE = 1.6f;

    /// <summary>Every box stands a little larger than its rig, so its bow shows over what stands in front.</summary>
    public const float BOX_SCALE = 1.2f;
    public static readonly Vector3 CAMERA_POINT = new(-1.2f, 2.4f, 0f);
    public static readonly Vector2 TAP_AREA = new(LockedBoxRig.WIDTH + 0.4f, LockedBoxRig.HEIGHT + LockedBoxRig.LID_HEIGHT + 0.8f);

    /// <summary>A box of <typeparamref name="TBox"/> with <paramref name="locks"/> locks at <paramref name="at"/>, inactive.</summary>
    public static TBox Build<TBox, TAnim>(string name, Transform parent, Vector3 at, SkeletonDataAsset rig, int locks, bool autoOpen)
        where TBox : ChainedBox, new() where TAnim : LockedBoxAnimations, new()
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(BOX_SCALE, BOX_SCALE, 1f);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, rig);
        TAnim anims = obj.AddComponent<TAnim>();
        anims.AssignSkeleton(skeleton);
        Name(anims);
        BoxCollider2D area = obj.AddComponent<BoxCollider2D>();
        area.Size = TAP_AREA;
        area.Offset = new Vector2(0f, TAP_AREA.Y / 2f - 0.4f);
        obj.AddComponent<WorldTapArea>();

        TBox box = obj.AddComponent<TBox>();
        box.anim = anims;
        box.animations.Add(new BoxAnimationList(BoxTrack.Main, BoxAnimation.Idle, BoxAnimation.Unchained, BoxAnimation.Unlock));
        for (int k = 1; k <= locks; k++)
        {
            int first = (int)BoxAnimation.Lock1Idle + 3 * (k - 1);
            box.animations.Add(new BoxAnimationList((BoxTrack)k, (BoxAnimation)first, (BoxAnimation)(first + 1), (BoxAnimation)(first + 2)));
        }
        box.autoOpen = autoOpen;
        if (autoOpen)
        {
            GameObject glow = SceneBasics.SpriteObject("Glow", LockedBoxArt.Glow(), new Vector3(0f, LockedBoxRig.HEIGHT / 2f + 0.3f, 0.05f), -1, obj.Transform);
            glow.Transform.LocalScale = new Vector3(GLOW_SCALE, GLOW_SCALE, 1f);
            box.sr = glow.GetComponent<SpriteRenderer>();
        }
        Sprite key = LockedBoxArt.Key();
        GameObject popup = SceneBasics.SpriteObject("Key", key, new Vector3(0f, KEY_HEIGHT, -0.3f), 2, obj.Transform);
        popup.Transform.LocalScale = new Vector3(KEY_SCALE, KEY_SCALE, 1f);
        popup.SetActive(false);
        box.keyPopup = popup.Transform;
        box.keySprite = key;
        box.keyFxPrefab = RoomTemplates.StarBurst();
        var camera = new GameObject("CamTarget", obj.Transform);
        camera.Transform.LocalPosition = CAMERA_POINT;
        box.camTarget = camera.Transform;
        obj.SetActive(false);
        return box;
    }

    /// <summary>The sparkles at lock <paramref name="index"/> (from 0) of a box with <paramref name="count"/> locks, hidden until the lock opens.</summary>
    public static GameObject LockEffect(ChainedBox box, int count, int index)
    {
        var effect = new GameObject("LockFx" + (index + 1), box.Transform);
        effect.Transform.LocalPosition = new Vector3(LockedBoxRig.LockPosition(count, index), -0.2f);
        GameObject.Instantiate(ParticleTemplates.Sparkles(), effect.Transform.Position, effect.Transform);
        effect.SetActive(false);
        return effect;
    }

    /// <summary>An empty point under <paramref name="parent"/> at <paramref name="at"/>, for what the scene places there.</summary>
    public static Transform Point(string name, Transform parent, Vector3 at)
    {
        var point = new GameObject(name, parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    private static void Name(LockedBoxAnimations anims)
    {
        anims.idle = LockedBoxRig.IDLE;
        anims.unchained = LockedBoxRig.UNCHAINED;
        anims.unlock = LockedBoxRig.UNLOCK;
        anims.lockIdle = LockedBoxRig.LockIdle(1);
        anims.lockEmpty = LockedBoxRig.LockEmpty(1);
        anims.lockUnlock = LockedBoxRig.LockUnlock(1);
        if (anims is DoubleLockedBoxAnimations two)
        {
            two.lockIdle2 = LockedBoxRig.LockIdle(2);
            two.lockEmpty2 = LockedBoxRig.LockEmpty(2);
            two.lockUnlock2 = LockedBoxRig.LockUnlock(2);
        }
        if (anims is TripleLockedBoxAnimations three)
        {
            three.lockIdle3 = LockedBoxRig.LockIdle(3);
            three.lockEmpty3 = LockedBoxRig.LockEmpty(3);
            three.lockUnlock3 = LockedBoxRig.LockUnlock(3);
        }
    }
}
