using System.Collections.Generic;

namespace Zephlings;

/// <summary>A declared value, or a family of them under one key pattern (one per level, per kind).</summary>
public interface ISavedDeclaration
{
    /// <summary>The value itself, or every member of the family.</summary>
    IEnumerable<SavedValue> Values { get; }
}
