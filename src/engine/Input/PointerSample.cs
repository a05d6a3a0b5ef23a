using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What a touch source reports for one finger this frame. A finger that was down and is no longer reported has
/// been lifted; <see cref="Cancelled"/> marks one the system took away.
/// </summary>
public readonly record struct PointerSample(int FingerId, Vector2 Position, bool Cancelled = false);
