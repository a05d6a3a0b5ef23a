namespace Zephlings;

/// <summary>The ball pit: every ball pit is the same kind for a creature's cool-down.</summary>
public sealed class ToyBallPit : ToyBase
{
    public ToyBallPit() => toyType = ToyType.BallPit;
}
