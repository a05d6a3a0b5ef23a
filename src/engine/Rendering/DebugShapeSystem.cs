using Engine.Loop;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Asks behaviours for their debug outlines while <see cref="DebugShapes.Enabled"/> is on.</summary>
internal sealed class DebugShapeSystem : IDrawSystem
{
    private EngineHost? host;

    /// <summary>Above the world and its skeleton layer, below the interface.</summary>
    public int DrawOrder => FrameOrder.DRAW_DEBUG_SHAPES;

    public bool Enabled { get; set; }

    /// <summary>Set only while the outlines are being drawn.</summary>
    public DrawListBuilder? Builder { get; private set; }

    public Camera? Camera { get; private set; }

    public void Attach(EngineHost owner) => host = owner;

    public void Draw(DrawListBuilder builder)
    {
        Camera? camera = Camera.Main;
        if (!Enabled || camera is null || host is null) return;
        (Builder, Camera) = (builder, camera);
        try
        {
            host.Objects.Dispatch(Hook.OnDrawDebugShapes, b =>
            {
                builder.BeginOwner(b.GameObject.Name, b);
                b.OnDrawDebugShapes();
            });
        }
        finally
        {
            (Builder, Camera) = (null, null);
        }
    }
}
