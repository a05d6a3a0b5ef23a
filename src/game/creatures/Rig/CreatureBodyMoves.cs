/*
 * Fills a rig with its named body animations, grouped into gaits, idles, poses, dances and toy
 * moves. Each motion is a CreatureMotion made with the rig and a name, and its channels are added
 * by chained calls; the results are mostly discarded, so the rig is their link to the creature.
 * Wave counts span the whole clip and key times are fractions of it, so changing a duration
 * rescales everything inside. Alive adds breathing and trailing hair, while Gait, Hop and Eat
 * build complete motions that callers extend. Hops, eating, dance jumps and the portal do not go
 * through Alive.
 */
using System.Numerics;
using static Zephlings.CreatureRig;

namespace Zephlings;

/// <summary>
/// The body-track animations of a grown creature (track 0): gaits, idles, poses, dances and the toy and room
/// moves. Every one keeps breathing, and the hair, ears and tail follow the body a little late.
/// </summary>
public static class CreatureBodyMoves
{
    public static void AddAll(CreatureRig rig)
    {
        AddGaits(rig);
        AddIdles(rig);
        AddPoses(rig);
        AddDances(rig);
        AddToyMoves(rig);
    }

    /// <summary>Breathing and the follow-through of hair, ears and tail, in <paramref name="cycles"/> waves.</summary>
    public static CreatureMotion Alive(CreatureMotion m, float cycles, float liveliness = 1f) => m
        .Breathe(BODY, new Vector2(0.012f, 0.025f) * liveliness, cycles)
        .Swing(TAIL, 9f * liveliness, cycles, 0.18f, 4f)
        .Swing(MANE_BACK, 3f * liveliness, cycles, 0.22f)
        .Swing(MANE, 3f * liveliness, cycles, 0.28f)
        .Swing(EAR, 5f * liveliness, cycles, 0.3f)
        .Swing(EAR_FAR, 4f * liveliness, cycles, 0.36f);

    private static void AddGaits(CreatureRig rig)
    {
        // The numbers after the name are seconds per cycle, cycles, leg swing in degrees, bounce
        // height and lean. Walks differ in swing and bounce; the runs shorten the cycle to 0.5 s
        // and lean more.
        Gait(rig, CreatureMoves.WALK_01, 0.8f, 1, 24f, 0.05f, 2f, false);
        Gait(rig, CreatureMoves.WALK_02, 0.8f, 1, 30f, 0.1f, 3f, false);
        Gait(rig, CreatureMoves.WALK_03, 0.8f, 1, 18f, 0.03f, 0f, false);
        Gait(rig, CreatureMoves.RUN, 0.5f, 1, 40f, 0.12f, 7f, true);
        Gait(rig, CreatureMoves.RUN_TREADMILL, 0.5f, 1, 42f, 0.1f, 8f, true);
        CreatureMotion dizzy = Gait(rig, CreatureMoves.DIZZY, 1.6f, 2, 16f, 0.03f, 0f, false);
        // The legs make two cycles in the 3.2 s clip while neck, head and HOP sway once, so the
        // reeling is half as fast as the steps. Gait was given a lean of 0 and so left HOP unkeyed
        // for this swing.
        dizzy.Swing(NECK, 14f, 1f).Swing(HEAD, 10f, 1f, 0.25f).Bob(EYES, new Vector2(0.035f, 0f), 2f)
            .Swing(HOP, 4f, 1f, 0.1f);
    }

