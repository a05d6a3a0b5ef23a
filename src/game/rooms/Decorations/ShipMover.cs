using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// Sails its object to and fro between two local x bounds. A new speed and heading are picked only while the
/// ship is out of every camera's sight, so no one sees it change its mind; at a bound it turns regardless.
/// </summary>
public sealed class ShipMover : Behaviour
{
    /// <summary>Local x bounds; scene data.</summary>
    public float minX { get; set; }

    public float maxX { get; set; }

    /// <summary>Seconds until the next pick, chosen from; scene data.</summary>
    public List<float> switchSpeedAfterTime { get; set; } = new();

    /// <summary>Local units per frame, chosen from; scene data.</summary>
    public List<float> speeds { get; set; } = new();

    public float timeUntilSwitch { get; private set; }

    public float currentSpeed { get; set; }

    public bool canSwapDirection { get; private set; } = true;

    protected override void Tick()
    {
        if (timeUntilSwitch > 0f) timeUntilSwitch -= Time.DeltaTime;
        if (timeUntilSwitch <= 0f && canSwapDirection)
        {
            if (switchSpeedAfterTime.Count > 0) timeUntilSwitch = switchSpeedAfterTime[RandomSource.Range(0, switchSpeedAfterTime.Count)];
            if (speeds.Count > 0) currentSpeed = speeds[RandomSource.Range(0, speeds.Count)];
            CheckOrientation();
        }
        float x = Transform.LocalPosition.X;
        if ((x >= maxX && currentSpeed > 0f) || (x <= minX && currentSpeed < 0f))
        {
            currentSpeed = -currentSpeed;
            CheckOrientation();
        }
        Transform.LocalPosition = Transform.LocalPosition with { X = x + currentSpeed };
    }

    protected override void OnEnterView() => canSwapDirection = false;

    protected override void OnInvisible() => canSwapDirection = true;

    /// <summary>A ship heading right has a negative x scale: the picture faces left.</summary>
    private void CheckOrientation()
    {
        var scale = Transform.LocalScale;
        if ((currentSpeed > 0f && scale.X > 0f) || (currentSpeed < 0f && scale.X < 0f)) Transform.LocalScale = scale with { X = -scale.X };
    }
}
