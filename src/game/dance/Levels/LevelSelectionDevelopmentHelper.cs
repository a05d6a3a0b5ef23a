using Engine.Objects;

namespace DancingMinigameV2;

/// <summary>A developer's hook beside the level selection; it has nothing to do each frame.</summary>
public sealed class LevelSelectionDevelopmentHelper : Behaviour
{
    protected override void Tick()
    {
    }
}
