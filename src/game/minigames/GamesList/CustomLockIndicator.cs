using Engine.Objects;

namespace Zephlings;

/// <summary>How far a locked entry of the games list is from opening.</summary>
public abstract class CustomLockIndicator : Behaviour
{
    public abstract void ShowLocked();

    public abstract void ShowUnlocked();

    /// <summary><paramref name="progress"/> runs from 0 (locked) to 1 (open).</summary>
    public abstract void ShowPartiallyUnlocked(float progress);
}