    /// <summary>A walk or run cycle: diagonal legs together for a trot, front and back pairs for a gallop; a bounce per step.</summary>
    private static CreatureMotion Gait(CreatureRig rig, string name, float duration, int cycles, float legDegrees, float bob, float lean, bool gallop)
    {
        // Duration is per cycle, so the clip grows with the cycle count: 0.8 s and 2 cycles make
        // 1.6 s.
        var m = new CreatureMotion(rig, name, duration * cycles);
        // Two leg pairs swing per cycle, so body, neck, head and ears move twice as often as the
        // legs. Cycles is an int, which gives whole waves and lets the clip's end meet its start.
        float steps = 2f * cycles;
        // Phases are fractions of a wave. In a trot the diagonal pairs sit at 0 and 0.5; in a
        // gallop three legs start within 0.1 and LEG_BACK follows at 0.4, or 0.2 s into a 0.5 s
        // cycle. Further along the body the phase grows, from 0.12 at the neck to 0.4 at the far
        // ear, so movement seems to travel outwards. Squash scales with the bounce: a bob of 0.05
        // gives a factor of 0.4, one of 0.12 gives 0.96.
        m.Swing(LEG_FRONT, legDegrees, cycles, 0f)
            .Swing(LEG_BACK_FAR, legDegrees, cycles, gallop ? 0.08f : 0f)
            .Swing(LEG_FRONT_FAR, legDegrees, cycles, gallop ? 0.1f : 0.5f)
            .Swing(LEG_BACK, legDegrees, cycles, gallop ? 0.4f : 0.5f)
            .Bob(BODY, new Vector2(0f, bob), steps, 0f, Vector2.Zero, true)
            .Breathe(BODY, new Vector2(-0.03f, 0.04f) * (bob * 8f), steps, 0.1f, null, true)
            .Swing(NECK, 2f + lean * 0.3f, steps, 0.12f, -lean * 0.5f)
            .Swing(HEAD, 3f, steps, 0.2f, lean * 0.3f)
            .Swing(TAIL, 14f, cycles, 0.25f, 10f + lean)
            .Swing(MANE_BACK, 6f, steps, 0.3f, lean)
            .Swing(MANE, 5f, steps, 0.34f)
            .Swing(EAR, 8f, steps, 0.35f, -lean)
            .Swing(EAR_FAR, 7f, steps, 0.4f, -lean);
        // An upright gait gets no HOP channel at all, which leaves that bone free for the caller.
        if (lean != 0f) m.Swing(HOP, 1.5f, steps, 0.05f, lean);
        return m;
    }

    private static void AddIdles(CreatureRig rig)
    {
        Alive(new CreatureMotion(rig, CreatureMoves.IDLE_01, 2.4f), 1f)
            .Bob(BODY, new Vector2(0f, 0.012f), 1f).Swing(HEAD, 2f, 1f, 0.15f);
        // Two breaths fit into the 3.2 s, one every 1.6 s, while the weight shifts from side to
        // side once. Different wave counts keep the parts from moving in lockstep.
        Alive(new CreatureMotion(rig, CreatureMoves.IDLE_02, 3.2f), 2f)
            .Bob(BODY, new Vector2(0.035f, 0f), 1f).Swing(BODY, 1.5f, 1f, 0.05f).Swing(NECK, 5f, 1f, 0.12f).Swing(HEAD, 4f, 1f, 0.2f)
            .Swing(LEG_FRONT, 3f, 1f, 0.5f).Swing(LEG_BACK, -3f, 1f, 0.5f);
        // Equal neighbouring keys make a pause: the neck stays at 6 degrees from 0.25 to 0.45,
        // about 0.7 s of the 3.6 s. The head's keys come up to 0.05 later than the neck's, so the
        // neck leads. First and last keys match to let the clip loop.
        Alive(new CreatureMotion(rig, CreatureMoves.IDLE_03, 3.6f), 2f)
            .Turn(NECK, (0f, 0f), (0.25f, 6f), (0.45f, 6f), (0.7f, -7f), (0.88f, -7f), (1f, 0f))
            .Turn(HEAD, (0f, 0f), (0.3f, 5f), (0.5f, 5f), (0.75f, -6f), (0.9f, -6f), (1f, 0f))
            .Move(EYES, (0f, Vector2.Zero), (0.25f, new Vector2(-0.05f, 0.01f)), (0.5f, new Vector2(-0.05f, 0.01f)), (0.7f, new Vector2(0.04f, 0.02f)), (0.9f, new Vector2(0.04f, 0.02f)), (1f, Vector2.Zero));
        Alive(new CreatureMotion(rig, CreatureMoves.LOOK_AROUND, 3f), 2f)
            .Turn(NECK, (0f, 0f), (0.3f, -10f), (0.5f, -10f), (0.75f, 8f), (1f, 0f))
            .Turn(HEAD, (0f, 0f), (0.35f, -6f), (0.55f, -6f), (0.8f, 8f), (1f, 0f))
            .Move(EYES, (0f, Vector2.Zero), (0.3f, new Vector2(0.04f, 0.03f)), (0.55f, new Vector2(0.04f, 0.03f)), (0.8f, new Vector2(-0.05f, 0f)), (1f, Vector2.Zero));
        // Three shakes in 0.9 s take 0.3 s each. The manes use the same count with a later phase,
        // so they trail the head without drifting out of time.
        Alive(new CreatureMotion(rig, CreatureMoves.HEAD_SHAKE, 0.9f), 1f).Swing(HEAD, 14f, 3f).Swing(MANE, 10f, 3f, 0.15f).Swing(MANE_BACK, 6f, 3f, 0.2f);
        // The last argument shifts the centre of the swing: the neck moves between -4 and 12
        // degrees, so it dips further than it rises.
        Alive(new CreatureMotion(rig, CreatureMoves.HEAD_NOD, 0.9f), 1f).Swing(NECK, 8f, 2f, 0f, 4f).Swing(HEAD, 6f, 2f, 0.1f, 3f);
        Alive(new CreatureMotion(rig, CreatureMoves.FAWN, 1.6f), 2f).Swing(NECK, 10f, 2f, 0f, 6f).Swing(HEAD, 12f, 2f, 0.12f, 6f)
            .Swing(BODY, 3f, 2f).Swing(TAIL, 18f, 4f, 0.2f, 8f);
    }

