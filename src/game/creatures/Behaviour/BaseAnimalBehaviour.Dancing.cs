namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>Asked by the boombox before it takes a dancer.</summary>
    public bool CanDance() => State is AnimalState.Walking or AnimalState.Waiting or AnimalState.WaitingForFood or AnimalState.StopForFood or AnimalState.Talking;

    public virtual void DancingStateStart() { }

    public virtual void DancingStateUpdate() { }

    /// <summary>Tells whoever started the dance, once.</summary>
    public virtual void DancingStateEnd()
    {
        System.Action? ended = OnDancingStateEnd;
        OnDancingStateEnd = null;
        ended?.Invoke();
    }

    public virtual void EndDancing() { }
}
