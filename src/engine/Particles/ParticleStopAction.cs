namespace Engine.Particles;

/// <summary>What happens once an emitter has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Its object is destroyed.</summary>
    Destroy,

    /// <summary>The object's behaviours get <c>OnParticlesStopped</c>.</summary>
    Callback,
}
