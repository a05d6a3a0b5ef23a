using System.Numerics;

namespace Engine.Input;

/// <summary>One finger in one frame: screen pixels, origin bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
