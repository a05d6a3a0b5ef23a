using System.Numerics;

namespace Zephlings;

/// <summary>A pad to jump onto: its direction and where it lies in the world.</summary>
public readonly record struct JumpPad(ArrowDirection dir, Vector3 pos);
