using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Fades a skeleton's alpha to a target over a time and then calls back once. A new fade replaces a running one
/// and drops its callback; a fade of no time ends on its first tick.
/// </summary>
public sealed class SpineFade : Behaviour
{
    private float targetAlpha;
    private float startAlpha;
    private float currentAlpha;
    private float animationTime;
    private float timer;
    private bool working;
    private Skeleton? skeleton;
    private Action? onCompleted;

    public bool Working => working;

    public void StartFadeAnimation(float targetAlpha, float time, Skeleton skeleton, Action? onCompleted)
    {
        this.targetAlpha = targetAlpha;
        animationTime = time;
        this.skeleton = skeleton;
        this.onCompleted = onCompleted;
        timer = 0f;
        startAlpha = skeleton.Color.A;
        working = true;
    }

    protected override void Tick()
    {
        if (!working || skeleton is null) return;
        // A fade of no time would divide 0 by 0 on a frame of no time and never end.
        timer = animationTime > 0f ? timer + Time.DeltaTime / animationTime : 1f;
        currentAlpha = startAlpha + (targetAlpha - startAlpha) * Math.Min(timer, 1f);
        skeleton.Color = skeleton.Color with { A = currentAlpha };
        if (currentAlpha != targetAlpha && timer < 1f) return;
        skeleton.Color = skeleton.Color with { A = targetAlpha };
        working = false;
        Action? completed = onCompleted;
        onCompleted = null;
        // Cleared first: a fade the callback starts keeps its own callback.
        completed?.Invoke();
    }
}
