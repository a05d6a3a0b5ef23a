using System.Collections.Generic;

namespace Zephlings;

/// <summary>The room's pending gift boxes, saved as JSON under "GiftList".</summary>
public sealed class GiftList
{
    public const string SAVE_KEY = "GiftList";

    public List<GiftData> list { get; set; } = new();
}
