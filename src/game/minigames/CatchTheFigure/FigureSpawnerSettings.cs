using System.Collections.Generic;
using System.Numerics;

namespace Zephlings;

/// <summary>One spawner of a level: where it hangs and the figure types it offers.</summary>
public sealed record FigureSpawnerSettings(Vector3 position, IReadOnlyList<FigureType> figures);
