using Engine.Objects;

namespace Zephlings;

/// <summary>This build runs on Android, so the object is hidden.</summary>
public sealed class HideIfAndroid : Behaviour
{
    protected override void OnCreate() => GameObject.SetActive(false);
}
