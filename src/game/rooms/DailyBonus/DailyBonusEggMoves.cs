/*
 * Builds the egg's animations from keys written in code and adds them to the skeleton's data.
 * AddAll runs Make for each one: a builder fills a Keys object, and Commit then writes the
 * collected tracks to timelines. Every builder calls Pose at time 0 first and lays its own keys
 * over it, relying on the rule that a later key at the same time wins. Piece positions are
 * offsets, with zero meaning in place on the egg.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The egg's ten animations. Each one keys every piece, the whole egg, the pop and the sparkles at its start, so
/// any of them can follow any other without a leftover pose.
/// </summary>
public static class DailyBonusEggMoves
{
    /// <summary>
    /// The durations have to reach past the last key, sparkles included. In the shatter, sparkle s
    /// ends at 0.88 + 0.05 * s + 0.45, which is 1.43 for the third.
    /// </summary>
    public const float SHATTER_TIME = 1.45f;
    public const float PART_TIME = 1.1f;
    public const float NO_CRACKS_TIME = 1.55f;
    public const float COMPLETE_TIME = 1.2f;

    private static readonly Color Shown = Color.White;
    /// <summary>
    /// White like Shown, so a fade between the two changes only the alpha and never the hue.
    /// </summary>
    private static readonly Color Gone = Color.White.WithAlpha(0f);

    public static void AddAll(SkeletonData data, DailyBonusEggParts parts)
    {
        Make(data, DailyBonusEggRig.APPEAR_AND_SHATTER, SHATTER_TIME, k => AppearAndShatter(k, parts));
        for (int part = 1; part <= DailyBonusEggRig.PIECES; part++)
        {
            // A lambda captures the loop variable itself, not its value. Make runs the builder at
            // once, but the copy keeps the number right even if that call were put off.
            int piece = part;
            Make(data, DailyBonusEggRig.PartAppear(piece), PART_TIME, k => PartAppear(k, parts, piece));
        }
        Make(data, DailyBonusEggRig.NO_CRACKS, NO_CRACKS_TIME, k => NoCracks(k, parts));
        Make(data, DailyBonusEggRig.COMPLETE_BIND, COMPLETE_TIME, k => CompleteBind(k, parts));
    }

    /// <summary>
    /// The builder only collects keys; without Commit the new animation would have no timelines.
    /// </summary>
    private static void Make(SkeletonData data, string name, float duration, Action<Keys> build)
    {
        var keys = new Keys(data.AddAnimation(name, duration));
        build(keys);
        keys.Commit();
    }

    // Pops in whole, wobbles while the seams crack open, squats, then bursts: the pieces fly off and fade.
    private static void AppearAndShatter(Keys k, DailyBonusEggParts p)
    {
        // Pieces and whole shell are both shown at first, so fading the shell between 0.45 and 0.7
        // leaves the separate pieces in view before they fly at 0.88.
        Pose(k, p, 0f, DailyBonusEggRig.PIECES, true);
        // The zero size replaces the pose's full size at time 0, so the egg grows from nothing.
        k.Size(p.Egg).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.2f, new Vector2(1.12f, 1.12f), KeyCurve.Smooth).Key(0.32f, new Vector2(0.95f, 1.04f), KeyCurve.Smooth)
            .Key(0.42f, Vector2.One, KeyCurve.Smooth).Key(0.74f, Vector2.One, KeyCurve.Smooth).Key(0.84f, new Vector2(1.1f, 0.86f), KeyCurve.Smooth).Key(0.92f, new Vector2(0.96f, 1.06f), KeyCurve.Smooth)
            .Key(1.05f, Vector2.One);
        k.Turn(p.Egg).Key(0f, 0f).Key(0.42f, 0f, KeyCurve.Smooth).Key(0.5f, -8f, KeyCurve.Smooth).Key(0.58f, 8f, KeyCurve.Smooth).Key(0.66f, -6f, KeyCurve.Smooth)
            .Key(0.74f, 0f);
        foreach (SlotData slot in p.Whole) k.Tint(slot).Key(0.45f, Shown, KeyCurve.Smooth).Key(0.7f, Gone);
        for (int i = 0; i < p.Pieces.Length; i++)
        {
            // A piece centred at (0.3, 0.4) has direction (0.6, 0.8) and ends at (1.14, 1.87).
            // Spins alternate in sign and grow by 15 per piece: 70, -85, 100.
            Vector2 away = Away(p.Centres[i]) * 1.9f + new Vector2(0f, 0.35f);
            float spin = (i % 2 == 0 ? 1f : -1f) * (70f + 15f * i);
            k.Move(p.Pieces[i]).Key(0.88f, Vector2.Zero, KeyCurve.Smooth).Key(1.3f, away);
            k.Turn(p.Pieces[i]).Key(0.88f, 0f, KeyCurve.Smooth).Key(1.3f, spin);
            foreach (SlotData slot in p.PieceSlots[i]) k.Tint(slot).Key(1f, Shown, KeyCurve.Smooth).Key(1.3f, Gone);
        }
        Twinkle(k, p, 0.88f, 0.45f);
    }

    // Piece n swoops in from outside, lands with a squash of the egg and a bright pop where it fits.
    private static void PartAppear(Keys k, DailyBonusEggParts p, int part)
    {
        // Parts count from 1, the arrays from 0. Part 3 gives i = 2, so the pose shows pieces 0
        // and 1, and piece 2 fades in as it flies.
        int i = part - 1;
        Pose(k, p, 0f, i, false);
        Vector2 from = Away(p.Centres[i]) * 1.5f + new Vector2(0f, 1.1f);
        float spin = i % 2 == 0 ? -45f : 45f;
        k.Move(p.Pieces[i]).Key(0f, from, KeyCurve.Smooth).Key(0.5f, Vector2.Zero);
        k.Turn(p.Pieces[i]).Key(0f, spin, KeyCurve.Smooth).Key(0.5f, 0f);
        foreach (SlotData slot in p.PieceSlots[i]) k.Tint(slot).Key(0f, Gone, KeyCurve.Smooth).Key(0.22f, Shown);
        // The squash starts at 0.48, just before the piece lands at 0.5, so the egg seems to take
        // the impact.
        k.Size(p.Egg).Key(0.48f, Vector2.One, KeyCurve.Smooth).Key(0.56f, new Vector2(1.07f, 0.94f), KeyCurve.Smooth)
            .Key(0.72f, new Vector2(0.98f, 1.03f), KeyCurve.Smooth).Key(0.88f, Vector2.One);
        // Pose does not key the pop's place; the other animations keep the pop at size zero.
        k.Move(p.Pop).Key(0f, p.Centres[i], KeyCurve.Stepped);
        k.Size(p.Pop).Key(0.5f, Vector2.Zero, KeyCurve.Smooth).Key(0.85f, new Vector2(1.4f, 1.4f));
        // From the pose's key the tint climbs towards full during the first half second, unseen
        // because the size stays zero until 0.5.
        k.Tint(p.PopSlot).Key(0.5f, Shown, KeyCurve.Smooth).Key(0.85f, Gone);
        Twinkle(k, p, 0.5f, 0.4f);
    }

    // The seams fill in from the finished pieces, a shine appears and the egg gives a happy hop.
    private static void NoCracks(Keys k, DailyBonusEggParts p)
    {
        Pose(k, p, 0f, DailyBonusEggRig.PIECES, false);
        foreach (SlotData slot in p.Whole) k.Tint(slot).Key(0.15f, Gone, KeyCurve.Smooth).Key(0.75f, Shown);
        // The egg stretches at 0.8 on its way up, touches down at 1.05 and squashes at 1.12, so
        // the move and size keys have to shift together.
        k.Move(p.Egg).Key(0.7f, Vector2.Zero, KeyCurve.Smooth).Key(0.88f, new Vector2(0f, 0.2f), KeyCurve.Smooth).Key(1.05f, Vector2.Zero);
        k.Size(p.Egg).Key(0.7f, Vector2.One, KeyCurve.Smooth).Key(0.8f, new Vector2(0.95f, 1.06f), KeyCurve.Smooth).Key(1.05f, Vector2.One, KeyCurve.Smooth)
            .Key(1.12f, new Vector2(1.07f, 0.93f), KeyCurve.Smooth).Key(1.3f, Vector2.One);
        Twinkle(k, p, 0.75f, 0.6f);
    }

    // The finished egg's loop: a bouncy hop with a squash on landing, a sway, and the sparkles taking turns.
    private static void CompleteBind(Keys k, DailyBonusEggParts p)
    {
        Pose(k, p, 0f, DailyBonusEggRig.PIECES, true);
        // The egg's move, size and turn end on the values they start with, so the loop repeats
        // without a jump in them.
        k.Move(p.Egg).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.32f, new Vector2(0f, 0.3f), KeyCurve.Smooth).Key(0.6f, Vector2.Zero, KeyCurve.Smooth)
            .Key(COMPLETE_TIME, Vector2.Zero);
        k.Size(p.Egg).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.12f, new Vector2(0.95f, 1.06f), KeyCurve.Smooth).Key(0.55f, Vector2.One, KeyCurve.Smooth)
            .Key(0.66f, new Vector2(1.08f, 0.92f), KeyCurve.Smooth).Key(0.82f, new Vector2(0.98f, 1.02f), KeyCurve.Smooth).Key(COMPLETE_TIME, Vector2.One);
        k.Turn(p.Egg).Key(0f, 0f, KeyCurve.Smooth).Key(0.3f, -5f, KeyCurve.Smooth).Key(0.9f, 5f, KeyCurve.Smooth).Key(COMPLETE_TIME, 0f);
        for (int s = 0; s < p.Sparkles.Length; s++)
        {
            // Spreads the starts evenly over the loop: three sparkles would begin at 0, 0.4 and
            // 0.8.
            float start = s * COMPLETE_TIME / p.Sparkles.Length;
            k.Size(p.Sparkles[s]).Key(start, Vector2.Zero, KeyCurve.Smooth).Key(start + 0.25f, new Vector2(1.2f, 1.2f), KeyCurve.Smooth).Key(start + 0.5f, Vector2.Zero);
            k.Turn(p.Sparkles[s]).Key(start, 0f).Key(start + 0.5f, 90f);
        }
    }

    /// <summary>
    /// Shows the pieces whose index is below the given number and hides the rest; PIECES shows them
    /// all. Call it before any other key at the same time, or it overwrites that key.
    /// </summary>
    private static void Pose(Keys k, DailyBonusEggParts p, float t, int shown, bool whole)
    {
        k.Move(p.Egg).Key(t, Vector2.Zero);
        k.Size(p.Egg).Key(t, Vector2.One);
        k.Turn(p.Egg).Key(t, 0f);
        for (int i = 0; i < p.Pieces.Length; i++)
        {
            k.Move(p.Pieces[i]).Key(t, Vector2.Zero);
            k.Turn(p.Pieces[i]).Key(t, 0f);
            foreach (SlotData slot in p.PieceSlots[i]) k.Tint(slot).Key(t, i < shown ? Shown : Gone);
        }
        foreach (SlotData slot in p.Whole) k.Tint(slot).Key(t, whole ? Shown : Gone);
        k.Size(p.Pop).Key(t, Vector2.Zero);
        k.Tint(p.PopSlot).Key(t, Gone);
        foreach (BoneData sparkle in p.Sparkles) k.Size(sparkle).Key(t, Vector2.Zero);
    }

    /// <summary>
    /// Each sparkle starts 0.05 after the one before and peaks at 45% of its length. With start 0.5
    /// and length 0.4, the third begins at 0.6, peaks at 0.78 and is gone at 1.0.
    /// </summary>
    private static void Twinkle(Keys k, DailyBonusEggParts p, float start, float length)
    {
        for (int s = 0; s < p.Sparkles.Length; s++)
        {
            float at = start + s * 0.05f;
            k.Size(p.Sparkles[s]).Key(at, Vector2.Zero, KeyCurve.Smooth).Key(at + length * 0.45f, new Vector2(1.1f, 1.1f), KeyCurve.Smooth).Key(at + length, Vector2.Zero);
            k.Turn(p.Sparkles[s]).Key(at, 0f).Key(at + length, 120f);
        }
    }

    /// <summary>
    /// Normalizing a zero vector gives NaN, so a centre within 0.01 of the origin points straight
    /// up instead.
    /// </summary>
    private static Vector2 Away(Vector2 centre) => centre.LengthSquared() < 1e-4f ? Vector2.UnitY : Vector2.Normalize(centre);

    /// <summary>
    /// Collects an animation's keys per bone or slot and property, a later key at the same time replacing the
    /// earlier one, so a move may override the resting pose it starts from; <see cref="Commit"/> writes the timelines.
    /// </summary>
    private sealed class Keys
    {
        private readonly Animation animation;
        /// <summary>
        /// The number tells a bone's move, turn and size apart. Each number goes with one value
        /// type, which is what makes the cast in Get hold.
        /// </summary>
        private readonly Dictionary<(object, int), object> tracks = new();
        private readonly List<Action> writers = new();

        public Keys(Animation animation) => this.animation = animation;

        public Track<Vector2> Move(BoneData bone) => Get(bone, 0, () => animation.Translate(bone));

        public Track<float> Turn(BoneData bone) => Get(bone, 1, () => animation.Rotate(bone));

        public Track<Vector2> Size(BoneData bone) => Get(bone, 2, () => animation.Scale(bone));

        public Track<Color> Tint(SlotData slot) => Get(slot, 3, () => animation.Tint(slot));

        /// <summary>
        /// Call once, after the last key: each run makes the timelines anew.
        /// </summary>
        public void Commit()
        {
            foreach (Action write in writers) write();
        }

        /// <summary>
        /// The timeline is made only when the writer runs, so keys added later through the same
        /// track still reach it.
        /// </summary>
        private Track<T> Get<T>(object target, int property, Func<CurveTimeline<T>> make)
        {
            if (tracks.TryGetValue((target, property), out object? found)) return (Track<T>)found;
            var track = new Track<T>();
            tracks[(target, property)] = track;
            writers.Add(() => track.WriteTo(make()));
            return track;
        }
    }

    private sealed class Track<T>
    {
        /// <summary>
        /// Sorted by time, so keys may be added in any order. Times match only when the floats are
        /// exactly equal.
        /// </summary>
        private readonly SortedDictionary<float, (T Value, KeyCurve Curve)> keys = new();

        public Track<T> Key(float time, T value, KeyCurve curve = KeyCurve.Linear)
        {
            // The indexer replaces a key at the same time, where Add would throw; this lets
            // builders override Pose.
            keys[time] = (value, curve);
            return this;
        }

        public void WriteTo(CurveTimeline<T> timeline)
        {
            foreach ((float time, (T value, KeyCurve curve)) in keys) timeline.Key(time, value, curve);
        }
    }
}
