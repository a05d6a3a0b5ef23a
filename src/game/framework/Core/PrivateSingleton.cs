using Engine.Loop;
using Engine.Objects;
using Zephlings;

namespace Utility;

/// <summary>Like <see cref="Singleton{T}"/>, but the registered instance is visible only to the class and its subclasses.</summary>
public abstract class PrivateSingleton<T> : Behaviour where T : PrivateSingleton<T>
{
    private static readonly RunState<SingletonSlot<T>> slot = new();

    protected static T? instance => slot.Value.Instance;

    protected bool IsRegistered => slot.Value.Holds((T)this);

    protected override void OnCreate() => slot.Value.RegisterOrDestroy((T)this);

    protected override void OnDestroyed() => slot.Value.ClearIf((T)this);
}
