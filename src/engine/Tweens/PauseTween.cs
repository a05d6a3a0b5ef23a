using System;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>A wait inside a sequence, with an optional call at its end.</summary>
internal sealed class PauseTween : Tween
{
    private readonly Action? call;

    public PauseTween(float duration, Action? call = null) : base(null, duration) => this.call = call;

    protected override void Begin() { }

    protected override void Apply(float eased)
    {
        if (eased >= 1f && call is not null && !Isolation.Run(call, null, "Sequence.Callback")) Fail();
    }
}
