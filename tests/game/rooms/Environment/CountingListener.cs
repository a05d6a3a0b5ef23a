namespace Zephlings.Tests.Game.Rooms.Environment;

/// <summary>A listener that only counts the looks it is told of.</summary>
internal sealed class CountingListener : EnvironmentListener
{
    public int Calls { get; private set; }

    public override void UpdateVisuals(EnvironmentEffectType effect, float fraction) => Calls++;
}
