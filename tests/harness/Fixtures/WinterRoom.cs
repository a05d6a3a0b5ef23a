using System;
using System.Linq;
using Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.SnowGlobe;

/// <summary>The main room with the winter theme forced on for the run, its globe and its effect at hand.</summary>
public sealed class WinterRoom : IDisposable
{
    public const float SETTLE = 1.5f;

    public WinterRoom(bool noAds = false, bool noTimers = false)
    {
        Game = new SceneHarness().WithSavedData().WithPlayerFlags(noAds, noTimers);
        Enter();
    }

    public SceneHarness Game { get; }

    public SnowGlobeEffect Effect => EnvironmentEffectController.Instance!.snowGlobeEffect!;

    public Zephlings.SnowGlobe Globe => Effect.snowGlobe!;

    /// <summary>Opens the room again with the theme on, as after a scene change or a restart, and lets the globe come in.</summary>
    public void Enter()
    {
        EnvironmentEffectController.Theme = EventTheme.Christmas;
        Game.Open(nameof(Scenes.Room));
        Game.StepSeconds(SETTLE);
    }

    public void Restart()
    {
        Game.RestartWithSavedData();
        Enter();
    }

    /// <summary>Taps the full globe and waits until its burst has made it snow.</summary>
    public void Burst()
    {
        Game.Tap(Globe.GameObject);
        Game.StepUntil(() => Effect.isSnowing, 300, "the globe bursts and it snows");
    }

    public void PassSeconds(float seconds)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.StepSeconds(seconds, 0.1f);
    }

    public int ShownLayers => Globe.snowLayers.Count(l => l.GameObject.ActiveSelf);

    public static float SpotlightBrightness => GameObject.FindObjectsOfType<BigSpotlight>().Min(s => s.fraction);

    public void Dispose() => Game.Dispose();
}
