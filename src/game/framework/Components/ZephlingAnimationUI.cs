namespace Zephlings;

/// <summary>One exact creature animation and the track it plays on; scene data.</summary>
public readonly record struct ZephlingAnimationUI(ZephlingAnimation animation, int track);
