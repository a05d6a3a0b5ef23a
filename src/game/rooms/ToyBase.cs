using Engine.Objects;

namespace Zephlings;

/// <summary>Base of every toy in a room; creatures' cool-downs tell toys apart by <see cref="toyType"/>.</summary>
public abstract class ToyBase : Behaviour
{
    public ToyType toyType { get; set; }
}
