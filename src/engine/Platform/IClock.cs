/*
 * Supplies UTC time to Clock, which falls back to SystemClock when the host options give no clock.
 */
using System;

namespace Engine.Platform;

/// <summary>The wall clock.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // The one place the real clock is read.
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
