using System.Collections.Generic;

namespace Zephlings;

/// <summary>The skeleton slots of one kind that a room's environment look leaves alone.</summary>
public sealed record UnicornSlots(UnicornTypes unicornType, IReadOnlyList<string> slotsToIgnore);
