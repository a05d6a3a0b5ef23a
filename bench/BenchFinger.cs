using System.Collections.Generic;
using System.Numerics;
using Engine.Input;

namespace Zephlings.Bench;

/// <summary>One finger the benchmark holds down and moves, read by the host like a touch screen.</summary>
internal sealed class BenchFinger : ITouchSource
{
    public Vector2? Position { get; set; }

    public void Poll(List<PointerSample> down)
    {
        if (Position is Vector2 at) down.Add(new PointerSample(0, at));
    }
}
