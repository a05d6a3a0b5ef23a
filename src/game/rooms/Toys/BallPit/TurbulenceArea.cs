using System;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>The ball pit's fan: while it runs, every loose ball inside its trigger is pushed about by smooth noise.</summary>
public sealed class TurbulenceArea : Behaviour
{
    /// <summary>Strength of the push across and up; scene data.</summary>
    public Vector2 force { get; set; }

    /// <summary>The least upward push, so no ball is ever pressed down; scene data.</summary>
    public float minYForce { get; set; }

    public bool isActive { get; set; }

    /// <summary>Noise level that pushes neither left nor right; scene data.</summary>
    public float xForceCof { get; set; } = 0.5f;

    /// <summary>Divides the upward push; must stay above zero; scene data.</summary>
    public float yForceCof
    {
        get => yForce;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(yForceCof), value, "The fan's force factor must be above zero.");
            yForce = value;
        }
    }

    private float yForce = 1f;

    protected override void OnOverlapStay(ColliderBase other)
    {
        if (!isActive || other is not Collider { AttachedRigidbody: Rigidbody body } || body.IsKinematic) return;
        if (other.GetComponent<BallPitBall>() is not BallPitBall ball) return;
        float at = Time.CurrentTime + ball.index;
        float n = Perlin.Noise(at, at);
        body.AddForce(new Vector3(force.X * (n - xForceCof) * 2f, MathF.Max(minYForce, force.Y * n / yForceCof), 0f));
    }
}
