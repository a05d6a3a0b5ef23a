using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Makes figures from their templates and hands hidden ones out again before making more.</summary>
public sealed class FigurePool : Behaviour
{
    public const string NOT_FOUND = "Figure {0} not found in figure pool.";

    private readonly Dictionary<FigureType, Template<Figure>> figureMap = new();

    /// <summary>Scene data.</summary>
    public List<FigureInfo> figures { get; set; } = new();

    public List<Figure> spawnedFigures { get; } = new();

    protected override void OnCreate()
    {
        figureMap.Clear();
        foreach (FigureInfo info in figures) figureMap[info.type] = info.prefab;
        spawnedFigures.Clear();
    }

    /// <summary>A hidden figure of the type, shown again, or a new one; none (logged) for a type without a template.</summary>
    public Figure? GetFigure(FigureType type)
    {
        foreach (Figure figure in spawnedFigures)
        {
            if (figure.type != type || figure.IsActive || figure.IsDestroyed) continue;
            figure.Show();
            return figure;
        }
        if (!figureMap.TryGetValue(type, out Template<Figure>? template))
        {
            Log.Error(NOT_FOUND, type);
            return null;
        }
        Figure made = GameObject.Instantiate(template, Transform);
        made.type = type;
        spawnedFigures.Add(made);
        return made;
    }
}
