using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>A drifting decoration, such as a cloud; it goes back to where it began when hidden.</summary>
public sealed class JumperFlyingItem : Behaviour
{
    public Vector3 speed { get; set; }

    public Vector3 initPos { get; private set; }

    protected override void OnStart() => initPos = Transform.LocalPosition;

    protected override void Tick() => Transform.LocalPosition += speed * Time.DeltaTime;

    protected override void OnDeactivate() => Transform.LocalPosition = initPos;
}
