using System.Collections;
using Engine.Routines;

namespace Engine.Objects;

/// <summary>
/// A component with hooks. The host calls only the hooks a type overrides. Order for one behaviour:
/// <c>OnCreate</c> (when its object is first active), <c>OnActivate</c>, <c>OnStart</c> (once, at the start of the
/// frame after it was created, before its first <c>Tick</c>), then every frame <c>Tick</c> and <c>LateTick</c>;
/// <c>OnDeactivate</c> whenever it stops being active and enabled; <c>OnDestroyed</c> last, after which nothing runs.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    internal BehaviourState State { get; set; } = BehaviourState.Attached;
    internal bool ActivationNotified { get; set; }
    internal HookSet Hooks { get; private set; } = HookSet.Empty;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (State == BehaviourState.Created || State == BehaviourState.Started) GameObject.Host.Objects.SyncActivation(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        Hooks = HookSet.For(GetType());
    }

    /// <summary>Starts a routine that advances once per frame after <c>Tick</c>; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body) => GameObject.Host.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.Host.Routines.StopAll(this);

    /// <summary>Once, when the object first becomes active (or at once if it is), before any other hook.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Once, at the start of the first frame in which the behaviour is active, before its first <c>Tick</c>.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame, after the physics steps.</summary>
    protected internal virtual void Tick() { }

    /// <summary>Every frame, after every <c>Tick</c> and the routines.</summary>
    protected internal virtual void LateTick() { }

    /// <summary>Every fixed physics step, before the step is simulated.</summary>
    protected internal virtual void PhysicsTick() { }

    /// <summary>When the behaviour becomes active and enabled.</summary>
    protected internal virtual void OnActivate() { }

    /// <summary>When the behaviour stops being active and enabled, including just before it is destroyed.</summary>
    protected internal virtual void OnDeactivate() { }

    /// <summary>Last hook of a behaviour; nothing runs after it.</summary>
    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppFocus(bool focused) { }

    protected internal virtual void OnAppQuit() { }

    /// <summary>Immediate developer buttons; runs after the draw list is built.</summary>
    protected internal virtual void OnDrawDebugUi() { }

    /// <summary>Immediate interface drawing of the game's own, after the draw list is built.</summary>
    protected internal virtual void OnDrawGui() { }

    /// <summary>The screen size changed.</summary>
    protected internal virtual void OnResized() { }
}
