using System.Collections.Generic;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Text;
using Engine.Tweens;

namespace Zephlings;

public abstract partial class BaseBabyBehaviour
{
    /// <summary>Seconds the object takes to fade back in; scene data.</summary>
    public float fadeTime { get; set; } = 0.3f;

    public bool visible { get; private set; } = true;

    /// <summary>
    /// Fades the object in, or hides it at once: the skeleton and the hatch countdown (its box, bar and time); it can
    /// be touched and bumped exactly while visible.
    /// </summary>
    public void Show(bool command)
    {
        if (visible == command) return;
        visible = command;
        List<SkeletonComponent> skeletons = GameObject.GetComponentsInChildren<SkeletonComponent>();
        List<SpriteRenderer> sprites = timer?.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? new();
        List<TextRenderer> texts = timer?.GameObject.GetComponentsInChildren<TextRenderer>(includeInactive: true) ?? new();
        Tweens.Cancel(GameObject);
        if (command) Tweens.Value(GameObject, 0f, 1f, fadeTime, alpha => SetAlpha(skeletons, sprites, texts, alpha));
        else SetAlpha(skeletons, sprites, texts, 0f);
        foreach (ColliderBase area in GameObject.GetComponents<ColliderBase>()) area.Enabled = command;
    }

    // Only the alpha: the seasonal tint a skeleton may carry and the countdown's own colours stay through a fade.
    private static void SetAlpha(List<SkeletonComponent> skeletons, List<SpriteRenderer> sprites, List<TextRenderer> texts, float alpha)
    {
        foreach (SkeletonComponent skeleton in skeletons) skeleton.Skeleton.Color = skeleton.Skeleton.Color.WithAlpha(alpha);
        foreach (SpriteRenderer sprite in sprites) sprite.Color = sprite.Color.WithAlpha(alpha);
        foreach (TextRenderer text in texts) text.Color = text.Color.WithAlpha(alpha);
    }
}
