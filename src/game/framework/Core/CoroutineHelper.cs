using System.Collections;
using Engine.Objects;

namespace Zephlings;

/// <summary>The persistent host on which <see cref="CoroutineTask"/> routines run, so they outlive their scene.</summary>
public sealed partial class CoroutineHelper : MonoSingleton<CoroutineHelper>
{
    /// <summary>A state for <paramref name="routine"/>, or null when no host can be had (the game is shutting down).</summary>
    public static CoroutineState? CreateCoroutine(IEnumerator routine) => Instance?.GetState(routine);

    public CoroutineState GetState(IEnumerator routine) => new(this, routine);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegistered) GameObject.KeepAcrossLoads(GameObject);
    }
}
