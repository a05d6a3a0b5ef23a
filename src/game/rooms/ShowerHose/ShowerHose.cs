using System;
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// A shower nozzle on a hose that the player pulls around. The hose is a chain of points from a fixed end above the
/// nozzle's home; each point trails its neighbour towards the nozzle by at most one link, so the hose swings and
/// drags. Released, the hose eases back to its hanging shape and the nozzle hangs at its end. The line renderer draws
/// the chain as a soft curve with the slack of a hose a little longer than its drop (<see cref="HoseCurve"/>).
/// </summary>
public sealed class ShowerHose : InteractiveObject
{
    public const float FIXED_END_HEIGHT = 5f;

    /// <summary>The drawn hose's length: enough slack over its drop to hang in a gentle curve.</summary>
    public const float HOSE_LENGTH = 5.3f;

    private readonly HoseCurve drawn = new(HOSE_LENGTH);

    private Camera? cam;

    /// <summary>Draws the hose; scene data.</summary>
    public LineRenderer? lineRenderer { get; set; }

    public ParticleEmitter? waterParticles { get; set; }

    public int lineResolution { get; set; } = 8;

    public float smoothTime { get; set; } = 0.1f;

    public float returnSmoothTime { get; set; } = 0.25f;

    /// <summary>The longest gap between neighbouring points.</summary>
    public float minDist { get; set; } = 0.25f;

    /// <summary>Depth of every hose point; scene data.</summary>
    public float pipeZ { get; set; }

    public bool isDragging { get; private set; }

    public float initZ { get; private set; }

    public Vector3 offset { get; private set; }

    public Vector3 initPos { get; private set; }

    public Vector3[] positions { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] startPositions { get; private set; } = Array.Empty<Vector3>();

    private Vector3[] velocities = Array.Empty<Vector3>();

    public Camera MainCam => cam ??= Camera.Main ?? throw new InvalidOperationException("The shower hose needs a main camera.");

    protected override void OnCreate()
    {
        initPos = Transform.Position;
        initZ = initPos.Z;
    }

    protected override void OnStart()
    {
        base.OnStart();
        positions = new Vector3[lineResolution];
        velocities = new Vector3[lineResolution];
        startPositions = new Vector3[lineResolution];
        Draw();
        InitRope();
    }

    /// <summary>A deactivated hose is put back home first, so it comes back hanging, not where it was dropped.</summary>
    protected override void OnDeactivate()
    {
        isDragging = false;
        if (positions.Length > 0) Transform.Position = initPos;
        InitRope();
        EndWaterEffects();
    }

    /// <summary>The hanging shape: the fixed end above home, then evenly spaced links down to the nozzle.</summary>
    public void InitRope()
    {
        int n = lineResolution;
        if (positions.Length != n) return;
        Vector3 p = Transform.Position;
        positions[0] = initPos + new Vector3(0f, FIXED_END_HEIGHT, 0f);
        Vector3 top = p + new Vector3(0f, n * minDist, 0f);
        for (int j = 1; j < n; j++)
        {
            positions[j] = top + (p - top) * Math.Clamp(j / (float)n, 0f, 1f);
            velocities[j] = Vector3.Zero;
            startPositions[j] = positions[j];
        }
        Draw();
    }

    protected override void Press(PointerEvent pointer)
    {
        Vector3 hit = MainCam.ScreenToWorld(pointer.Position);
        offset = new Vector3(hit.X, hit.Y, initZ) - Transform.Position;
        isDragging = true;
        waterParticles?.Play();
    }

    protected override void Release(PointerEvent pointer)
    {
        isDragging = false;
        EndWaterEffects();
    }

    protected override void Click(PointerEvent pointer) { }

    protected override void Tick()
    {
        int n = lineResolution;
        if (positions.Length != n || n < 2) return;
        MoveNozzle(n);
        for (int i = n - 1; i >= 1; i--)
        {
            Vector3 v = velocities[i];
            if (isDragging && i == n - 1) positions[i] = Transform.Position;
            else if (isDragging)
            {
                Vector3 d = positions[i] - positions[i + 1];
                float length = d.Length();
                Vector3 target = length > 0f ? positions[i + 1] + d / length * MathF.Min(minDist, length) : positions[i + 1];
                positions[i] = SmoothDamp.Vector(positions[i], target, ref v, smoothTime);
            }
            else positions[i] = SmoothDamp.Vector(positions[i], startPositions[i], ref v, returnSmoothTime);
            positions[i].Z = pipeZ;
            velocities[i] = v;
        }
        positions[0].Z = pipeZ;
        TurnNozzle(n);
        Draw();
    }

    private void Draw() => lineRenderer?.SetPositions(drawn.Through(positions));

    private void MoveNozzle(int n)
    {
        if (!isDragging)
        {
            Transform.Position = new Vector3(positions[n - 1].X, positions[n - 1].Y, initZ);
            return;
        }
        if (InputManager.GetTouch(out Vector3 touch))
        {
            Vector3 w = MainCam.ScreenToWorld(new Vector2(touch.X, touch.Y));
            Transform.Position = new Vector3(w.X, w.Y, initZ) - offset;
            return;
        }
        isDragging = false;
        EndWaterEffects();
    }

    /// <summary>The nozzle points along the hose's last link.</summary>
    private void TurnNozzle(int n)
    {
        Vector3 along = Transform.Position - positions[n - 2];
        if (along.LengthSquared() < 1e-8f) return;
        Vector3 unit = Vector3.Normalize(along);
        float angle = Angles.SignedAngle(new Vector2(0f, -1f), new Vector2(unit.X, unit.Y));
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = angle };
    }

    private void EndWaterEffects() => waterParticles?.Stop();
}
