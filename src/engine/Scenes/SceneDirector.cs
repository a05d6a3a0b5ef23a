using System;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>The host's scenes: the active one, the one kept across loads, and loads in progress.</summary>
public sealed class SceneDirector
{
    /// <summary>How far a background load moves per frame before it holds.</summary>
    public const float LOAD_PROGRESS_PER_FRAME = 0.15f;

    private readonly EngineHost host;
    private readonly SceneRegistry registry;
    private readonly Queue<SceneLoadOperation> loads = new();
    private int? pendingLoad;

    internal SceneDirector(EngineHost host, SceneRegistry registry)
    {
        this.host = host;
        this.registry = registry;
        ActiveScene = new Scene("Untitled", -1);
        KeptScene = new Scene("KeptAcrossLoads", -1);
    }

    public Scene ActiveScene { get; private set; }
    public Scene KeptScene { get; }
    public SceneRegistry Registry => registry;

    /// <summary>After a scene is built and its objects have woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>When the active scene is replaced (old, new).</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Loads now when called between frames, or at this frame's leave point when called inside one.</summary>
    public void Load(int buildIndex)
    {
        registry.Get(buildIndex);
        if (host.InsideStep) pendingLoad = buildIndex;
        else Activate(buildIndex);
    }

    public void Load(string name)
    {
        if (!registry.TryFind(name, out int index)) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        Load(index);
    }

    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        registry.Get(buildIndex);
        var operation = new SceneLoadOperation(buildIndex);
        loads.Enqueue(operation);
        return operation;
    }

    internal void Keep(GameObject root)
    {
        if (root.RootScene == KeptScene) return;
        root.Scene.RemoveRoot(root);
        KeptScene.AddRoot(root);
    }

    internal void AdvanceLoads()
    {
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            Activate(index);
        }
        if (loads.Count == 0) return;
        SceneLoadOperation op = loads.Peek();
        op.Progress = Math.Min(SceneLoadOperation.HELD_PROGRESS, op.Progress + LOAD_PROGRESS_PER_FRAME);
        if (op.Progress < SceneLoadOperation.HELD_PROGRESS || !op.AllowActivation) return;
        loads.Dequeue();
        Activate(op.BuildIndex);
        op.Complete();
    }

    private void Activate(int buildIndex)
    {
        SceneRegistry.Entry entry = registry.Get(buildIndex);
        Scene old = ActiveScene;
        foreach (GameObject root in new List<GameObject>(old.RootObjects)) host.Objects.DestroyNow(root);
        old.IsLoaded = false;
        host.Objects.Leave();

        var scene = new Scene(entry.Name, buildIndex);
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(old, scene);
        using (host.Objects.BeginConstruction()) entry.Build(scene);
        SceneLoaded?.Invoke(scene);
    }
}
