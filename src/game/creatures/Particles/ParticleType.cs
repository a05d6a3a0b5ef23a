using Engine.Objects;

namespace Zephlings;

/// <summary>One entry of the particle database: the kind and the emitter template that plays it.</summary>
public readonly record struct ParticleType(ParticlesType type, Template ps);
