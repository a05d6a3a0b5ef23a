using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Pulls a physics body along with the object's spring joint, whose anchor (this object) follows a finger on the
/// plane at depth <see cref="z"/>.
/// </summary>
public sealed class Dragging : Behaviour
{
    public LumboTouch? touch { get; private set; }
    public SpringJoint? joint { get; private set; }
    public bool isDragging { get; private set; }

    /// <summary>Depth of the plane the finger drags on.</summary>
    public float z { get; set; }

    protected override void OnCreate() => joint = GameObject.GetComponent<SpringJoint>();

    public void dragObject(Rigidbody body, LumboTouch finger)
    {
        if (joint is null) throw new InvalidOperationException($"'{Name}' needs a SpringJoint to drag with.");
        joint.ConnectedBody = body;
        isDragging = true;
        touch = finger;
    }

    public void stopDragging()
    {
        if (joint is not null) joint.ConnectedBody = null;
        isDragging = false;
    }

    protected override void Tick()
    {
        Camera? camera = Camera.Main;
        if (!isDragging || touch is null || camera is null) return;
        Vector3 w = camera.ScreenToWorld(touch.touch.Position, 0f);
        Vector3 forward = Vector3.Normalize(camera.Transform.Forward);
        // The camera's ray through the finger meets the drag plane k units along its forward direction.
        float k = (w.Z - z) / MathF.Sin((90f - camera.Transform.EulerAngles.X) * MathF.PI / 180f);
        Transform.Position = w - k * forward;
    }
}
