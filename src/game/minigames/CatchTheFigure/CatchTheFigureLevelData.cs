using System.Collections.Generic;

namespace Zephlings;

/// <summary>A catch level: its spawners, how many catchers walk (at most one per skin) and how fast.</summary>
public sealed record CatchTheFigureLevelData(IReadOnlyList<FigureSpawnerSettings> figureSpawners, int catcherCount, CatcherMovement movement);
