using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A spot above the catchers that holds one figure. A tap drops it; a new one hangs there once the cool-down is
/// over, and taps during the cool-down are ignored.
/// </summary>
public sealed class FigureSpawner : Behaviour, ITouchable
{
    public const float COOL_DOWN_TIMER = 0.4f;
    public const string NO_TYPES = "Figure types not defined.";

    private readonly Queue<Figure> figures = new();

    /// <summary>Template data: where the figure hangs.</summary>
    public Transform? spawnPoint { get; set; }

    public float shootForce { get; set; } = 10f;

    public FigurePool? figurePool { get; private set; }

    public List<FigureType> availableFigs { get; private set; } = new();

    public float cooldownTimer { get; private set; }

    /// <summary>The figures hanging here, oldest first.</summary>
    public IReadOnlyCollection<Figure> HeldFigures => figures;

    public void Init(IReadOnlyList<FigureType> types)
    {
        figurePool = CatchTheFigureController.CatchTheFigureInstance?.FigurePool;
        figures.Clear();
        availableFigs = new List<FigureType>(types);
        SpawnFigure();
    }

    /// <summary>Hangs a figure of an offered type; a type the pool cannot make leaves the spawner empty until the next try.</summary>
    public void SpawnFigure()
    {
        if (figurePool?.GetFigure(GetRandomAvailableFigure()) is not Figure figure) return;
        Transform at = spawnPoint ?? Transform;
        figure.Transform.Position = at.Position;
        figure.SetStatic();
        figures.Enqueue(figure);
    }

    public FigureType GetRandomAvailableFigure()
    {
        if (availableFigs.Count > 0) return availableFigs[RandomSource.Range(0, availableFigs.Count)];
        Log.Warning(NO_TYPES);
        return Figure.GetRandomFigure();
    }

    public void OnTouch(LumboTouch touch)
    {
        if (cooldownTimer > 0f) return;
        cooldownTimer = COOL_DOWN_TIMER;
        ReleaseFigure();
    }

    /// <summary>Drops the oldest held figure; a spawner holding none drops nothing.</summary>
    public void ReleaseFigure()
    {
        if (figures.TryDequeue(out Figure? figure)) figure.MakeFall(shootForce);
    }

    protected override void Tick()
    {
        if (cooldownTimer <= 0f) return;
        cooldownTimer -= Time.DeltaTime;
        if (cooldownTimer <= 0f) SpawnFigure();
    }
}
