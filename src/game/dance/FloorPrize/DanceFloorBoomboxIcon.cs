/*
 * Shows which boombox is at stake by putting one sprite on two images and growing or shrinking the
 * whole object with scale tweens. The scale found at creation is kept as the full size, so
 * appearing can return to it after hiding has brought the scale to zero. Picking the picture and
 * showing it are separate calls, and neither triggers the other.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The small picture of the boombox at stake, shown while the creatures dance.</summary>
public sealed class DanceFloorBoomboxIcon : Behaviour
{
    public const float APPEAR_TIME = 0.2f;
    public const float HIDE_TIME = 0.4f;
    public const string SPRITE_MISSING = "Sprite for boombox {0} not defined.";

    /// <summary>Scene data: the two pictures and the sprite of each kind.</summary>
    public Image? img1 { get; set; }

    public Image? img2 { get; set; }

    public Sprite? flowerBoombox { get; set; }

    public Sprite? fluffyBoombox { get; set; }

    public Sprite? unicornBoombox { get; set; }

    public Vector3 initScale { get; private set; } = Vector3.One;

    /// <summary>
    /// Must be read before a hide: taken at zero scale, it would leave Appear nothing to grow to.
    /// </summary>
    protected override void OnCreate() => initScale = Transform.LocalScale;

    public void SetBoomboxImage(BoomboxType kind)
    {
        Sprite? sprite = kind switch
        {
            BoomboxType.Flower => flowerBoombox,
            BoomboxType.Fluffy => fluffyBoombox,
            BoomboxType.Unicorn => unicornBoombox,
            _ => null,
        };
        // Reached for None or for an unset sprite; both images then keep their previous picture.
        if (sprite is null)
        {
            Log.Error(SPRITE_MISSING, kind);
            return;
        }
        if (img1 is not null) img1.Sprite = sprite;
        if (img2 is not null) img2.Sprite = sprite;
    }

    public void Appear()
    {
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, initScale, APPEAR_TIME).SetEase(Ease.InSine);
    }

    public void Hide(bool instant)
    {
        if (instant)
        {
            Transform.LocalScale = Vector3.Zero;
            return;
        }
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.Zero, HIDE_TIME).SetEase(Ease.InSine);
    }
}
