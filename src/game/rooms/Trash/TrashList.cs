using System.Collections.Generic;

namespace Zephlings;

/// <summary>The trash of every room in creation order, saved as JSON under "TrashList".</summary>
public sealed class TrashList
{
    public const string SAVE_KEY = "TrashList";

    public List<TrashData> list { get; set; } = new();
}
