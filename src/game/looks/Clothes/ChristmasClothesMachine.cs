using System;
using Engine.Loop;

namespace Zephlings;

/// <summary>
/// The winter season's clothes machine in the main room: a creature dropped in comes out in a festive outfit. Those
/// who show a creature's clothes hear of every new outfit.
/// </summary>
public sealed class ChristmasClothesMachine : ToyBase
{
    private static readonly RunEvent<Action<UnicornTypes>> clothesApplied = new();

    /// <summary>Raised with the kind of the creature just dressed.</summary>
    public static event Action<UnicornTypes>? OnClothesApplied
    {
        add => clothesApplied.Add(value);
        remove => clothesApplied.Remove(value);
    }
}
