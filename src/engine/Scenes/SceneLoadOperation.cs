using System;

namespace Engine.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 over a few frames and holds there until
/// <see cref="AllowActivation"/> is true; the scene then replaces the active one at the next leave point.
/// </summary>
public sealed class SceneLoadOperation
{
    public const float HELD_PROGRESS = 0.9f;

    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
