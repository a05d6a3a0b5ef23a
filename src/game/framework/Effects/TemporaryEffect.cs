using System;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Runs callbacks over a span of seconds, then destroys its object.</summary>
public sealed class TemporaryEffect : Behaviour
{
    private float duration;
    private float timer;
    private Action<float>? onUpdate;
    private Action? onEnd;
    private bool initialized;

    /// <summary>Calls <paramref name="onStart"/> at once, <paramref name="onUpdate"/> every frame with the seconds elapsed, then <paramref name="onEnd"/>.</summary>
    public void Init(float duration, Action? onStart, Action<float>? onUpdate, Action? onEnd)
    {
        this.duration = duration;
        this.onUpdate = onUpdate;
        this.onEnd = onEnd;
        timer = 0f;
        initialized = true;
        onStart?.Invoke();
    }

    protected override void Tick()
    {
        if (!initialized) return;
        onUpdate?.Invoke(timer);
        timer += Time.DeltaTime;
        if (timer < duration) return;
        initialized = false;
        onEnd?.Invoke();
        GameObject.Destroy(GameObject);
    }
}
