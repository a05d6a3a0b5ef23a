using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Repeats a target's movement, scaled by <see cref="weight"/>.</summary>
public sealed class MirrorTargetMovement : Behaviour
{
    public float weight { get; set; }
    public Transform? target { get; set; }

    /// <summary>Where the target was when the mirror was set up; movement is counted from here.</summary>
    public Vector3 m_lastTargetPosition { get; set; }

    protected override void LateTick()
    {
        if (target == null) return;
        Vector3 delta = target.Position - m_lastTargetPosition;
        if (delta == Vector3.Zero) return;
        Transform.Position += delta * weight;
        m_lastTargetPosition = target.Position;
        Log.Info("Mirror target at {0}", target.Position);
        Log.Info("Mirror target moved by {0}", delta);
    }
}
