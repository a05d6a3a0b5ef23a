using Engine.Loop;
using Engine.Objects;
using Zephlings;

namespace Utility;

/// <summary>
/// A scene component that exists once: the first one to be created registers itself as <see cref="Instance"/>,
/// and any later one destroys its own object.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly RunState<SingletonSlot<T>> slot = new();

    public static T? Instance
    {
        get => slot.Value.Instance;
        set => slot.Value.Instance = value;
    }

    /// <summary>This component is the registered instance (false on a duplicate that is destroying itself).</summary>
    protected bool IsRegistered => slot.Value.Holds((T)this);

    /// <summary>Subclasses that replace it call it first.</summary>
    protected override void OnCreate() => slot.Value.RegisterOrDestroy((T)this);

    /// <summary>Subclasses that replace it call it.</summary>
    protected override void OnDestroyed() => slot.Value.ClearIf((T)this);
}
