using System.Collections.Generic;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Engine.Tweens;

namespace Zephlings;

public abstract partial class BaseBabyBehaviour
{
    /// <summary>Seconds the object takes to fade back in; scene data.</summary>
    public float fadeTime { get; set; } = 0.3f;

    public bool visible { get; private set; } = true;

    /// <summary>Fades the object in, or hides it at once; it can be touched exactly while visible.</summary>
    public void Show(bool command)
    {
        if (visible == command) return;
        visible = command;
        List<SkeletonComponent> skeletons = GameObject.GetComponentsInChildren<SkeletonComponent>();
        Tweens.Cancel(GameObject);
        if (command) Tweens.Value(GameObject, 0f, 1f, fadeTime, alpha => SetAlpha(skeletons, alpha));
        else SetAlpha(skeletons, 0f);
        foreach (Collider2D area in GameObject.GetComponents<Collider2D>()) area.Enabled = command;
    }

    /// <summary>Only the alpha: the seasonal tint the skeleton may carry stays through a fade.</summary>
    private static void SetAlpha(List<SkeletonComponent> skeletons, float alpha)
    {
        foreach (SkeletonComponent skeleton in skeletons) skeleton.Skeleton.Color = skeleton.Skeleton.Color.WithAlpha(alpha);
    }
}
