namespace Engine.Objects;

public abstract partial class Behaviour
{
    /// <summary>
    /// A particle emitter on this object whose stop action is to call back has stopped and its last particle
    /// has died; runs after <c>LateTick</c> in that frame.
    /// </summary>
    protected internal virtual void OnParticlesStopped() { }
}
