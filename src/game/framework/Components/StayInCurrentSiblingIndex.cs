using Engine.Objects;

namespace Zephlings;

/// <summary>Holds its place among its siblings when others are added or moved to the front.</summary>
public sealed class StayInCurrentSiblingIndex : Behaviour
{
    private int index;

    protected override void OnStart() => index = Transform.SiblingIndex;

    protected override void Tick() => Transform.SetSiblingIndex(index);
}
