using Engine.Objects;

namespace Utility;

/// <summary>The registered instance of one single-instance type; a destroyed instance counts as absent.</summary>
public sealed class SingletonSlot<T> where T : Behaviour
{
    private T? instance;

    public T? Instance
    {
        get => EngineObject.Exists(instance) ? instance : null;
        set => instance = value;
    }

    public bool Holds(T candidate) => ReferenceEquals(Instance, candidate);

    /// <summary>
    /// Registers <paramref name="candidate"/>, or destroys its whole object when another live instance is registered.
    /// A candidate that is already the registered one stays.
    /// </summary>
    public void RegisterOrDestroy(T candidate)
    {
        T? registered = Instance;
        if (registered is not null && !ReferenceEquals(registered, candidate))
        {
            GameObject.Destroy(candidate.GameObject);
            return;
        }
        instance = candidate;
    }

    public void ClearIf(T candidate)
    {
        if (ReferenceEquals(instance, candidate)) instance = null;
    }
}
