/*
 * Computes the rectangle enclosing a list of 2D shapes by growing one running minimum and maximum
 * over circles, polygons, chains and edges. Coordinates stay in the shapes' own space, since no
 * transform is applied.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>The rectangle around 2D shapes, from their own outline (without the library's contact skin).</summary>
internal static class ShapeBounds
{
    public static RectF Of(List<Shape> shapes)
    {
        // Starting inverted lets the first point set both corners.
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        void Include(Vector2 p, float radius)
        {
            // A circle at (1, 2) with radius 0.5 gives corners (0.5, 1.5) and (1.5, 2.5); vertices
            // pass radius 0.
            min = Vector2.Min(min, p - new Vector2(radius));
            max = Vector2.Max(max, p + new Vector2(radius));
        }
        foreach (Shape shape in shapes)
        {
            switch (shape)
            {
                case CircleShape circle:
                    Include(circle.Position.ToNumerics(), circle.Radius);
                    break;
                case PolygonShape polygon:
                    foreach (var v in polygon.Vertices) Include(v.ToNumerics(), 0f);
                    break;
                case ChainShape chain:
                    foreach (var v in chain.Vertices) Include(v.ToNumerics(), 0f);
                    break;
                case EdgeShape edge:
                    Include(edge.Vertex1.ToNumerics(), 0f);
                    Include(edge.Vertex2.ToNumerics(), 0f);
                    break;
            }
        }
        // Still inverted means no point was included, as with an empty list, so the infinities are
        // not returned.
        return min.X > max.X ? default : RectF.FromMinMax(min, max);
    }
}
