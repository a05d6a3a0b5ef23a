using Engine.Loop;
using Engine.Objects;
using Engine.Scenes;

namespace Zephlings;

/// <summary>Adds its scene's seconds to the catalogue's per-scene counter when the scene ends.</summary>
public sealed class SceneTimeTracker : Behaviour
{
    public float startTime { get; private set; }

    protected override void OnStart() => startTime = Time.CurrentTime;

    protected override void OnDestroyed() =>
        AnalyticsTracker.RegisterTimeSpentInScene(SceneManager.ActiveScene.BuildIndex, (int)(Time.CurrentTime - startTime));
}
