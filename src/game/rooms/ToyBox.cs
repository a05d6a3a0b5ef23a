namespace Zephlings;

/// <summary>The toy box: every toy box is the same kind for a creature's cool-down.</summary>
public sealed class ToyBox : ToyBase
{
    public ToyBox() => toyType = ToyType.Box;
}
