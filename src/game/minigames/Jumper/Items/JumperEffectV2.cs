using Engine.Objects;

namespace Zephlings;

/// <summary>Marks an effect object of the jumper; it does nothing when shown or hidden.</summary>
public sealed class JumperEffectV2 : Behaviour
{
}
