using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Writes its object's x and depth under <see cref="key"/> about once a second, so a restart finds the object where it was.</summary>
public sealed class Saveable : Behaviour
{
    public const float SAVE_INTERVAL = 1f;

    public string key { get; set; } = "";

    /// <summary>Seconds since the last write.</summary>
    public float timer { get; private set; }

    protected override void Tick()
    {
        timer += Time.DeltaTime;
        if (timer >= SAVE_INTERVAL) ForceSave();
    }

    public void ForceSave()
    {
        timer = 0f;
        BaseRoomController.SavePosition(key, Transform.Position);
    }
}
