using Engine.Objects;

namespace Zephlings;

/// <summary>Stands its object on the room's floor at its depth.</summary>
public sealed class PutObjectOnGround : Behaviour
{
    protected override void OnStart()
    {
        var p = Transform.Position;
        Transform.Position = p with { Y = RoomRestrictions.GetYFromZ(p.Z) };
    }
}
