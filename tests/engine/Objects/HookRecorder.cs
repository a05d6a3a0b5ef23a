/*
 * Writes down the hooks a behaviour receives so that a test can assert which ones ran and in what
 * order. Each override passes its own name to Record, which logs it and then runs the action
 * stored for that hook, if there is one. Recorders given the same Log list show the order of hooks
 * across objects.
 */
using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings.Tests.Engine.Objects;

/// <summary>Records every hook it receives into a shared log as "name:Hook"; optional actions run inside hooks.</summary>
public sealed class HookRecorder : Behaviour
{
    public List<string> Log { get; set; } = new();
    /// <summary>
    /// Keyed by the hook alone, as in "Tick", without the object name that the log entries carry.
    /// </summary>
    public Dictionary<string, Action<HookRecorder>> Actions { get; } = new();

    private void Record(string hook)
    {
        Log.Add($"{Name}:{hook}");
        // The action is taken out before it runs, so it runs once even if it sets off the same
        // hook again. The entry is logged first and therefore comes before anything the action
        // logs.
        if (Actions.Remove(hook, out Action<HookRecorder>? action)) action(this);
    }

    protected override void OnCreate() => Record(nameof(OnCreate));
    protected override void OnActivate() => Record(nameof(OnActivate));
    protected override void OnStart() => Record(nameof(OnStart));
    protected override void Tick() => Record(nameof(Tick));
    protected override void LateTick() => Record(nameof(LateTick));
    protected override void PhysicsTick() => Record(nameof(PhysicsTick));
    protected override void OnDeactivate() => Record(nameof(OnDeactivate));
    protected override void OnDestroyed() => Record(nameof(OnDestroyed));
    protected override void OnAppQuit() => Record(nameof(OnAppQuit));
    /// <summary>
    /// The argument is part of both the entry and the action key: pausing gives "OnAppPause(True)",
    /// resuming "OnAppPause(False)".
    /// </summary>
    protected override void OnAppPause(bool paused) => Record(nameof(OnAppPause) + "(" + paused + ")");
    protected override void OnContactEnter(Collision collision) => Record(nameof(OnContactEnter));
    protected override void OnContactStay(Collision collision) => Record(nameof(OnContactStay));
    protected override void OnContactExit(Collision collision) => Record(nameof(OnContactExit));
    protected override void OnOverlapEnter(ColliderBase other) => Record(nameof(OnOverlapEnter));
    protected override void OnOverlapStay(ColliderBase other) => Record(nameof(OnOverlapStay));
    protected override void OnOverlapExit(ColliderBase other) => Record(nameof(OnOverlapExit));
}
