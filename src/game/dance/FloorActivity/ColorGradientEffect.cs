using Engine.Animation;

namespace Zephlings;

/// <summary>A colour run of the floor's grids, and which of the two grids it paints.</summary>
public sealed record ColorGradientEffect(Gradient gradient, bool affectBlueGrid, bool affectPinkGrid);
