using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>The fixtures made for one 2D collider, the body holding them, and where they were placed on it.</summary>
internal sealed class Collider2DState
{
    public Collider2DState(Collider2D collider) => Collider = collider;

    public Collider2D Collider { get; }
    public List<Fixture> Fixtures { get; } = new();
    public BodySlot2D? Slot { get; set; }
    public int BuiltVersion { get; set; } = -1;

    /// <summary>Where the object's origin and unit axes landed in body space when the fixtures were made.</summary>
    public (Vector2 Origin, Vector2 X, Vector2 Y) BuiltPlacement { get; set; }
}
