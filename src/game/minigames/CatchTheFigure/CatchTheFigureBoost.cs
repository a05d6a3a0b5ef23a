namespace Zephlings;

/// <summary>The boosts a full bar can give; only the ground is handed out.</summary>
public enum CatchTheFigureBoost
{
    None = 0,
    GroundCollider = 1,
    FastSpawn = 2,
}