    private static void AddPoses(CreatureRig rig)
    {
        CreatureProportions p = rig.Size;
        // Reaches the crouch at half of 0.6 s and stays there. Start and end differ, so a loop
        // would snap back to standing; body drop and leg angles must be tuned together to keep the
        // feet near the floor.
        Alive(new CreatureMotion(rig, CreatureMoves.SQUAT, 0.6f), 1f)
            .Move(BODY, (0f, Vector2.Zero), (0.5f, new Vector2(0f, -p.LegLength * 0.35f)), (1f, new Vector2(0f, -p.LegLength * 0.35f)))
            .Stretch(BODY, (0f, Vector2.One), (0.5f, new Vector2(1.1f, 0.86f)), (1f, new Vector2(1.1f, 0.86f)))
            .Turn(LEG_FRONT, (0f, 0f), (0.5f, -14f), (1f, -14f)).Turn(LEG_FRONT_FAR, (0f, 0f), (0.5f, -12f), (1f, -12f))
            .Turn(LEG_BACK, (0f, 0f), (0.5f, 14f), (1f, 14f)).Turn(LEG_BACK_FAR, (0f, 0f), (0.5f, 12f), (1f, 12f));
        // A lone key at 0 holds for the whole clip, so this is the seated pose itself and not the
        // act of sitting down. The neck's 10 degrees and the head's centre of 6 add up to 16,
        // against the body's -16, which levels the face.
        Alive(new CreatureMotion(rig, CreatureMoves.SIT, 2.4f), 1f)
            .Move(BODY, (0f, new Vector2(0.05f, -p.LegLength * 0.55f)))
            .Hold(BODY, -16f).Hold(NECK, 10f)
            .Hold(LEG_BACK, 75f).Hold(LEG_BACK_FAR, 70f).Hold(LEG_FRONT, 14f).Hold(LEG_FRONT_FAR, 18f)
            .Swing(HEAD, 3f, 1f, 0.1f, 6f);
        // Each leg has its own phase, from 0.1 to 0.4, so the four dangle unevenly instead of
        // kicking together.
        Alive(new CreatureMotion(rig, CreatureMoves.PICKUP, 1.2f), 2f, 1.5f)
            .Stretch(BODY, (0f, new Vector2(0.95f, 1.08f)))
            .Swing(LEG_FRONT, 12f, 2f, 0.1f, -8f).Swing(LEG_FRONT_FAR, 12f, 2f, 0.3f, -6f)
            .Swing(LEG_BACK, 12f, 2f, 0.2f, 6f).Swing(LEG_BACK_FAR, 12f, 2f, 0.4f, 8f)
            .Swing(TAIL, 10f, 2f, 0.3f, -30f);
        // Front and back legs are held at opposite signs and so turn opposite ways. The far legs
        // are 5 degrees short of the near ones, which keeps them visible behind.
        Alive(new CreatureMotion(rig, CreatureMoves.IN_THE_AIR, 0.8f), 1f, 1.5f)
            .Stretch(BODY, (0f, new Vector2(0.94f, 1.08f)))
            .Hold(LEG_FRONT, -35f).Hold(LEG_FRONT_FAR, -30f).Hold(LEG_BACK, 35f).Hold(LEG_BACK_FAR, 30f)
            .Swing(TAIL, 10f, 2f, 0.2f, 25f).Swing(MANE_BACK, 8f, 2f, 0.2f, 10f);
        Alive(new CreatureMotion(rig, CreatureMoves.IN_THE_AIR_GUITAR, 0.8f), 1f, 1.5f)
            .Hold(LEG_FRONT, -50f).Hold(LEG_FRONT_FAR, -20f).Hold(LEG_BACK, 30f).Hold(LEG_BACK_FAR, 25f)
            .Swing(NECK, 8f, 2f, 0f, 4f).Swing(HEAD, 8f, 2f, 0.1f);
        // The index is also the variant that Lay branches on, so the order of LAYS matters: the
        // second entry must be the sleeping one and the third the tail wagger.
        for (int i = 0; i < 3; i++) Lay(rig, CreatureMoves.LAYS[i], i);
        Eat(rig, CreatureMoves.EAT, 1.2f, 2f);
        Eat(rig, CreatureMoves.EAT_COOKIE_HUMAN, 1.6f, 3f);
        Eat(rig, CreatureMoves.EAT_COOKIE_STAR, 1.6f, 4f);
    }

