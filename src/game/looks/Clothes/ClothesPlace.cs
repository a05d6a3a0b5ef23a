using System;
using System.Numerics;

namespace Zephlings;

/// <summary>
/// Where one clothes slot sits on a grown rig: its bone, the rig slot it is drawn right above, and the centre and
/// size of its pictures in that bone's space, measured from the rig's proportions.
/// </summary>
public sealed record ClothesPlace(string Slot, string Bone, string Above, DressUpItemType Type, Func<CreatureProportions, Vector2> Centre, Func<CreatureProportions, Vector2> Size);
