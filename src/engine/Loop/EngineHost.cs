using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Input;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Widgets;

namespace Engine.Loop;

/// <summary>
/// Runs frames. One <see cref="Step"/> is, in order: main-thread continuations, input, the join point
/// (new behaviours start), physics steps (<c>PhysicsTick</c>, then the physics systems), <c>Tick</c>, routines,
/// <c>LateTick</c>, frame systems in <see cref="FrameOrder"/>, the leave point (destroys, scene loads), the draw
/// list, and last the routines waiting for the end of the frame. While a <see cref="ITakeOver"/> is up a frame steps
/// only it. Disposing the host destroys every object it made.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<IHostSystem> systems = new();
    private readonly List<IFixedStepSystem> fixedSystems = new();
    private readonly List<IFrameSystem> frameSystems = new();
    private readonly List<IDrawSystem> drawSystems = new();
    private readonly List<HookFailure> hookFailures = new();
    private readonly List<IDisposable> runEnd = new();
    private readonly ITouchSource? touchSource;
    private readonly ITextInputSource? textSource;
    private double physicsAccumulator;
    private int lastScreenWidth;
    private int lastScreenHeight;
    private bool disposed;

    public EngineHost(HostOptions options)
    {
        Current?.Dispose();
        Options = options;
        Current = this;
        // Files are written into the run's data folder directly, so it exists from the start.
        _ = DataFolder.Path;
        touchSource = options.Touches;
        textSource = options.TextInput;
        AudioOutput = options.Audio;
        Objects = new ObjectWorld(this);
        Routines = new RoutineRunner();
        Scenes = new SceneDirector(this, options.Scenes);
        Frame = new FrameRenderer(this);
        lastScreenWidth = Screen.Width;
        lastScreenHeight = Screen.Height;
    }

    /// <summary>The running host; objects and per-run static state (<see cref="RunState{T}"/>) belong to it.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>What the host was started with; per-run state takes its first values from here.</summary>
    internal HostOptions Options { get; }

    internal ObjectWorld Objects { get; }
    internal RoutineRunner Routines { get; }
    public SceneDirector Scenes { get; }
    internal FrameRenderer Frame { get; }

    /// <summary>What the last frame drew, front-most last.</summary>
    public DrawList DrawList => Frame.DrawList;

    /// <summary>Where the audio system sends its voices.</summary>
    public IAudioOutput AudioOutput { get; }

    public bool InsideStep { get; private set; }

    /// <summary>What holds the game now; none while the game runs.</summary>
    public ITakeOver? TakeOver { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>The host's one instance of a system, created and attached on first request.</summary>
    public T System<T>() where T : class, IHostSystem, new()
    {
        foreach (IHostSystem s in systems)
            if (s is T found) return found;
        var created = new T();
        systems.Add(created);
        if (created is IFixedStepSystem f) AddInOrder(fixedSystems, f, static s => s.StepOrder, "fixed-step");
        if (created is IFrameSystem u) AddInOrder(frameSystems, u, static s => s.UpdateOrder, "frame");
        if (created is IDrawSystem d) AddInOrder(drawSystems, d, static s => s.DrawOrder, "draw");
        created.Attach(this);
        return created;
    }

    /// <summary>The draw systems in the order they draw (<see cref="FrameOrder"/>).</summary>
    public IReadOnlyList<IDrawSystem> DrawSystems => drawSystems;

    /// <summary>The frame systems in the order they update (<see cref="FrameOrder"/>).</summary>
    public IReadOnlyList<IFrameSystem> FrameSystems => frameSystems;

    /// <summary>The fixed-step systems in the order they step (<see cref="FrameOrder"/>).</summary>
    public IReadOnlyList<IFixedStepSystem> FixedStepSystems => fixedSystems;

    /// <summary>
    /// Every call into game or SDK code that threw in this host (hooks, touches, routines, tweens, event subscribers,
    /// callbacks), and every failure a service caught and recorded, oldest first; each was reported and the frame went on.
    /// </summary>
    public IReadOnlyList<HookFailure> HookFailures
    {
        get
        {
            lock (hookFailures) return hookFailures.ToArray();
        }
    }

    // A service may record a failure it caught on a worker thread.
    internal void ReportHookFailure(HookFailure failure)
    {
        lock (hookFailures) hookFailures.Add(failure);
    }

    internal void AtRunEnd(IDisposable state)
    {
        lock (runEnd) runEnd.Add(state);
    }

    private static void AddInOrder<T>(List<T> list, T system, Func<T, int> order, string kind) where T : IHostSystem
    {
        int place = order(system);
        int at = list.Count;
        for (int i = 0; i < list.Count; i++)
        {
            int other = order(list[i]);
            if (other == place)
                throw new InvalidOperationException(
                    $"{system.GetType().Name} and {list[i].GetType().Name} share {kind} order {place}; give each its own place in FrameOrder.");
            if (other > place && at == list.Count) at = i;
        }
        list.Insert(at, system);
    }

    /// <summary>Runs one frame of <paramref name="delta"/> real seconds.</summary>
    public void Step(float delta)
    {
        if (HasQuit) throw new InvalidOperationException("The host has quit; create a new one.");
        InsideStep = true;
        try
        {
            if (TakeOver is { IsOver: true }) EndTakeOver();
            if (TakeOver is { } held)
            {
                StepHeld(held, delta);
                return;
            }
            Time.BeginFrame(delta);
            MainThread.Drain();
            TouchInput.Update(touchSource);
            TextInput.Update(textSource);
            NotifyResize();
            Objects.Join();
            RunPhysics();
            Objects.Dispatch(Hook.Tick, static b => b.Tick());
            Routines.ResumeFrame();
            Objects.Dispatch(Hook.LateTick, static b => b.LateTick());
            for (int i = 0; i < frameSystems.Count; i++) frameSystems[i].Update();
            Objects.Leave();
            Scenes.AdvanceLoads();
            Frame.Build();
            Routines.ResumeEndOfFrame();
        }
        finally
        {
            InsideStep = false;
        }
    }

    /// <summary>
    /// Holds the game under <paramref name="takeOver"/> from the next frame on: until it is over, frames step only
    /// it (see <see cref="ITakeOver"/>). Fingers the interface was following are cancelled and every voice falls
    /// silent at once. Refused (false) while another holds the game.
    /// </summary>
    public bool BeginTakeOver(ITakeOver takeOver)
    {
        if (TakeOver is not null) return false;
        TakeOver = takeOver;
        System<WidgetSystem>().Hold(takeOver.Canvas);
        System<AudioSystem>().Hold(true);
        return true;
    }

    /// <summary>A held frame's length belongs to the take-over alone, so no game clock or watchdog sees it.</summary>
    private void StepHeld(ITakeOver held, float delta)
    {
        TouchInput.Update(touchSource);
        TextInput.Update(textSource);
        Transform root = held.Canvas.Transform.Root;
        Objects.Join(b => b.Transform.Root == root);
        System<WidgetSystem>().Update();
        // A take-over that fails would hold the game for good; it ends instead.
        bool stepped = Isolation.Run(() => held.Step(MathF.Max(0f, delta)), held.Canvas.GameObject, "TakeOver.Step");
        bool over = !stepped || held.IsOver || held.Canvas.IsDestroyed;
        if (over) EndTakeOver();
        Objects.Leave();
        // The frame that ends it keeps its last picture; the game draws again from the next frame.
        if (!over) Frame.BuildOnly(System<WidgetSystem>());
    }

    private void EndTakeOver()
    {
        TakeOver = null;
        System<WidgetSystem>().Hold(null);
        System<AudioSystem>().Hold(false);
    }

    private void RunPhysics()
    {
        physicsAccumulator += Time.DeltaTime;
        double step = Time.FixedDeltaTime;
        while (physicsAccumulator >= step - 1e-6)
        {
            physicsAccumulator -= step;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            Objects.Dispatch(Hook.PhysicsTick, static b => b.PhysicsTick());
            for (int i = 0; i < fixedSystems.Count; i++) fixedSystems[i].FixedStep(Time.FixedDeltaTime);
            Time.InFixedStep = false;
        }
    }

    private void NotifyResize()
    {
        if (Screen.Width == lastScreenWidth && Screen.Height == lastScreenHeight) return;
        lastScreenWidth = Screen.Width;
        lastScreenHeight = Screen.Height;
        Objects.Dispatch(Hook.OnResized, static b => b.OnResized());
    }

    /// <summary>The application was paused (sent to the background) or resumed.</summary>
    public void Pause(bool paused) => Objects.Broadcast(Hook.OnAppPause, b => b.OnAppPause(paused));

    public void Focus(bool focused) => Objects.Broadcast(Hook.OnAppFocus, b => b.OnAppFocus(focused));

    /// <summary>Asks the program to close after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs every <c>OnAppQuit</c>, then saves the preference store. Once only.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        Objects.Broadcast(Hook.OnAppQuit, static b => b.OnAppQuit());
        PreferenceStore.Save();
        HasQuit = true;
    }

    /// <summary>Destroys every object of the host (their <c>OnDestroyed</c> hooks run), so nothing of it lives on.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Objects.DestroyAll();
        IDisposable[] ending;
        lock (runEnd) ending = runEnd.ToArray();
        for (int i = ending.Length - 1; i >= 0; i--) Isolation.Run(ending[i].Dispose, null, "RunState.Dispose");
        if (Current == this) Current = null;
    }
}