    /// <summary>Lying down: legs folded under, the body on the floor; 0 rests, 1 sleeps with the head down, 2 wags its tail.</summary>
    private static void Lay(CreatureRig rig, string name, int variant)
    {
        CreatureProportions p = rig.Size;
        // Scales Alive's breathing and hair to 60% for the sleeper, which also breathes once in
        // 3.2 s instead of twice.
        float slow = variant == 1 ? 0.6f : 1f;
        // The body drops by the leg length plus a tenth of its own half-height: with 0.5 and 0.4
        // that is 0.54. The single key means the creature lies from the first frame. Sleep lowers
        // the neck's centre to 22 degrees instead of 8; the wagging tail makes four waves of 0.8
        // s.
        Alive(new CreatureMotion(rig, name, 3.2f), variant == 1 ? 1f : 2f, slow)
            .Move(BODY, (0f, new Vector2(0f, -p.LegLength - p.BodyRy * 0.1f)))
            .Hold(LEG_FRONT, -85f).Hold(LEG_FRONT_FAR, -80f).Hold(LEG_BACK, 85f).Hold(LEG_BACK_FAR, 80f)
            .Swing(NECK, 2f, 1f, 0.1f, variant == 1 ? 22f : 8f).Swing(HEAD, variant == 2 ? 6f : 2f, 1f, 0.2f, variant == 1 ? 12f : 0f)
            .Swing(TAIL, variant == 2 ? 25f : 5f, variant == 2 ? 4f : 1f, 0.2f, -10f);
    }

    /// <summary>Eating on the eat track: the head dips to the food and the mouth chews.</summary>
    private static void Eat(CreatureRig rig, string name, float duration, float chews)
    {
        // Neck and head dip once per chew, the neck between 8 and 20 degrees, so they stay in time
        // with the mouth keys. Nothing but neck, head and mouth is keyed, which leaves the rest of
        // the body to other tracks.
        new CreatureMotion(rig, name, duration)
            .Swing(NECK, 6f, chews, 0f, 14f).Swing(HEAD, 5f, chews, 0.15f, 8f)
            .Show(MOUTH, Chewing(chews));
    }

