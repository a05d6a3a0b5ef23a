using System.Collections.Generic;
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// What the egg's animations move: the egg, each shell piece's bone, rest centre and slots, the slots of the
/// seamless whole egg drawn over the pieces, the landing pop and the sparkles around it.
/// </summary>
public sealed record DailyBonusEggParts(BoneData Egg, BoneData[] Pieces, Vector2[] Centres, List<SlotData>[] PieceSlots, List<SlotData> Whole,
    BoneData Pop, SlotData PopSlot, BoneData[] Sparkles);
