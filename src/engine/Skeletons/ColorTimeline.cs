/*
 * Blends a slot's colour towards the keyed one: the base class samples the keys through
 * Interpolate, and Apply mixes the result in by weight.
 */
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A slot's colour and alpha.</summary>
public sealed class ColorTimeline : CurveTimeline<Color>
{
    public ColorTimeline(int slotIndex) => SlotIndex = slotIndex;

    public int SlotIndex { get; }
    internal override int PropertyId => Property(TimelineKind.Color, SlotIndex);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (KeyCount == 0) return;
        Slot slot = skeleton.Slots[SlotIndex];
        // A partial weight starts from the slot's present colour, so what was applied earlier
        // still shows through.
        slot.Color = alpha >= 1f ? Sample(time) : Color.Lerp(slot.Color, Sample(time), alpha);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        Slot slot = skeleton.Slots[SlotIndex];
        slot.Color = slot.Data.Color;
    }

    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
