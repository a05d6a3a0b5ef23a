/*
 * Reads the first touch on each tick and raises one event for its phase, so further fingers are
 * ignored. Without a touch it raises nothing.
 */
using System;
using Engine.Input;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>The flight's pointer: a finger going down, held and lifted, told to whoever listens.</summary>
[HookOrder(ManagerOrder.SCENE_INPUT)]
public sealed class FlyingGameInputManager : Singleton<FlyingGameInputManager>
{
    public event Action? OnTouchStart;
    public event Action? OnTouch;
    public event Action? OnTouchEnd;

    protected override void Tick()
    {
        if (InputManager.TouchCount == 0) return;
        switch (InputManager.Touches[0].Phase)
        {
            case TouchPhase.Began:
                Isolation.Raise(OnTouchStart, nameof(OnTouchStart));
                break;
            // A cancelled touch counts as a lift, so listeners still hear the end of that press.
            case TouchPhase.Ended or TouchPhase.Cancelled:
                Isolation.Raise(OnTouchEnd, nameof(OnTouchEnd));
                break;
            // Every other phase counts as holding.
            default:
                Isolation.Raise(OnTouch, nameof(OnTouch));
                break;
        }
    }
}
