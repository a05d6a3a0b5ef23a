/*
 * Creates the named face animations of a rig. AddAll lists them; each starts in Face, which makes
 * a FaceMotion holding one mouth, and chained calls add lids, blinks, glances or blush. FaceMotion
 * wraps a CreatureMotion and returns itself, so face-specific calls can follow general ones. Blink
 * moments are written in seconds and turned into fractions of the clip by BlinkKeys, while the
 * other key times are fractions already.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using static Zephlings.CreatureRig;

namespace Zephlings;

/// <summary>
/// The face-track animations (track 1): mouth, lids, pupils and blush. Open-eyed faces blink at uneven moments
/// 2 to 6 s apart, so a loop never looks mechanical.
/// </summary>
public static class CreatureFaceMoves
{
    /// <summary>
    /// Seconds the lids stay shut in a blink, the same in short and long clips.
    /// </summary>
    private const float BLINK = 0.13f;

    public static void AddAll(CreatureRig rig)
    {
        // The blinks at 6.3 and 6.55 s form a quick double blink, and the second ends at 6.68 s,
        // before the 7 s clip restarts.
        Blinking(Face(rig, CreatureMoves.FACE_NEUTRALS[0], 7f, CreatureFaceArt.SMILE), 1.6f, 4.4f, 6.3f, 6.55f).Move(EYES, Glances(0.04f));
        Blinking(Face(rig, CreatureMoves.FACE_NEUTRALS[1], 6f, CreatureFaceArt.SMILE), 2.2f, 5.1f).Move(EYES, Glances(0.03f));
        Blinking(Face(rig, CreatureMoves.FACE_EMPTIES[0], 5f, CreatureFaceArt.SMILE), 1.8f, 4.2f);
        Blinking(Face(rig, CreatureMoves.FACE_EMPTIES[1], 5.5f, CreatureFaceArt.SMILE), 2.6f, 4.9f);
        float[] syllables = { 0.16f, 0.2f, 0.14f, 0.24f };
        // Seconds per mouth shape differ for each talk, so they chatter at different speeds; the
        // array needs one entry per talk. The single blink moves from 1.1 to 2 s as the clips
        // lengthen.
        for (int i = 0; i < 4; i++) Blinking(Talk(rig, CreatureMoves.FACE_TALKS[i], 2.4f + 0.4f * i, syllables[i]), 1.1f + 0.3f * i);
        Happy(rig, CreatureMoves.FACE_HAPPIES[0], 1.6f, false);
        Happy(rig, CreatureMoves.FACE_HAPPIES[1], 2f, true);
        // Six laughs give twelve mouth keys in 1.6 s, one every 0.13 s.
        Blinking(Face(rig, CreatureMoves.FACE_HAPPIES[2], 1.6f, CreatureFaceArt.OPEN), 0.9f).Show(MOUTH, Laugh(6));
        Face(rig, CreatureMoves.FACE_SURPRISE, 1.2f, CreatureFaceArt.ROUND)
            .Stretch(EYES, (0f, Vector2.One), (0.15f, new Vector2(0.8f, 0.8f)), (1f, new Vector2(0.8f, 0.8f)))
            .Move(EYES, (0f, Vector2.Zero), (0.15f, new Vector2(0f, 0.02f)));
        Blinking(Face(rig, CreatureMoves.FACE_SAD, 3f, CreatureFaceArt.SAD), 2.2f).Lids(CreatureFaceArt.LID_HALF).Move(EYES, (0f, new Vector2(0.01f, -0.03f)));
        Face(rig, CreatureMoves.FACE_EYES_CLOSED, 2f, CreatureFaceArt.SMILE).Lids(CreatureFaceArt.LID_CLOSED);
        Face(rig, CreatureMoves.FACE_TONGUE_OUT, 1.6f, CreatureFaceArt.TONGUE).Wink();
        Blinking(Face(rig, CreatureMoves.FACE_PANTING, 0.8f, CreatureFaceArt.OPEN), 0.5f).Show(MOUTH, Laugh(2)).Flush();
        Face(rig, CreatureMoves.FACE_BATHTUB, 2f, CreatureFaceArt.SMILE).Lids(CreatureFaceArt.LID_HAPPY).Flush();
        Blinking(Face(rig, CreatureMoves.FACE_BUBBLES, 2.4f, CreatureFaceArt.ROUND), 1.5f).Move(EYES, (0f, new Vector2(0.02f, 0.05f)));
        Blinking(Face(rig, CreatureMoves.FACE_SKATE, 2f, CreatureFaceArt.OPEN), 1.3f).Flush();
        Face(rig, CreatureMoves.FACE_SLIDE, 1.6f, CreatureFaceArt.OPEN).Stretch(EYES, (0f, new Vector2(0.85f, 0.85f)));
        Happy(rig, CreatureMoves.FACE_DANCE, 1.6f, true);
        Face(rig, CreatureMoves.FACE_HAIR_SHAKE, 0.9f, CreatureFaceArt.CHEW).Lids(CreatureFaceArt.LID_CLOSED);
        // The middle clip passes false, so it keeps its eyes open and blinks while the other two
        // squint.
        for (int i = 0; i < 3; i++) Happy(rig, CreatureMoves.FACE_SELECTS[i], 2f + 0.5f * i, i != 1);
    }

    private static FaceMotion Face(CreatureRig rig, string name, float duration, string mouth) => new(rig, name, duration, mouth);

    private static FaceMotion Talk(CreatureRig rig, string name, float duration, float syllable)
    {
        var keys = new List<(float, string?)>();
        // Stops a syllable before the end to leave room for the closing key. Syllable must be
        // above zero, or t would never advance.
        for (float t = 0f; t < duration - syllable; t += syllable)
        {
            int n = keys.Count;
            // The test for every third key comes first, giving open, smile, round, smile, open,
            // round before the pattern repeats. This avoids a plain open-and-shut rhythm.
            keys.Add((t / duration, n % 3 == 2 ? CreatureFaceArt.ROUND : n % 2 == 0 ? CreatureFaceArt.OPEN : CreatureFaceArt.SMILE));
        }
        // Closes the mouth half a syllable before the end, so the loop restarts from rest: with
        // 3.2 s and 0.14 s that is at 3.13 s.
        keys.Add((1f - 0.5f * syllable / duration, CreatureFaceArt.SMILE));
        return Face(rig, name, duration, CreatureFaceArt.SMILE).Show(MOUTH, keys.ToArray());
    }

    private static void Happy(CreatureRig rig, string name, float duration, bool squint)
    {
        FaceMotion m = Face(rig, name, duration, CreatureFaceArt.OPEN).Flush();
        // Squinting lids stay down for the whole clip, so a blink would have nothing to close.
        // Open eyes get one at 60%, for example 0.96 s into 1.6 s.
        if (squint) m.Lids(CreatureFaceArt.LID_HAPPY);
        else Blinking(m, duration * 0.6f);
    }

    private static (float, string?)[] Laugh(int beats)
    {
        var keys = new (float, string?)[beats * 2];
        // Keys are evenly spaced and the last is a smile: 2 beats give open, smile, open, smile at
        // 0, 0.25, 0.5 and 0.75.
        for (int i = 0; i < keys.Length; i++) keys[i] = (i / (float)keys.Length, i % 2 == 0 ? CreatureFaceArt.OPEN : CreatureFaceArt.SMILE);
        return keys;
    }

    /// <summary>
    /// Paired keys hold each look and the gaps of 0.07 are the quick moves between them. In a 7 s
    /// clip the eyes shift in about half a second and rest for 1.6 s. Both ends are at zero, so the
    /// loop has no jump.
    /// </summary>
    private static (float, Vector2)[] Glances(float reach) => new[]
    {
        (0f, Vector2.Zero), (0.2f, Vector2.Zero), (0.27f, new Vector2(-reach, 0f)), (0.5f, new Vector2(-reach, 0f)),
        (0.57f, new Vector2(reach * 0.6f, reach * 0.4f)), (0.8f, new Vector2(reach * 0.6f, reach * 0.4f)), (0.87f, Vector2.Zero),
    };

    private static FaceMotion Blinking(FaceMotion m, params float[] seconds) => m.Blinks(seconds);

    /// <summary>Lid keys of an animation of <paramref name="duration"/> that blinks at the given seconds.</summary>
    public static (float, string?)[] BlinkKeys(float duration, params float[] seconds)
    {
        // A null key empties the lid slot, so the eyes start open.
        var keys = new List<(float, string?)> { (0f, null) };
        foreach (float s in seconds)
        {
            // Moments outside the clip are clamped to its ends. The list is not sorted, so pass
            // the seconds in rising order and more than 0.13 s apart to keep the keys in order.
            float at = Math.Clamp(s / duration, 0f, 1f);
            keys.Add((at, CreatureFaceArt.LID_CLOSED));
            // Reopens after the blink time: for 1.6 s in a 7 s clip the lids shut at 0.229 and
            // open at 0.247. The cap at 1 keeps a late blink within the clip.
            keys.Add((Math.Min(1f, at + BLINK / duration), null));
        }
        return keys.ToArray();
    }

    /// <summary>One face animation: a mouth held from the start, lids open unless keyed, and the blush.</summary>
    private sealed class FaceMotion
    {
        private readonly CreatureMotion motion;

        public FaceMotion(CreatureRig rig, string name, float duration, string mouth)
        {
            motion = new CreatureMotion(rig, name, duration).Show(MOUTH, (0f, mouth));
        }

        public FaceMotion Show(string slot, params (float At, string? Attachment)[] keys)
        {
            motion.Show(slot, keys);
            return this;
        }

        public FaceMotion Move(string bone, params (float At, Vector2 Offset)[] keys)
        {
            motion.Move(bone, keys);
            return this;
        }

        public FaceMotion Stretch(string bone, params (float At, Vector2 Scale)[] keys)
        {
            motion.Stretch(bone, keys);
            return this;
        }

        public FaceMotion Lids(string lid)
        {
            motion.Show(LID_LEFT, (0f, lid)).Show(LID_RIGHT, (0f, lid));
            return this;
        }

        public FaceMotion Wink()
        {
            // The left lid is explicitly cleared, so that eye stays open beside the squeezed one.
            motion.Show(LID_LEFT, (0f, null)).Show(LID_RIGHT, (0f, CreatureFaceArt.LID_HAPPY));
            return this;
        }

        /// <summary>Rosier cheeks for happy and busy faces.</summary>
        public FaceMotion Flush()
        {
            // Taken as a multiplier, 1.6 raises the cheeks' alpha from 0.55 to 0.88 and from 0.45
            // to 0.72, both still below 1.
            motion.Tint(CHEEKS, (0f, new Color(1f, 1f, 1f, 1.6f)));
            return this;
        }

        public FaceMotion Blinks(float[] seconds)
        {
            (float, string?)[] keys = BlinkKeys(motion.Duration, seconds);
            // Both lids get the same keys, so the eyes blink together.
            motion.Show(LID_LEFT, keys).Show(LID_RIGHT, keys);
            return this;
        }
    }
}
