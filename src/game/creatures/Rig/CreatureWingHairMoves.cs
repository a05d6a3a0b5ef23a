/*
 * Adds wing flaps, hair dyes and a hair shake to a rig as named animations. CreatureRigs calls
 * AddHair for each grown rig but AddWings only for those with wings, because Flap swings the wing
 * bones. Flap and Dye turn a few numbers or colour keys into a CreatureMotion.
 */
using System.Numerics;
using Engine.Rendering;
using static Zephlings.CreatureRig;

namespace Zephlings;

/// <summary>Wing-track animations (track 3) of flying rigs, and the hair-colour and hair-shake animations (tracks 4 and 5).</summary>
public static class CreatureWingHairMoves
{
    /// <summary>Dye colours as slot tints: strong enough to show over any kind's light hair.</summary>
    public static readonly Color Red = Color.FromHex("#FF6E7A"), Pink = Color.FromHex("#FF8FD0"), Blue = Color.FromHex("#7FA8FF"),
        Green = Color.FromHex("#7FE08F"), Orange = Color.FromHex("#FFAA55");

    public static void AddWings(CreatureRig rig)
    {
        // The last three numbers are cycles, degrees and raise. With one cycle each, the duration
        // sets the pace: a beat takes 1.2 seconds here and 0.3 when running. For the run, the far
        // wing swings 26 * 0.9 = 23.4 degrees around a raise of 12.
        Flap(rig, CreatureMoves.WING_IDLE, 1.2f, 1f, 10f, 0f);
        Flap(rig, CreatureMoves.WING_IDLE_RUN, 0.3f, 1f, 26f, 8f);
        Flap(rig, CreatureMoves.WING_DOWN, 3f, 1f, 2f, -28f);
        Flap(rig, CreatureMoves.WING_UP, 0.5f, 1f, 22f, 25f);
    }

    /// <summary>The far wing flaps a touch later than the near one.</summary>
    private static void Flap(CreatureRig rig, string name, float duration, float cycles, float degrees, float raise) =>
        new CreatureMotion(rig, name, duration)
            .Swing(WING_NEAR, degrees, cycles, 0f, raise)
            .Swing(WING_FAR, degrees * 0.9f, cycles, 0.06f, raise + 4f)
            .Breathe(WING_NEAR, new Vector2(0.03f, 0.05f), cycles, 0f);

    public static void AddHair(CreatureRig rig)
    {
        // A single key at the start holds the dye for the whole animation.
        foreach ((string name, Color dye) in new[] { (CreatureMoves.HAIR_RED, Red), (CreatureMoves.HAIR_PINK, Pink), (CreatureMoves.HAIR_BLUE, Blue), (CreatureMoves.HAIR_GREEN, Green), (CreatureMoves.HAIR_ORANGE, Orange) })
            Dye(new CreatureMotion(rig, name, 1f), (0f, dye));
        // Begins and ends on white so that the loop repeats without a jump.
        Dye(new CreatureMotion(rig, CreatureMoves.HAIR_REMOVE_LOOP, 0.8f), (0f, Color.White), (0.5f, new Color(1f, 1f, 1f, 0.55f)), (1f, Color.White));
        // Starts from the loop's faintest point, alpha 0.55, and ends on white, which leaves the
        // hair its own colour.
        Dye(new CreatureMotion(rig, CreatureMoves.HAIR_REMOVE_COMPLETE, 0.5f), (0f, new Color(1f, 1f, 1f, 0.55f)), (1f, Color.White));
        // Three swings in 0.9 seconds make 0.3 seconds each; the differing offsets keep mane, tail
        // and ear from moving as one block.
        new CreatureMotion(rig, CreatureMoves.HAIR_SHAKE, 0.9f)
            .Swing(MANE, 16f, 3f, 0f).Swing(MANE_BACK, 12f, 3f, 0.1f).Swing(TAIL, 20f, 3f, 0.2f, 5f).Swing(EAR, 10f, 3f, 0.15f);
    }

    /// <summary>
    /// Gives all of HairSlots the same keys, so mane, back mane and tail change colour together.
    /// </summary>
    private static void Dye(CreatureMotion m, params (float At, Color Colour)[] keys)
    {
        foreach (string slot in HairSlots) m.Tint(slot, keys);
    }
}
