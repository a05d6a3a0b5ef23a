using System;
using Engine.Loop;

namespace Zephlings;

/// <summary>
/// The one path by which the game learns that the player's state was replaced underneath it (a restore, a wipe):
/// every cache of saved data listens here and drops what it holds, so no stale copy is shown or written back.
/// </summary>
public static class PlayerState
{
    private static readonly RunState<Listeners> run = new();

    /// <summary>Raised after the stores hold the new state, before the start scene reads it.</summary>
    public static event Action? Replaced
    {
        add => run.Value.Replaced += value;
        remove => run.Value.Replaced -= value;
    }

    public static void RaiseReplaced() => run.Value.Replaced?.Invoke();

    /// <summary>Writes what the saved-data store holds to its file now, as a finished choice should be.</summary>
    public static void Save()
    {
#pragma warning disable RS0030 // the service's own door to the stores
        Lumbrix.SavedData.Save();
#pragma warning restore RS0030
    }

    /// <summary>Everything saved goes, preferences too, and the game drops what it read.</summary>
    public static void Wipe()
    {
#pragma warning disable RS0030 // the service's own door to the stores
        Lumbrix.SavedData.Clear();
        Engine.Platform.PreferenceStore.DeleteAll();
#pragma warning restore RS0030
        RaiseReplaced();
    }

    private sealed class Listeners
    {
        public Action? Replaced;
    }
}
