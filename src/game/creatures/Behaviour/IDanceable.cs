namespace Zephlings;

/// <summary>Something the room's boombox can make dance.</summary>
public interface IDanceable
{
    void DancingStateUpdate();

    void DancingStateStart();

    void DancingStateEnd();
}
