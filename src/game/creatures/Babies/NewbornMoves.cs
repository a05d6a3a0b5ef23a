/*
 * Builds the body-track motions that carry one rig from resting egg through hatching to feeding,
 * sleeping and waking. AddAll chains bone and slot keys onto each motion, and the Egg and Baby
 * helpers start most of them by shrinking the figure that must not be seen. Egg and newborn share
 * the rig, so a motion that skips those helpers has to key the hiding itself. Shell attachments
 * are named by CreatureEggArt, and the skin must hold them under the same names.
 */
using System.Numerics;
using static Zephlings.CreatureRig;

namespace Zephlings;

/// <summary>
/// The egg and newborn animations (body track). Egg animations hide the newborn inside the shell; newborn
/// animations hide the shell; the hatch does both: the egg shakes, its top pops off and the newborn springs out.
/// </summary>
public static class NewbornMoves
{
    /// <summary>
    /// A thousandth of full size on both axes: too small to see, yet not a zero scale.
    /// </summary>
    private static readonly Vector2 Hidden = new(0.001f, 0.001f);

    /// <summary>
    /// Key times run from 0 to 1 whatever the duration. The hatch uses neither helper because it
    /// swaps the figures midway: the newborn stays hidden until 0.15 and the shell is gone at 0.4,
    /// which at a duration of 2.2 is 0.33 and 0.88.
    /// </summary>
    public static void AddAll(CreatureRig rig)
    {
        // The egg rests until 0.55, wobbles, and is upright again at 0.86; first and last keys
        // match, so a repeat does not jump.
        Egg(rig, CreatureMoves.EGG_IDLE, 3f).Show(EGG_TOP, (0f, CreatureEggArt.WHOLE)).Turn(EGG, (0f, 0f), (0.55f, 0f), (0.62f, 5f), (0.7f, -4f), (0.78f, 2f), (0.86f, 0f), (1f, 0f))
            .Stretch(EGG, (0f, Vector2.One), (0.5f, new Vector2(1.02f, 0.98f)), (1f, Vector2.One));
        // The index of a click is the taps so far: the shell stays whole until tapped, then cracks, then splits.
        foreach ((string name, string shell) in new[] { (CreatureMoves.EGG_CLICK, CreatureEggArt.WHOLE), (CreatureMoves.EGG_CLICK_CRACKED, CreatureEggArt.CRACKED), (CreatureMoves.EGG_CLICK_SPLIT, CreatureEggArt.SPLIT) })
            Egg(rig, name, 0.6f).Show(EGG_TOP, (0f, shell))
                .Stretch(EGG, (0f, Vector2.One), (0.15f, new Vector2(1.12f, 0.86f)), (0.4f, new Vector2(0.94f, 1.08f)), (0.65f, new Vector2(1.03f, 0.97f)), (1f, Vector2.One))
                .Turn(EGG, (0f, 0f), (0.3f, -7f), (0.55f, 6f), (0.8f, -2f), (1f, 0f));
        // A short shake, then the top pops as the newborn springs out and the bottom shell goes with it: the heart
        // shown at the hatch meets the baby, never an empty shell.
        new CreatureMotion(rig, CreatureMoves.EGG_HATCH, 2.2f).Show(EGG_TOP, (0f, CreatureEggArt.SPLIT))
            .Turn(EGG, (0f, 0f), (0.03f, -8f), (0.06f, 8f), (0.09f, -9f), (0.12f, 7f), (0.15f, 0f))
            .Move(EGG_TOP, (0f, Vector2.Zero), (0.14f, Vector2.Zero), (0.28f, new Vector2(-0.3f, 0.9f)), (0.42f, new Vector2(-0.7f, 0.3f)))
            .Turn(EGG_TOP, (0f, 0f), (0.14f, 0f), (0.42f, 120f))
            .Stretch(EGG_TOP, (0f, Vector2.One), (0.34f, Vector2.One), (0.42f, Hidden))
            .Stretch(EGG, (0f, Vector2.One), (0.14f, Vector2.One), (0.2f, new Vector2(1.1f, 0.9f)), (0.34f, new Vector2(1.05f, 0.5f)), (0.4f, Hidden), (1f, Hidden))
            .Stretch(BABY, (0f, Hidden), (0.15f, Hidden), (0.27f, new Vector2(1.12f, 1.12f)), (0.38f, new Vector2(0.96f, 0.96f)), (0.48f, Vector2.One))
            .Show(LID_LEFT, (0f, CreatureFaceArt.LID_CLOSED), (0.4f, null)).Show(LID_RIGHT, (0f, CreatureFaceArt.LID_CLOSED), (0.4f, null))
            .Show(MOUTH, (0f, CreatureFaceArt.SMILE), (0.3f, CreatureFaceArt.OPEN), (0.6f, CreatureFaceArt.SMILE));
        // The first argument of BlinkKeys repeats the motion's duration of 3, and both blink times
        // lie inside it, so change them together.
        Baby(rig, CreatureMoves.BABY_IDLE, 3f, 1f).Bob(BODY, new Vector2(0f, 0.015f), 2f).Swing(HEAD, 4f, 1f, 0.15f)
            .Show(LID_LEFT, CreatureFaceMoves.BlinkKeys(3f, 1.1f, 2.6f)).Show(LID_RIGHT, CreatureFaceMoves.BlinkKeys(3f, 1.1f, 2.6f));
        // Three open-and-chew pairs fill the motion, in step with the three swings of neck and
        // head.
        Baby(rig, CreatureMoves.BABY_EAT, 1.2f, 2f).Swing(NECK, 8f, 3f, 0f, 12f).Swing(HEAD, 6f, 3f, 0.1f, 6f)
            .Show(MOUTH, (0f, CreatureFaceArt.OPEN), (0.17f, CreatureFaceArt.CHEW), (0.33f, CreatureFaceArt.OPEN), (0.5f, CreatureFaceArt.CHEW), (0.67f, CreatureFaceArt.OPEN), (0.83f, CreatureFaceArt.CHEW));
        // Hop does not go through Baby, so the shell is hidden here explicitly.
        CreatureBodyMoves.Hop(rig, CreatureMoves.BABY_EAT_END, 0.8f, 0.25f).Stretch(EGG, (0f, Hidden))
            .Show(LID_LEFT, (0f, CreatureFaceArt.LID_HAPPY)).Show(LID_RIGHT, (0f, CreatureFaceArt.LID_HAPPY)).Show(MOUTH, (0f, CreatureFaceArt.OPEN));
        CreatureProportions p = rig.Size;
        // The body sinks by the leg length plus a tenth of BodyRy while the legs fold out: a leg
        // length of 0.5 and a BodyRy of 0.4 lower it by 0.54.
        Baby(rig, CreatureMoves.BABY_SLEEP, 3.6f, 1f, 0.6f)
            .Move(BODY, (0f, new Vector2(0f, -p.LegLength - p.BodyRy * 0.1f)))
            .Hold(LEG_FRONT, -80f).Hold(LEG_FRONT_FAR, -75f).Hold(LEG_BACK, 80f).Hold(LEG_BACK_FAR, 75f).Swing(NECK, 3f, 1f, 0.1f, 24f)
            .Show(LID_LEFT, (0f, CreatureFaceArt.LID_CLOSED)).Show(LID_RIGHT, (0f, CreatureFaceArt.LID_CLOSED));
        // Starts from the body offset and leg angles that the sleep motion holds, so waking does
        // not jump; change both together. The legs are straight at 0.7, just before the body
        // reaches standing height at 0.8.
        Baby(rig, CreatureMoves.BABY_SLEEP_END, 1.4f, 1f)
            .Move(BODY, (0f, new Vector2(0f, -p.LegLength - p.BodyRy * 0.1f)), (0.45f, new Vector2(0f, -p.LegLength * 0.5f)), (0.8f, Vector2.Zero))
            .Stretch(HOP, (0f, Vector2.One), (0.5f, new Vector2(0.92f, 1.12f)), (0.8f, new Vector2(1.06f, 0.95f)), (1f, Vector2.One))
            .Turn(LEG_FRONT, (0f, -80f), (0.7f, 0f)).Turn(LEG_BACK, (0f, 80f), (0.7f, 0f)).Turn(LEG_FRONT_FAR, (0f, -75f), (0.7f, 0f)).Turn(LEG_BACK_FAR, (0f, 75f), (0.7f, 0f))
            .Show(LID_LEFT, (0f, CreatureFaceArt.LID_CLOSED), (0.4f, CreatureFaceArt.LID_HALF), (0.75f, null))
            .Show(LID_RIGHT, (0f, CreatureFaceArt.LID_CLOSED), (0.4f, CreatureFaceArt.LID_HALF), (0.75f, null))
            .Show(MOUTH, (0f, CreatureFaceArt.SMILE), (0.2f, CreatureFaceArt.OPEN), (0.5f, CreatureFaceArt.SMILE));
    }

    /// <summary>
    /// A single key at time 0 is enough, as no later key brings the newborn back.
    /// </summary>
    private static CreatureMotion Egg(CreatureRig rig, string name, float duration) =>
        new CreatureMotion(rig, name, duration).Stretch(BABY, (0f, Hidden));

    private static CreatureMotion Baby(CreatureRig rig, string name, float duration, float cycles, float liveliness = 1f) =>
        CreatureBodyMoves.Alive(new CreatureMotion(rig, name, duration), cycles, liveliness).Stretch(EGG, (0f, Hidden));
}
