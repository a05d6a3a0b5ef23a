using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>Runs the host's tweens every frame after <c>LateTick</c>; <see cref="Tweens"/> is its public face.</summary>
internal sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> running = new();

    // The frame's tweens are stepped from a copy, as a step may start or kill others; the copy is kept for the next frame.
    private readonly List<Tween> stepping = new();
    private EngineHost? host;
    private int nextId = 1;

    public void Attach(EngineHost engineHost) => host = engineHost;

    internal IReadOnlyList<Tween> Running => running;

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Id = nextId++;
        tween.CreatedFrame = host is { InsideStep: true } ? Time.FrameCount : -1;
        running.Add(tween);
        return tween;
    }

    /// <summary>A tween handed to a sequence is driven by it alone.</summary>
    internal void Adopt(Tween tween)
    {
        tween.InSequence = true;
        running.Remove(tween);
    }

    public int UpdateOrder => FrameOrder.TWEENS;

    public void Update()
    {
        stepping.Clear();
        stepping.AddRange(running);
        foreach (Tween tween in stepping)
        {
            if (!tween.IsAlive) continue;
            if (tween.Target is GameObject target && !EngineObject.Exists(target))
            {
                tween.Cancel();
                continue;
            }
            if (tween.CreatedFrame == Time.FrameCount) continue;
            tween.Step(tween.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
        stepping.Clear();
        running.RemoveAll(static t => !t.IsAlive);
    }
}
