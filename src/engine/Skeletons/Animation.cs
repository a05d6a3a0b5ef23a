using System;
using System.Collections.Generic;

namespace Engine.Skeletons;

/// <summary>
/// Timelines of bones and slots and keyed events over an explicit <see cref="Duration"/>. Rotation and translation
/// keys are offsets from the setup pose, scale keys factors of it.
/// </summary>
public sealed class Animation
{
    private readonly List<Timeline> timelines = new();
    private readonly List<EventKey> events = new();
    private readonly HashSet<int> keyed = new();

    public Animation(string name, float duration)
    {
        if (duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), "An animation cannot last less than nothing.");
        Name = name;
        Duration = duration;
    }

    /// <summary>Keys nothing and lasts nothing: what empty tracks play while they mix out.</summary>
    public static Animation Empty { get; } = new("<empty>", 0f);

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines => timelines;
    public IReadOnlyList<EventKey> Events => events;

    public T Add<T>(T timeline) where T : Timeline
    {
        timelines.Add(timeline);
        keyed.Add(timeline.PropertyId);
        return timeline;
    }

    public RotateTimeline Rotate(BoneData bone) => Add(new RotateTimeline(bone.Index));

    public TranslateTimeline Translate(BoneData bone) => Add(new TranslateTimeline(bone.Index));

    public ScaleTimeline Scale(BoneData bone) => Add(new ScaleTimeline(bone.Index));

    public ColorTimeline Tint(SlotData slot) => Add(new ColorTimeline(slot.Index));

    public AttachmentTimeline Show(SlotData slot) => Add(new AttachmentTimeline(slot.Index));

    /// <summary>Keys <paramref name="data"/> at <paramref name="time"/>, with its default values unless given.</summary>
    public Animation Fire(float time, EventData data, int? intValue = null, float? floatValue = null, string? stringValue = null)
    {
        var fired = new SkeletonEvent(data, time, intValue ?? data.Int, floatValue ?? data.Float, stringValue ?? data.String);
        int at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new EventKey(time, fired));
        return this;
    }

    /// <summary>Whether a timeline of this animation sets the given property.</summary>
    internal bool Keys(int propertyId) => keyed.Contains(propertyId);

    public override string ToString() => Name;
}
