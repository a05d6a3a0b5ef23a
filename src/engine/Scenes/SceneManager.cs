/*
 * Forwards static scene calls and events to the SceneDirector of the current host, looked up
 * afresh on each use, so no state is held here and each member throws when no host is running.
 */
using System;
using Engine.Loop;

namespace Engine.Scenes;

/// <summary>Scene calls for game code, on the running host.</summary>
public static class SceneManager
{
    private static SceneDirector Director =>
        EngineHost.Current?.Scenes ?? throw new InvalidOperationException("No EngineHost is running.");

    public static Scene ActiveScene => Director.ActiveScene;

    /// <summary>
    /// A handler attaches to the director current at that moment, and removal reaches it only while
    /// that director is still current.
    /// </summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Director.SceneLoaded += value;
        remove => Director.SceneLoaded -= value;
    }

    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => Director.ActiveSceneChanged += value;
        remove => Director.ActiveSceneChanged -= value;
    }

    public static void LoadScene(int buildIndex) => Director.Load(buildIndex);

    public static void LoadScene(string name) => Director.Load(name);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Director.LoadAsync(buildIndex);
}
