/*
 * A routine started on creation reads the cut-outs and the orientation, raises an event for each
 * change and waits CheckDelay before the next round. It runs until the shared alive flag is
 * cleared.
 */
using System;
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;

namespace Zephlings;

/// <summary>Polls the device, in unscaled time, for a new orientation or moved cut-outs.</summary>
public sealed class DeviceOrientationChange : Behaviour
{
    public const float DEFAULT_CHECK_DELAY = 0.5f;
    /// <summary>
    /// Compared with a squared distance, so it absorbs rounding rather than allowing visible
    /// movement.
    /// </summary>
    public const float MOVED = 1e-10f;

    // Any instance's creation sets it and any one's destruction clears it, which stops every poll.
    private static readonly RunState<StrongBox<bool>> alive = new();

    public event Action? OnOrientationChange;
    public event Action? OnCutoutsPositionChange;

    public float CheckDelay { get; set; } = DEFAULT_CHECK_DELAY;
    public DeviceOrientation orientation { get; private set; }
    /// <summary>
    /// Null until the first reading, which is how CheckCutouts recognises it.
    /// </summary>
    public RectF[]? cutouts { get; private set; }

    public static bool isAlive => alive.Value.Value;

    protected override void OnCreate()
    {
        alive.Value.Value = true;
        StartRoutine(CheckForChange());
    }

    protected override void OnDestroyed() => alive.Value.Value = false;

    public IEnumerator CheckForChange()
    {
        // The starting orientation is taken silently, so the first round raises the orientation
        // event only if the reading has changed, whereas the first cut-out reading is announced.
        orientation = Screen.DeviceOrientation;
        while (isAlive)
        {
            CheckCutouts();
            CheckOrientation();
            yield return new WaitForRealSeconds(CheckDelay);
        }
    }

    private void CheckCutouts()
    {
        RectF[] now = Screen.Cutouts;
        if (cutouts is null)
        {
            cutouts = now;
            OnCutoutsPositionChange?.Invoke();
        }
        else if (cutouts.Length > 0 && now.Length > 0 && Vector2.DistanceSquared(cutouts[0].Min, now[0].Min) >= MOVED)
        {
            // Only the first cut-out's Min corner is compared, and only when both readings hold at
            // least one.
            cutouts = now;
            OnCutoutsPositionChange?.Invoke();
        }
    }

    private void CheckOrientation()
    {
        DeviceOrientation now = Screen.DeviceOrientation;
        bool upright = now is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown
            or DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight;
        // Any reading outside the four upright ones leaves the stored orientation alone, so going
        // from portrait through such a reading and back to portrait raises nothing.
        if (!upright || now == orientation) return;
        orientation = now;
        OnOrientationChange?.Invoke();
    }
}
