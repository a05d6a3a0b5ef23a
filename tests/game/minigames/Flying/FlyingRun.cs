using System.Linq;
using System.Numerics;
using Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Flying;

/// <summary>The flying scene opened quiet: nothing spawns by itself, so each test places its own obstacles, coins and power-ups.</summary>
public sealed class FlyingRun
{
    public FlyingRun(SceneHarness game)
    {
        Game = game;
        game.Open(FlyingPrototypeScene.NAME);
        Manager = FlyingGameManager.Instance!;
        Obstacles = Manager.obstacles;
        Coin = Manager.coinPrefab!;
        PowerUps = Manager.powerUps.ToArray();
        Manager.obstacles = [];
        Manager.coinPrefab = null;
        Manager.spawnChance = -1f;
        game.StepFrames(2);
    }

    public SceneHarness Game { get; }
    public FlyingGameManager Manager { get; }
    public Template[] Obstacles { get; }
    public Template Coin { get; }
    public PowerUp[] PowerUps { get; }
    public FlyingUnicornController Flyer => Manager.flyer!;

    /// <summary>Where the flyer's body is.</summary>
    public Vector3 FlyerCentre => Flyer.Transform.Position + new Vector3(FlyingTuning.FLYER_CENTRE, 0f);

    /// <summary>An obstacle of the template at <paramref name="index"/>, standing still at a point.</summary>
    public GameObject ObstacleAt(Vector3 at, int index = 0) => GameObject.Instantiate(Obstacles[index], at, Manager.Transform);

    public GameObject CoinAt(Vector3 at) => GameObject.Instantiate(Coin, at, Manager.Transform);

    public T PowerUp<T>() where T : BasePowerUp =>
        GameObject.Instantiate(PowerUps.First(p => p.prefab.Name.EndsWith(typeof(T).Name.Replace("PowerUp", ""))).prefab, new Vector3(20f, 0f, 0f), Manager.Transform).GetComponent<T>()!;

    /// <summary>Touches the power-up with the flyer, as the flight does.</summary>
    public void Collect(BasePowerUp power) => Manager.PowerUpCollected(power.GameObject);

    /// <summary>Keeps the flyer floating where it is, still touchable.</summary>
    public void Still()
    {
        Flyer.gravityMultiplier = 0f;
        Flyer.rb!.Velocity = Vector2.Zero;
    }

    public void Hold() => Game.Touches.Press(new Vector2(640f, 360f));

    public void Let() => Game.Touches.Release();
}
