namespace Zephlings;

/// <summary>The dress-up entry, whose lock shows how many grown creatures are still missing.</summary>
public sealed class DressupGameListGame : GameListGame
{
    /// <summary>The grown creatures the entry's progress counts up to.</summary>
    public const int ADULTS_FOR_PROGRESS = 3;

    public CustomLockIndicator? lockIndicator { get; set; }

    public override void Disable(bool showEgg)
    {
        base.Disable(showEgg);
        lockIndicator?.ShowPartiallyUnlocked(System.Math.Min(PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Adult) / (float)ADULTS_FOR_PROGRESS, 1f));
    }

    public override void Enable()
    {
        base.Enable();
        lockIndicator?.ShowUnlocked();
    }
}
