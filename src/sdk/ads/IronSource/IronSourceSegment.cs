using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The user segment handed to the mediation SDK: when the user was created, and custom values.</summary>
public sealed class IronSourceSegment
{
    public long user_creation_date;
    public readonly Dictionary<string, string> custom = new();
}
