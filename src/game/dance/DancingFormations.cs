/*
 * Supplies the formation table that DancingManager filters by size and unlock state. The number of
 * places decides which groups a formation fits: a group of four can get Diagonal, Diamond or
 * Square, while Star needs six.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Zephlings;

/// <summary>The game's nine formations, by name without "Formation"; places in units of the dancing distance.</summary>
public static class DancingFormations
{
    /// <summary>
    /// Each call builds new objects, so an unlock remembered in isUnlocked belongs to one list
    /// only.
    /// </summary>
    public static IReadOnlyList<DancingFormation> All() => new DancingFormation[]
    {
        Make("Arrow", (0f, 1f), (-1f, 0f), (1f, 0f), (-2f, -1f), (2f, -1f)),
        Make("X", (0f, 0f), (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f)),
        Make("Diagonal", (-1.5f, 1f), (-0.5f, 0.33f), (0.5f, -0.33f), (1.5f, -1f)),
        Make("Diamond", (0f, 1f), (-1f, 0f), (1f, 0f), (0f, -1f)),
        Make("Line", (-2f, 0f), (-1f, 0f), (0f, 0f), (1f, 0f), (2f, 0f)),
        Make("LineBump", (-2f, 0f), (-1f, 0f), (0f, 0.7f), (1f, 0f), (2f, 0f)),
        Make("Square", (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f)),
        Make("Star", (0f, 1.2f), (-1.2f, 0.3f), (1.2f, 0.3f), (-0.7f, -1f), (0.7f, -1f), (0f, 0f)),
        Make("W", (-2f, 0.8f), (-1f, -0.6f), (0f, 0.5f), (1f, -0.6f), (2f, 0.8f)),
    };

    /// <summary>The first formation of that exact name; none when the list has none.</summary>
    public static DancingFormation? Find(IEnumerable<DancingFormation> formations, string name)
    {
        // Comparison is by exact case, so "arrow" does not find "Arrow".
        foreach (DancingFormation formation in formations)
            if (formation.name == name) return formation;
        return null;
    }

    /// <summary>
    /// The order of places matters, as GetPosition picks them by index, and the name becomes part
    /// of the saved key, such as "FormationArrow".
    /// </summary>
    private static DancingFormation Make(string name, params (float X, float Y)[] places) =>
        new() { name = name, positions = System.Array.ConvertAll(places, p => new Vector2(p.X, p.Y)) };
}
