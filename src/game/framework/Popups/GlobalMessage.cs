using Engine.Loop;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>A short-lived toast; its text is part of its scene object. It hides itself 3 s after the last show.</summary>
[HookOrder(ManagerOrder.MESSAGE)]
public sealed class GlobalMessage : Singleton<GlobalMessage>
{
    public float visibleTime { get; set; } = 3f;
    public float visibleTimer { get; private set; }

    /// <summary>The argument is not shown: the toast always says what its scene object says.</summary>
    public static void Show(string? message = null)
    {
        if (Instance is not GlobalMessage toast) return;
        toast.GameObject.SetActive(true);
        toast.visibleTimer = 0f;
    }

    public static void Hide()
    {
        if (Instance is not GlobalMessage toast || !toast.GameObject.ActiveSelf) return;
        toast.GameObject.SetActive(false);
        toast.visibleTimer = 0f;
    }

    /// <summary>Bound to a click on the toast.</summary>
    public void HideOnClick()
    {
        GameObject.SetActive(false);
        visibleTimer = 0f;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameObject.SetActive(false);
    }

    protected override void Tick()
    {
        visibleTimer += Time.DeltaTime;
        if (visibleTimer >= visibleTime) Hide();
    }
}