    private static (float, string?)[] Chewing(float chews)
    {
        // Two keys per chew, evenly spaced: 3 chews give six keys at 0, 1/6 up to 5/6, alternating
        // open and chewing. A fraction is cut off, so 2.5 would give two chews while the neck
        // still swings 2.5 times; pass whole numbers of at least 1.
        var keys = new (float, string?)[(int)chews * 2];
        for (int i = 0; i < keys.Length; i++) keys[i] = (i / (float)keys.Length, i % 2 == 0 ? CreatureFaceArt.OPEN : CreatureFaceArt.CHEW);
        return keys;
    }

    private static void AddDances(CreatureRig rig)
    {
        CreatureProportions p = rig.Size;
        for (int i = 0; i < 5; i++)
        {
            // Gives 0.5, 0.6, 0.7, 0.5 and 0.6 s. The clip lasts four beats, so a count of 4 waves
            // below means once per beat and 2 means once every two beats.
            float beat = 0.5f + 0.1f * (i % 3);
            Alive(new CreatureMotion(rig, CreatureMoves.DANCE_MOVES[i], beat * 4f), 4f, 1.4f)
                .Bob(BODY, new Vector2(0.06f + 0.02f * i, 0f), 2f).Bob(HOP, new Vector2(0f, 0.06f), 4f, 0f, Vector2.Zero, true)
                .Swing(NECK, 8f, 2f, 0.1f).Swing(HEAD, 6f + i, 4f, 0.15f)
                .Swing(LEG_FRONT, 18f, 2f, 0f).Swing(LEG_BACK, 18f, 2f, 0.5f).Swing(LEG_FRONT_FAR, 14f, 2f, 0.5f).Swing(LEG_BACK_FAR, 14f, 2f, 0f);
            // Rises from 0.35 for the first jump to 0.67 for the fifth, while the clip grows from
            // 1 to 1.4 s.
            float height = 0.35f + 0.08f * i;
            // HOP stays at zero until 0.2 so that the squash at 0.18 reads as a crouch before
            // take-off. The landing at 0.78 is shared by height, squash, turn and legs; move it in
            // all of them or the feet land out of time. Even jumps tilt one way and odd ones the
            // other.
            new CreatureMotion(rig, CreatureMoves.DANCE_JUMPS[i], 1f + 0.1f * i)
                .Move(HOP, (0f, Vector2.Zero), (0.2f, Vector2.Zero), (0.5f, new Vector2(0f, height)), (0.78f, Vector2.Zero), (1f, Vector2.Zero))
                .Stretch(HOP, (0f, Vector2.One), (0.18f, new Vector2(1.14f, 0.82f)), (0.4f, new Vector2(0.92f, 1.1f)), (0.78f, new Vector2(1.16f, 0.84f)), (1f, Vector2.One))
                .Turn(HOP, (0f, 0f), (0.3f, 0f), (0.55f, i % 2 == 0 ? 10f : -10f), (0.78f, 0f))
                .Turn(LEG_FRONT, (0f, 0f), (0.4f, -30f), (0.78f, 0f)).Turn(LEG_BACK, (0f, 0f), (0.4f, 30f), (0.78f, 0f))
                .Turn(LEG_FRONT_FAR, (0f, 0f), (0.4f, -26f), (0.78f, 0f)).Turn(LEG_BACK_FAR, (0f, 0f), (0.4f, 26f), (0.78f, 0f))
                .Turn(TAIL, (0f, 0f), (0.5f, 30f), (0.85f, -10f), (1f, 0f)).Turn(MANE_BACK, (0f, 0f), (0.5f, 12f), (0.85f, -6f), (1f, 0f));
            // Even entries tap a front leg and sway the neck twice, odd ones tap a back leg and
            // sway three times. Both counts are whole, so the loop closes.
            Alive(new CreatureMotion(rig, CreatureMoves.DANCE_STATICS[i], 1.6f + 0.2f * i), 4f, 1.3f)
                .Swing(NECK, 10f + 2f * i, 2f + i % 2, 0f).Swing(HEAD, 8f, 4f, 0.1f)
                .Breathe(BODY, new Vector2(-0.04f, 0.06f), 4f, 0f, null, true)
                .Swing(i % 2 == 0 ? LEG_FRONT : LEG_BACK, 25f, 2f, 0f, -10f)
                .Swing(TAIL, 25f, 4f, 0.2f, 10f);
        }
        for (int i = 0; i < 5; i++)
            Alive(new CreatureMotion(rig, CreatureMoves.DRESS_UPS[i], 2f + 0.3f * i), 2f, 1.2f)
                .Swing(NECK, 6f + 2f * i, 1f, 0.1f * i, i % 2 == 0 ? -6f : 6f).Swing(HEAD, 5f, 2f, 0.2f)
                .Bob(BODY, new Vector2(0.02f * (i % 3), 0.03f), 2f, 0f, Vector2.Zero, true);
        // Hop's keys are fractions, so its timing stretches with the clip: at 0.6 s it leaves the
        // floor at 0.13 s, peaks at 0.3 s and lands at 0.46 s.
        Hop(rig, CreatureMoves.DRESS_UP_CLICK, 0.6f, 0.25f);
        Hop(rig, CreatureMoves.TOY_JUMP, 1f, 0.8f);
        // Ends raised, turned by 200 degrees and shrunk to a hundredth, so it suits a single play;
        // looping would jump back to full size.
        new CreatureMotion(rig, CreatureMoves.ENTER_PORTAL, 1.2f)
            .Move(HOP, (0f, Vector2.Zero), (0.25f, Vector2.Zero), (0.6f, new Vector2(-0.2f, p.BodyHeight)), (1f, new Vector2(-0.4f, p.BodyHeight * 1.2f)))
            .Stretch(HOP, (0f, Vector2.One), (0.25f, new Vector2(1.15f, 0.8f)), (0.5f, new Vector2(0.9f, 1.15f)), (1f, new Vector2(0.01f, 0.01f)))
            .Turn(HOP, (0f, 0f), (0.4f, 0f), (1f, 200f));
    }

