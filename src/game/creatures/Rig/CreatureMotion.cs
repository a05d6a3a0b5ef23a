using System;
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Keys one creature animation from a few parametric movements: swings, bobs and breaths as sampled waves whose
/// cycles fit the animation's length exactly (so loops are seamless), held poses, and keyed curves with easing.
/// A phase delay makes hair, ears and tail follow their parent.
/// </summary>
public sealed class CreatureMotion
{
    private const int SAMPLES_PER_CYCLE = 12;

    private readonly CreatureRig rig;

    public CreatureMotion(CreatureRig rig, string name, float duration)
    {
        this.rig = rig;
        Animation = rig.Data.AddAnimation(name, duration);
    }

    public Animation Animation { get; }
    public float Duration => Animation.Duration;

    public bool Has(string bone) => rig.Data.FindBone(bone) is not null;

    /// <summary>Rotates <paramref name="bone"/> by <paramref name="offset"/> + <paramref name="degrees"/> x sin, <paramref name="cycles"/> times over the animation.</summary>
    public CreatureMotion Swing(string bone, float degrees, float cycles, float phase = 0f, float offset = 0f)
    {
        if (!Has(bone)) return this;
        RotateTimeline t = Animation.Rotate(rig.Bone(bone));
        Sample(cycles, phase, (time, wave) => t.Key(time, offset + degrees * wave));
        return this;
    }

    /// <summary>Moves <paramref name="bone"/> along <paramref name="amplitude"/> x sin (or |sin| for steps that bounce off the floor).</summary>
    public CreatureMotion Bob(string bone, Vector2 amplitude, float cycles, float phase = 0f, Vector2 offset = default, bool bounce = false)
    {
        if (!Has(bone)) return this;
        TranslateTimeline t = Animation.Translate(rig.Bone(bone));
        Sample(cycles, phase, (time, wave) => t.Key(time, offset + amplitude * (bounce ? MathF.Abs(wave) : wave)));
        return this;
    }

    /// <summary>Scales <paramref name="bone"/> by 1 + <paramref name="amount"/> x sin: positive x and negative y keep the volume.</summary>
    public CreatureMotion Breathe(string bone, Vector2 amount, float cycles, float phase = 0f, Vector2? baseScale = null, bool bounce = false)
    {
        if (!Has(bone)) return this;
        ScaleTimeline t = Animation.Scale(rig.Bone(bone));
        Vector2 at = baseScale ?? Vector2.One;
        Sample(cycles, phase, (time, wave) => t.Key(time, at + amount * (bounce ? MathF.Abs(wave) : wave)));
        return this;
    }

    /// <summary>Keys a rotation curve: (time as a fraction of the animation, degrees), eased.</summary>
    public CreatureMotion Turn(string bone, params (float At, float Degrees)[] keys)
    {
        if (!Has(bone)) return this;
        RotateTimeline t = Animation.Rotate(rig.Bone(bone));
        foreach ((float at, float degrees) in keys) t.Key(at * Duration, degrees, KeyCurve.Smooth);
        return this;
    }

    public CreatureMotion Move(string bone, params (float At, Vector2 Offset)[] keys)
    {
        if (!Has(bone)) return this;
        TranslateTimeline t = Animation.Translate(rig.Bone(bone));
        foreach ((float at, Vector2 offset) in keys) t.Key(at * Duration, offset, KeyCurve.Smooth);
        return this;
    }

    public CreatureMotion Stretch(string bone, params (float At, Vector2 Scale)[] keys)
    {
        if (!Has(bone)) return this;
        ScaleTimeline t = Animation.Scale(rig.Bone(bone));
        foreach ((float at, Vector2 scale) in keys) t.Key(at * Duration, scale, KeyCurve.Smooth);
        return this;
    }

    public CreatureMotion Hold(string bone, float degrees) => Turn(bone, (0f, degrees));

    /// <summary>Shows attachments in a slot from the given fractions of the animation on.</summary>
    public CreatureMotion Show(string slot, params (float At, string? Attachment)[] keys)
    {
        if (rig.Data.FindSlot(slot) is not SlotData data) return this;
        AttachmentTimeline t = Animation.Show(data);
        foreach ((float at, string? name) in keys) t.Key(at * Duration, name);
        return this;
    }

    public CreatureMotion Tint(string slot, params (float At, Engine.Rendering.Color Colour)[] keys)
    {
        if (rig.Data.FindSlot(slot) is not SlotData data) return this;
        ColorTimeline t = Animation.Tint(data);
        foreach ((float at, Engine.Rendering.Color colour) in keys) t.Key(at * Duration, colour, KeyCurve.Smooth);
        return this;
    }

    private void Sample(float cycles, float phase, Action<float, float> key)
    {
        int samples = Math.Max(2, (int)MathF.Ceiling(SAMPLES_PER_CYCLE * Math.Max(cycles, 0.25f)));
        for (int i = 0; i <= samples; i++)
        {
            float f = (float)i / samples;
            key(f * Duration, MathF.Sin(MathF.Tau * (cycles * f - phase)));
        }
    }
}
