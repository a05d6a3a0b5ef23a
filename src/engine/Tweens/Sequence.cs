using System;
using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// Tweens, waits and calls played one after another on the sequence's own time (scaled or not); its loops restart it
/// from the first step. A step that fails stops the sequence with it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> steps = new();
    private readonly TweenSystem system;
    private int index;
    private int plays;

    internal Sequence(TweenSystem system, GameObject? target) : base(target, 0f) => this.system = system;

    /// <summary>Plays <paramref name="tween"/> after the steps before it; it stops running on its own.</summary>
    public Sequence Append(Tween tween)
    {
        system.Adopt(tween);
        steps.Add(tween);
        Duration += tween.Duration;
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new PauseTween(seconds));

    public Sequence AppendCallback(Action call) => Append(new PauseTween(0f, call));

    internal override float Step(float dt)
    {
        if (!IsAlive) return dt;
        while (true)
        {
            while (index < steps.Count)
            {
                if (steps[index].Target is GameObject t && !EngineObject.Exists(t))
                {
                    Cancel();
                    return dt;
                }
                float left = steps[index].Step(dt);
                if (steps[index].IsFailed)
                {
                    Fail();
                    return dt;
                }
                if (left < 0f) return -1f;
                dt = left;
                index++;
            }
            if (Loops > 0 && ++plays >= Loops) return Finish(dt);
            // A loop with nothing that takes time would never yield the frame.
            if (Duration <= 0f) return Finish(dt);
            foreach (Tween step in steps) step.Rewind();
            index = 0;
        }
    }

    protected override void Begin() { }

    protected override void Apply(float eased) { }
}