    /// <summary>Squat, spring up stretched, land squashed, settle: anticipation and a soft landing.</summary>
    public static CreatureMotion Hop(CreatureRig rig, string name, float duration, float height) =>
        new CreatureMotion(rig, name, duration)
            .Move(HOP, (0f, Vector2.Zero), (0.22f, Vector2.Zero), (0.5f, new Vector2(0f, height)), (0.76f, Vector2.Zero), (1f, Vector2.Zero))
            .Stretch(HOP, (0f, Vector2.One), (0.2f, new Vector2(1.15f, 0.8f)), (0.42f, new Vector2(0.9f, 1.12f)), (0.76f, new Vector2(1.14f, 0.84f)), (0.9f, new Vector2(0.97f, 1.03f)), (1f, Vector2.One))
            .Turn(LEG_FRONT, (0f, 0f), (0.45f, -28f), (0.76f, 0f)).Turn(LEG_BACK, (0f, 0f), (0.45f, 28f), (0.76f, 0f))
            .Turn(LEG_FRONT_FAR, (0f, 0f), (0.45f, -24f), (0.76f, 0f)).Turn(LEG_BACK_FAR, (0f, 0f), (0.45f, 24f), (0.76f, 0f))
            .Turn(TAIL, (0f, 0f), (0.5f, 30f), (0.85f, -12f), (1f, 0f)).Turn(MANE_BACK, (0f, 0f), (0.5f, 10f), (0.85f, -5f), (1f, 0f))
            .Turn(EAR, (0f, 0f), (0.5f, -15f), (0.85f, 8f), (1f, 0f));

