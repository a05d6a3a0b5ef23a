using System.Numerics;

namespace Engine.Rendering;

/// <summary>One corner of a triangle in screen pixels (origin bottom left), with texture coordinates (origin top left).</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color32 Color);
