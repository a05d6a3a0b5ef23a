/*
 * Looks up the box collider in Tick until one is found or assigned, then draws its centre and size
 * on each debug-shape callback.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Outlines its object's box collider as a wire box while the developer's debug shapes are on.</summary>
public sealed class VisibleCollider : Behaviour
{
    public bool isEnabled { get; set; } = true;
    public Color color { get; set; } = Color.White;
    public BoxCollider? boxColl { get; set; }

    protected override void Tick() => boxColl ??= GameObject.GetComponent<BoxCollider>();

    protected override void OnDrawDebugShapes()
    {
        if (boxColl is null || boxColl.IsDestroyed || !isEnabled) return;
        // Row-vector order applies scale, then rotation, then translation; rotating after the move
        // would swing the box around the world origin.
        Matrix4x4 placed = Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(Transform.Rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);
        DebugShapes.WireBox(boxColl.Center, boxColl.Size, placed, color);
    }
}
