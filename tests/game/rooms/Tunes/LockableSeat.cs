using System;

namespace Zephlings.Tests.Game.Rooms.Tunes;

/// <summary>A seat with no ride of its own, to lock and unlock; it can be told to fail when it opens.</summary>
public sealed class LockableSeat : ToyBase
{
    public bool failOnUnlock { get; set; }

    public int unlocks { get; private set; }

    public override void Unlock(bool animate)
    {
        if (failOnUnlock) throw new InvalidOperationException("The seat breaks as it opens.");
        base.Unlock(animate);
        unlocks++;
    }
}
