namespace Engine.Loop;

/// <summary>An engine module the host drives each frame (physics worlds, tweens, particles, canvases).</summary>
public interface IHostSystem
{
    /// <summary>Called once when the host first hands the system out.</summary>
    void Attach(EngineHost host);
}

/// <summary>A system that simulates one fixed step, after the <c>PhysicsTick</c> hooks of that step.</summary>
public interface IFixedStepSystem : IHostSystem
{
    /// <summary>Lower orders step first; each system has its own number, taken from <see cref="FrameOrder"/>.</summary>
    int StepOrder { get; }

    void FixedStep(float delta);
}

/// <summary>A system updated every frame after <c>LateTick</c>, in the order of <see cref="UpdateOrder"/>.</summary>
public interface IFrameSystem : IHostSystem
{
    /// <summary>Lower orders update first; each system has its own number, taken from <see cref="FrameOrder"/>.</summary>
    int UpdateOrder { get; }

    void Update();
}

/// <summary>A system that adds items to the frame's draw list after the world renderers (interface, overlays).</summary>
public interface IDrawSystem : IHostSystem
{
    /// <summary>Lower orders draw first; each system has its own number, taken from <see cref="FrameOrder"/>.</summary>
    int DrawOrder { get; }

    void Draw(Rendering.DrawListBuilder builder);
}
