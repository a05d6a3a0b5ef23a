using Utility;

namespace Zephlings;

/// <summary>A short-lived toast; its text is part of its scene object.</summary>
public sealed class GlobalMessage : Singleton<GlobalMessage>
{
    public static void Hide()
    {
        if (Instance is not GlobalMessage toast || !toast.GameObject.ActiveSelf) return;
        toast.GameObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameObject.SetActive(false);
    }
}
