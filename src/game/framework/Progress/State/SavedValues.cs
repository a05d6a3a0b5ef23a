using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Zephlings;

/// <summary>Every declared value of the game: the static declaration fields of its types, found where they stand.</summary>
public static class SavedValues
{
    public static IEnumerable<SavedValue> All() =>
        typeof(SavedValues).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => typeof(ISavedDeclaration).IsAssignableFrom(f.FieldType))
            .SelectMany(f => ((ISavedDeclaration?)f.GetValue(null))?.Values ?? Enumerable.Empty<SavedValue>());
}
