using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// Sweeps a shine over a sprite every <see cref="timeInterval"/> seconds by moving its shine picture's offset from
/// one side of the sprite to the other over <see cref="duration"/> seconds, along the axes its material sweeps.
/// </summary>
public sealed class ShinySprite : Behaviour
{
    private ShineMaterial? measured;
    private Vector2 restOffset;
    private Vector2 current;
    private Tween? xTween;
    private Tween? yTween;

    public SpriteRenderer? sr { get; set; }
    public float duration { get; set; } = 1f;
    public float timeInterval { get; set; } = 3f;
    public ShineMaterial? mat { get; private set; }
    public Vector2 startOffset { get; private set; }
    public Vector2 endOffset { get; private set; }
    public Vector2 currentOffset => current;
    public float delay { get; private set; }
    public float timer { get; private set; }
    public bool isXOffset { get; private set; }
    public bool isYOffset { get; private set; }

    /// <summary>The sprite's rectangle as a share of its texture, measured from the bottom left like the shine.</summary>
    public static RectF GetUVs(Sprite sprite)
    {
        float width = sprite.Texture.Width, height = sprite.Texture.Height;
        RectF r = sprite.Rect;
        return new RectF(r.X / width, (height - r.YMax) / height, r.Width / width, r.Height / height);
    }

    protected override void OnStart()
    {
        Init();
        SetDelay();
    }

    public void SetValues(SpriteRenderer renderer, float shineDuration, float interval)
    {
        sr = renderer;
        duration = shineDuration;
        timeInterval = interval;
        Init();
        SetDelay();
    }

    public void Init()
    {
        if (sr?.Sprite is not Sprite sprite) return;
        mat = sr.GameObject.GetComponent<ShineRenderer>()?.material;
        if (mat is null) return;
        // The offset the material came with, not the one a sweep left behind, so a second Init lands in the same place.
        if (mat != measured) (measured, restOffset) = (mat, mat.scrollOffset);
        RectF uv = GetUVs(sprite);
        Vector2 s = mat.scrollScale, o = restOffset;
        Vector2 start = new(o.X - uv.X * s.X, o.Y - s.Y * uv.Y), end = start;
        isXOffset = mat.xScroll == 1f;
        isYOffset = mat.yScroll == 1f;
        if (isXOffset)
        {
            start.X += s.X;
            end.X -= s.X * uv.Width;
        }
        if (isYOffset)
        {
            start.Y -= s.Y * uv.Height;
            end.Y += s.Y;
        }
        (startOffset, endOffset) = (start, end);
        mat.scrollOffset = start;
        current = start;
    }

    public void SetDelay() => delay = timer = RandomSource.Range(0f, timeInterval);

    protected override void Tick()
    {
        if (sr is null) return;
        if (timer > 0f)
        {
            timer -= Time.DeltaTime;
            return;
        }
        timer = timeInterval;
        Shine();
    }

    public void Shine()
    {
        if (isXOffset) xTween = Sweep(xTween, startOffset.X, endOffset.X, ScrollTextureX);
        if (isYOffset) yTween = Sweep(yTween, startOffset.Y, endOffset.Y, ScrollTextureY);
    }

    public void ScrollTextureX(float value)
    {
        current.X = value;
        if (mat is not null) mat.scrollOffset = current;
    }

    public void ScrollTextureY(float value)
    {
        current.Y = value;
        if (mat is not null) mat.scrollOffset = current;
    }

    protected override void OnDeactivate()
    {
        if (isXOffset)
        {
            xTween?.Cancel();
            ScrollTextureX(startOffset.X);
        }
        if (isYOffset)
        {
            yTween?.Cancel();
            ScrollTextureY(startOffset.Y);
        }
    }

    private Tween Sweep(Tween? running, float from, float to, System.Action<float> apply)
    {
        running?.Cancel();
        return Tweens.Value(GameObject, from, to, duration, apply).SetEase(Ease.InSine);
    }
}
