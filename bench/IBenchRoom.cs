using System;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>A room built for measuring, stepped through its host.</summary>
internal interface IBenchRoom : IDisposable
{
    EngineHost Host { get; }
}
