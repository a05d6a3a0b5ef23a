/*
 * Initializes each listed spectator when the scene starts; until then a Spectator's Tick returns
 * at once and it stays still.
 */
using System;
using Engine.Objects;

namespace DancingMinigameV2;

/// <summary>Starts the crowd's bobbing.</summary>
public sealed class SpectatorsController : Behaviour
{
    public Spectator[] spectators { get; set; } = Array.Empty<Spectator>();

    protected override void OnStart() => InitializeSpectators();

    public void InitializeSpectators()
    {
        foreach (Spectator spectator in spectators) spectator.Initialize();
    }
}
