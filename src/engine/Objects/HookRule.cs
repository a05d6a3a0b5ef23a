namespace Engine.Objects;

/// <summary>
/// The one rule for which behaviours receive which hooks, used by every path that calls them.
/// <list type="bullet">
/// <item>Lifecycle hooks (<c>OnCreate</c>, <c>OnActivate</c>, <c>OnStart</c>, <c>OnDeactivate</c>, <c>OnDestroyed</c>)
/// mark the behaviour's own state changes and run exactly when those happen, each once per change. A behaviour
/// whose object is waiting to be destroyed never starts; its <c>OnDeactivate</c> and <c>OnDestroyed</c> still run.</item>
/// <item>Application hooks (<c>OnAppPause</c>, <c>OnAppFocus</c>, <c>OnAppQuit</c>) reach created and started
/// behaviours, so one made this frame still hears the quit and can save.</item>
/// <item>Every other hook (frame, physics, pointer, view, particles, drawing) reaches started behaviours only.</item>
/// <item>Neither of the last two reaches a behaviour that is inactive, disabled or destroyed, or whose object is
/// waiting to be destroyed at the frame's leave point, nor any behaviour once its host has quit.</item>
/// <item>Calls the game defines on interfaces of its behaviours (a touch) follow the rule of the frame hooks.</item>
/// </list>
/// </summary>
internal static class HookRule
{
    public static bool IsLifecycle(Hook hook) =>
        hook is Hook.OnCreate or Hook.OnActivate or Hook.OnStart or Hook.OnDeactivate or Hook.OnDestroyed;

    public static bool IsApplication(Hook hook) => hook is Hook.OnAppPause or Hook.OnAppFocus or Hook.OnAppQuit;

    /// <summary>Whether <paramref name="b"/> receives <paramref name="hook"/> now (never asked for lifecycle hooks).</summary>
    public static bool Receives(Behaviour b, Hook hook) => b.Hooks.Has(hook) && Reachable(b, IsApplication(hook));

    /// <summary>Whether <paramref name="b"/> receives a call that is not one of its hooks, such as a touch.</summary>
    public static bool ReceivesCall(Behaviour b) => Reachable(b, application: false);

    private static bool Reachable(Behaviour b, bool application)
    {
        if (b.IsDestroyed || b.GameObject.DestroyPending || !b.IsActiveAndEnabled) return false;
        if (b.GameObject.Host.HasQuit) return false;
        return b.State == BehaviourState.Started || (b.State == BehaviourState.Created && application);
    }
}
