using System.Collections.Generic;

namespace Zephlings;

/// <summary>The shape of the packaged names: {"names": [...]}, kept in file order.</summary>
public sealed class NameArray
{
    public List<string> names { get; set; } = new();
}
