using System;
using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>The seasonal content's templates by their packaged paths; loaded only when a season is on.</summary>
public static class SeasonalTemplates
{
    private static readonly IReadOnlyDictionary<string, Func<Template>> byPath = new Dictionary<string, Func<Template>>()
    {
        [EnvironmentEffectController.PATH_TO_SNOW_GLOBE_EFFECT] = SnowGlobeTemplates.Effect,
        [EnvironmentEffectController.PATH_TO_CLOTHES_MACHINE] = ChristmasClothesMachineTemplate.Create,
    };

    public static Template Load(string path) =>
        byPath.TryGetValue(path, out Func<Template>? make) ? make() : throw new ArgumentException($"No seasonal template at '{path}'.", nameof(path));
}
