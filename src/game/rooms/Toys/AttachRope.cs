/*
 * Keeps a line stretched between two transforms, following them in the late tick, and leaves it
 * untouched while either end or the renderer is missing.
 */
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A line drawn between two points every frame.</summary>
public sealed class AttachRope : Behaviour
{
    public Transform? point1 { get; set; }
    public Transform? point2 { get; set; }
    public LineRenderer? lineRenderer { get; private set; }

    protected override void OnStart() => lineRenderer = GetComponent<LineRenderer>();

    protected override void LateTick()
    {
        if (lineRenderer is null || point1 is null || point2 is null) return;
        // Gives a line with fewer than two points both of them, so indices 0 and 1 exist below.
        if (lineRenderer.PositionCount < 2) lineRenderer.SetPositions(new[] { point1.Position, point2.Position });
        lineRenderer.SetPosition(0, point1.Position);
        lineRenderer.SetPosition(1, point2.Position);
    }
}
