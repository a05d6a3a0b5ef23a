using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// A power-up floating in from the right, bobbing up and down along its curve; the flight applies it when the
/// flyer touches it. The timed kinds run on a timed-effect object made under the flight.
/// </summary>
public class BasePowerUp : Behaviour
{
    /// <summary>Template data: above 0.5 it rises, below it sinks.</summary>
    public Curve? movementCurve { get; set; }

    public float movementSpeed { get; set; } = 1f;
    public float curveMultiplier { get; set; } = 1f;
    public float timer { get; private set; }

    /// <summary>Seconds a timed kind lasts.</summary>
    public float powerUpDuration { get; set; }

    protected override void Tick() => MovementUpdate();

    public virtual void MovementUpdate()
    {
        if (movementCurve is null) return;
        timer += Time.DeltaTime * movementSpeed;
        Transform.Position += new Vector3(0f, curveMultiplier * Time.DeltaTime * (movementCurve.Evaluate(timer) - 0.5f) * 2f, 0f);
    }

    public virtual void ApplyPowerUp() { }

    /// <summary>Makes the flight's timed-effect object at <paramref name="local"/> under the flight and runs it for the power-up's time.</summary>
    protected static void StartTimed(float duration, Vector3 local, System.Action onStart, System.Action? onUpdate, System.Action onEnd)
    {
        if (FlyingGameManager.Instance is not FlyingGameManager manager || manager.temporaryPowerUp is null) return;
        TemporaryEffect effect = GameObject.Instantiate(manager.temporaryPowerUp, manager.Transform);
        effect.Transform.LocalPosition = local;
        effect.Init(duration, onStart, onUpdate is null ? null : _ => onUpdate(), onEnd);
    }
}
