using Engine.Loop;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>
/// A component that is found in the loaded scenes or, when none is there, created on an object named after its
/// type. Once any object of the type has been destroyed no new one is created, so lookups while the game shuts
/// down do not bring it back.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private static readonly RunState<State> state = new();

    public static T? Instance
    {
        get => Lookup();
        set => state.Value.Slot.Instance = value;
    }

    protected bool IsRegistered => state.Value.Slot.Holds((T)this);

    protected override void OnDestroyed() => state.Value.CanCreateInstance = false;

    protected override void OnCreate() => state.Value.Slot.RegisterOrDestroy((T)this);

    private static T? Lookup()
    {
        State s = state.Value;
        T? found = s.Slot.Instance;
        if (found is not null) return found;
        s.Slot.Instance = found = GameObject.FindObjectOfType<T>();
        if (found is not null) return found;
        if (!s.CanCreateInstance) return null;
        var created = new GameObject(typeof(T).Name).AddComponent<T>();
        s.Slot.Instance = created;
        return created;
    }

    private sealed class State
    {
        public SingletonSlot<T> Slot { get; } = new();
        public bool CanCreateInstance { get; set; } = true;
    }
}
