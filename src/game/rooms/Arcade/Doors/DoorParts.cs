using Engine.Skeletons;

namespace Zephlings;

/// <summary>The bones and slots of the arcade door that its animations move.</summary>
public sealed record DoorParts(
    SlotData Glow, SlotData StepGlow, SlotData PanelL, SlotData PanelR, SlotData SignStar, SlotData[] Bulbs,
    BoneData PanelLBone, BoneData PanelRBone, BoneData Sign, BoneData Step, BoneData Lock, BoneData Shackle,
    SlotData LockShackle, SlotData LockBody, SlotData Egg, SlotData Egg2, SlotData[] Condition);
