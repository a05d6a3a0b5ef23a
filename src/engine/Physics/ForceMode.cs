namespace Engine.Physics;

/// <summary>How a push is applied: over the next step (force, acceleration) or at once (impulse, velocity change).</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step; mass matters.</summary>
    Force,

    /// <summary>Over the next step, mass ignored.</summary>
    Acceleration,

    /// <summary>At once; mass matters.</summary>
    Impulse,

    /// <summary>At once, mass ignored.</summary>
    VelocityChange,
}