    private static void AddToyMoves(CreatureRig rig)
    {
        foreach ((string name, float lean) in new[] { (CreatureMoves.CHEER_RIGHT, -8f), (CreatureMoves.CHEER_LEFT, 8f) })
            Hop(rig, name, 0.8f, 0.45f).Turn(NECK, (0f, 0f), (0.5f, lean - 8f), (1f, 0f));
        foreach ((string name, float lean) in new[] { (CreatureMoves.SAD_RIGHT, -6f), (CreatureMoves.SAD_LEFT, 6f) })
            Alive(new CreatureMotion(rig, name, 2.4f), 1f, 0.6f).Hold(NECK, 22f + lean).Hold(HEAD, 10f).Hold(TAIL, -25f).Hold(EAR, 30f).Hold(EAR_FAR, 25f);
        Alive(new CreatureMotion(rig, CreatureMoves.COTTON_CANDY_MAKING, 2f), 2f).Swing(NECK, 8f, 2f, 0f, -6f).Move(EYES, (0f, new Vector2(0.02f, 0.04f)));
        Eat(rig, CreatureMoves.COTTON_CANDY_EATING, 1.6f, 3f);
        Hop(rig, CreatureMoves.HAMMER_WIN, 0.9f, 0.55f);
        Alive(new CreatureMotion(rig, CreatureMoves.HAMMER_LOSE, 2f), 1f, 0.5f).Hold(NECK, 18f).Hold(EAR, 25f).Hold(TAIL, -20f);
        // The scale goes on ROOT because Gait already keys BODY and Hop keys HOP, so the entrance
        // does not compete with the step bounce. Over 1.6 s the creature grows past full size by
        // 0.32 s and settles by 0.48 s.
        Gait(rig, CreatureMoves.ENTER_MAIN, 0.8f, 2, 24f, 0.05f, 2f, false).Stretch(ROOT, (0f, new Vector2(0.6f, 0.6f)), (0.2f, new Vector2(1.05f, 1.05f)), (0.3f, Vector2.One));
        // Full size holds for 70% of the clip, about 1.1 s of walking, then a slight swell
        // precedes the shrink to a hundredth.
        Gait(rig, CreatureMoves.EXIT_MAIN, 0.8f, 2, 24f, 0.05f, 2f, false).Stretch(ROOT, (0f, Vector2.One), (0.7f, Vector2.One), (0.85f, new Vector2(1.08f, 1.08f)), (1f, new Vector2(0.01f, 0.01f)));
        Gait(rig, CreatureMoves.ENTER_SECOND, 0.8f, 2, 24f, 0.05f, 2f, false).Stretch(ROOT, (0f, new Vector2(0.6f, 0.6f)), (0.2f, new Vector2(1.05f, 1.05f)), (0.3f, Vector2.One));
        Hop(rig, CreatureMoves.ENTER_SECOND_FIRST, 1.2f, 0.7f).Stretch(ROOT, (0f, new Vector2(0.5f, 0.5f)), (0.3f, new Vector2(1.05f, 1.05f)), (0.45f, Vector2.One));
        Gait(rig, CreatureMoves.EXIT_SECOND, 0.8f, 2, 24f, 0.05f, 2f, false).Stretch(ROOT, (0f, Vector2.One), (0.7f, Vector2.One), (1f, new Vector2(0.01f, 0.01f)));
        for (int i = 0; i < 3; i++)
            Alive(new CreatureMotion(rig, CreatureMoves.SINGS[i], 1.6f + 0.4f * i), 2f, 1.2f)
                .Swing(NECK, 10f, 2f + i, 0f, -10f).Swing(HEAD, 6f, 2f + i, 0.1f, -6f).Swing(BODY, 3f, 2f + i, 0.05f)
                .Show(MOUTH, (0f, CreatureFaceArt.OPEN), (0.3f, CreatureFaceArt.ROUND), (0.55f, CreatureFaceArt.OPEN), (0.8f, CreatureFaceArt.ROUND));
        // Neck and front leg share their key times, so they strike the pose together and hold it
        // for half of the 1.2 s.
        Alive(new CreatureMotion(rig, CreatureMoves.DAB, 1.2f), 1f)
            .Turn(NECK, (0f, 0f), (0.25f, 28f), (0.75f, 28f), (1f, 0f)).Turn(LEG_FRONT, (0f, 0f), (0.25f, -110f), (0.75f, -110f), (1f, 0f));
        Hop(rig, CreatureMoves.HAIR_REACT, 0.9f, 0.3f).Turn(HEAD, (0f, 0f), (0.5f, -12f), (1f, 0f));
        for (int i = 0; i < 3; i++)
            Alive(new CreatureMotion(rig, CreatureMoves.SELECTS[i], 2f + 0.4f * i), 2f, 1.2f)
                .Swing(NECK, 5f + 3f * i, 2f, 0f, -4f).Bob(BODY, new Vector2(0f, 0.03f), 2f + 2f * i, 0f, Vector2.Zero, true).Swing(TAIL, 20f, 4f, 0.2f, 8f);
    }
}
