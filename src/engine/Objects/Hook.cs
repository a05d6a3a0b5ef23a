namespace Engine.Objects;

/// <summary>
/// Every hook a <see cref="Behaviour"/> can override, named as its method. Which ones a behaviour receives, and
/// when, is decided in one place: <see cref="HookRule"/>.
/// </summary>
public enum Hook
{
    OnCreate,
    OnActivate,
    OnStart,
    PhysicsTick,
    Tick,
    LateTick,
    OnDeactivate,
    OnDestroyed,
    OnAppPause,
    OnAppFocus,
    OnAppQuit,
    OnResized,
    OnContactEnter,
    OnContactStay,
    OnContactExit,
    OnOverlapEnter,
    OnOverlapStay,
    OnOverlapExit,
    OnPress,
    OnPressEnd,
    OnTap,
    OnDragBegin,
    OnDragMove,
    OnDragEnd,
    OnDimensionsChanged,
    OnEnterView,
    OnLeaveView,
    OnInvisible,
    OnParticlesStopped,
    OnDrawGui,
    OnDrawDebugUi,
    OnDrawDebugShapes,
}
