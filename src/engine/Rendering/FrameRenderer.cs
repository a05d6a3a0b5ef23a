using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Builds each frame's draw list from the world's renderers, then the draw systems, then immediate hooks.</summary>
internal sealed class FrameRenderer
{
    private readonly EngineHost host;
    /// <summary>In the order they joined, which breaks ties in drawing order.</summary>
    private readonly List<Renderer> renderers = new();
    private readonly List<Renderer> drawn = new();
    private readonly List<DrawSortKey> order = new();
    private readonly List<Camera> cameras = new();
    private readonly DrawListBuilder builder;
    private readonly DrawList targetList = new();
    private readonly DrawListBuilder targetBuilder;

    public FrameRenderer(EngineHost host)
    {
        this.host = host;
        builder = new DrawListBuilder(DrawList);
        targetBuilder = new DrawListBuilder(targetList);
        host.Objects.ComponentJoined += c =>
        {
            if (c is Camera camera) cameras.Add(camera);
            if (c is Renderer r) renderers.Add(r);
        };
        host.Objects.Purged += () =>
        {
            renderers.RemoveAll(r => r.IsDestroyed);
            cameras.RemoveAll(c => c.IsDestroyed);
        };
    }

    public DrawList DrawList { get; } = new();

    public DrawListBuilder Builder => builder;

    /// <summary>The enabled, active camera tagged "MainCamera", else the first enabled, active camera.</summary>
    public Camera? MainCamera()
    {
        Camera? first = null;
        foreach (Camera c in cameras)
        {
            if (!c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy || c.TargetTexture is not null) continue;
            if (c.CompareTag(Camera.MAIN_TAG)) return c;
            first ??= c;
        }
        return first;
    }

    public void Build()
    {
        // Cameras that draw into textures go first, so the screen shows what they drew this frame.
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera target = cameras[i];
            if (target.TargetTexture is not null && target.Enabled && !target.IsDestroyed && target.GameObject.ActiveInHierarchy) RenderToTarget(target);
        }
        Camera? camera = Camera.Main;
        DrawList.Clear(Screen.Width, Screen.Height, camera?.BackgroundColor ?? Color.Black);
        if (camera is not null) DrawWorld(camera, builder);
        ViewTracker.Update(renderers, camera);
        IReadOnlyList<IDrawSystem> systems = host.DrawSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            IDrawSystem system = systems[i];
            builder.BeginOwner(system.GetType().Name, system);
            system.Draw(builder);
        }
        host.Objects.Dispatch(Hook.OnDrawGui, static b => b.OnDrawGui());
        host.Objects.Dispatch(Hook.OnDrawDebugUi, static b => b.OnDrawDebugUi());
    }

    /// <summary>A frame drawn by one draw system alone, on black (what holds the game draws only itself).</summary>
    public void BuildOnly(IDrawSystem system)
    {
        DrawList.Clear(Screen.Width, Screen.Height, Color.Black);
        builder.BeginOwner(system.GetType().Name, system);
        system.Draw(builder);
    }

    /// <summary>Paints what the camera sees over its target texture's pixels.</summary>
    public void RenderToTarget(Camera camera)
    {
        Texture target = camera.TargetTexture!;
        targetList.Clear(target.Width, target.Height, Color.Clear);
        DrawWorld(camera, targetBuilder);
        TextureRasterizer.Paint(target, targetList);
    }

    private void DrawWorld(Camera camera, DrawListBuilder builder)
    {
        drawn.Clear();
        order.Clear();
        foreach (Renderer r in renderers)
        {
            if (!r.IsVisible || !camera.Sees(r.GameObject.Layer)) continue;
            order.Add(new DrawSortKey(r, drawn.Count));
            drawn.Add(r);
        }
        System.MemoryExtensions.Sort(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(order));
        foreach (DrawSortKey key in order)
        {
            Renderer r = drawn[key.Index];
            builder.BeginOwner(r.GameObject.Name, r);
            bool masked = r.Mask is not null && !r.Mask.IsDestroyed;
            if (masked) builder.PushClip(r.Mask!.ScreenRect(camera));
            r.Emit(builder, camera);
            if (masked) builder.PopClip();
        }
    }
}
