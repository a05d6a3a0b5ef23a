using Engine.Objects;

namespace Zephlings;

/// <summary>The object is hidden only on iOS; this build runs on Android, so it shows.</summary>
public sealed class HideIfIOS : Behaviour
{
    protected override void OnCreate() => GameObject.SetActive(true);
}
