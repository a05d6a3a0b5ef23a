using System;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>Moves one value from where it is when the tween begins (or a given start) to a target.</summary>
internal sealed class PropertyTween<T> : Tween
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, T, float, T> lerp;
    private readonly T to;
    private readonly bool fixedStart;
    private T from;

    public PropertyTween(GameObject? target, float duration, Func<T> read, Action<T> write, Func<T, T, float, T> lerp, T to, T? from = default, bool fixedStart = false)
        : base(target, duration)
    {
        this.read = read;
        this.write = write;
        this.lerp = lerp;
        this.to = to;
        this.fixedStart = fixedStart;
        this.from = from!;
    }

    protected override void Begin()
    {
        if (fixedStart) return;
        try
        {
            from = read();
        }
        catch (Exception e)
        {
            Isolation.Report(read, Target, "Tween.StartValue", e);
            Fail();
        }
    }

    // A value tween's setter is the game's own callback.
    protected override void Apply(float eased)
    {
        if (!Isolation.Run(write, lerp(from, to, eased), Target, "Tween.OnValue")) Fail();
    }
}
