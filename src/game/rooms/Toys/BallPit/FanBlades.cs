using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Turns a fan's blades while its area blows, winding up and down rather than starting at full speed.</summary>
public sealed class FanBlades : Behaviour
{
    public const float TOP_SPEED = 720f;
    public const float WIND_UP = 2.5f;

    private float speed;

    /// <summary>Scene data.</summary>
    public TurbulenceArea? area { get; set; }

    protected override void Tick()
    {
        float target = area is { isActive: true } ? TOP_SPEED : 0f;
        float step = TOP_SPEED / WIND_UP * Time.DeltaTime;
        speed = speed < target ? System.MathF.Min(target, speed + step) : System.MathF.Max(target, speed - step);
        if (speed > 0f) Transform.LocalEulerAngles += new System.Numerics.Vector3(0f, 0f, -speed * Time.DeltaTime);
    }
}
