/*
 * Fills the arcade door's skeleton data with its animations. ArcadeDoorRig.Build calls
 * AddAnimations once the bones, slots and skins exist, and passes them in as DoorParts together
 * with the share of their width the open panels keep. Panels drives the folding for every clip
 * that moves or holds the panels, and Crossing is one pattern that serves five clips with
 * different timings. Lock and Unlock also key attachments, because the padlock's slots are created
 * empty.
 */
using System.Linq;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeDoorRig;

namespace Zephlings;

/// <summary>The arcade door's animations: the chasing idle, the panels folding open and shut, the crossings and the padlock.</summary>
public static class ArcadeDoorMoves
{
    /// <summary>
    /// The clip lengths. Several clips also use fixed key times, so a length has to stay above the
    /// latest of them: 0.42 for LOCK_TIME and 0.9 for UNLOCK_TIME.
    /// </summary>
    public const float IDLE_TIME = 1.6f;
    public const float PANEL_TIME = 0.35f;
    public const float JUMP_IN_TIME = 2.2f;
    public const float WALK_OUT_TIME = 2.4f;
    public const float ARRIVE_TIME = 2.5f;
    public const float ARRIVE_FIRST_TIME_TIME = 4f;
    public const float LEAVE_TIME = 1.6f;
    public const float LOCK_TIME = 0.6f;
    public const float UNLOCK_TIME = 1.2f;

    public static void AddAnimations(SkeletonData data, DoorParts p, float openScale)
    {
        Idle(data.AddAnimation(IDLE, IDLE_TIME), p);
        // OPEN and CLOSE mirror each other: each starts at the scale where the other ends, so they
        // can follow one another without a jump.
        Panels(data.AddAnimation(OPEN, PANEL_TIME), p, (0f, 1f), (PANEL_TIME, openScale));
        Panels(data.AddAnimation(CLOSE, PANEL_TIME), p, (0f, openScale), (PANEL_TIME, 1f));
        FloorOpen(data.AddAnimation(FLOOR_OPEN, 0.6f), p);
        // The last two numbers are when the panels are fully open and when they begin to shut.
        // They must rise and stay below the clip's length; here 1.7 of 2.2 s leaves 0.5 s for
        // shutting.
        Crossing(data.AddAnimation(JUMP_IN, JUMP_IN_TIME), p, openScale, 0.3f, 1.7f);
        Crossing(data.AddAnimation(WALK_OUT, WALK_OUT_TIME), p, openScale, 0.3f, 2f);
        Crossing(data.AddAnimation(ARRIVE, ARRIVE_TIME), p, openScale, 0.3f, 2.15f);
        Crossing(data.AddAnimation(ARRIVE_FIRST_TIME, ARRIVE_FIRST_TIME_TIME), p, openScale, 0.6f, 3.6f);
        Crossing(data.AddAnimation(LEAVE, LEAVE_TIME), p, openScale, 0.25f, 1.15f);
        Lock(data.AddAnimation(LOCK, LOCK_TIME), p);
        Unlock(data.AddAnimation(UNLOCK, UNLOCK_TIME), p);
    }

    private static void Idle(Animation a, DoorParts p)
    {
        ArcadeRigKit.Chase(a, p.Bulbs, 4);
        ArcadeRigKit.Breathe(a, p.Glow, 0.55f);
        // First and last keys are equal, so the swing has no jump when the clip repeats.
        a.Rotate(p.Sign).Key(0f, -2f, KeyCurve.Smooth).Key(a.Duration / 2f, 2f, KeyCurve.Smooth).Key(a.Duration, -2f);
        // A single key holds the panels shut, which also brings them back after a clip that left
        // them open.
        Panels(a, p, (0f, 1f));
    }

    /// <summary>The panels fold towards the pillars: 1 is shut, a small share is open.</summary>
    private static void Panels(Animation a, DoorParts p, params (float Time, float Scale)[] keys)
    {
        foreach (BoneData panel in new[] { p.PanelLBone, p.PanelRBone })
        {
            // Only x is scaled. Each panel's bone sits on the doorway's edge with its shape
            // reaching inwards, so shrinking draws it to the pillar: at 0.12 a 1.05 wide panel
            // keeps about 0.13.
            ScaleTimeline scale = a.Scale(panel);
            foreach ((float time, float s) in keys) scale.Key(time, new Vector2(s, 1f), KeyCurve.Smooth);
        }
    }

    /// <summary>Opens, holds while a creature passes with the glow and the step flaring, and shuts again.</summary>
    private static void Crossing(Animation a, DoorParts p, float openScale, float opened, float closing)
    {
        // Equal keys at opened and closing keep the doorway clear between those two times.
        Panels(a, p, (0f, 1f), (opened, openScale), (closing, openScale), (a.Duration, 1f));
        a.Tint(p.Glow).Key(0f, Color.White.WithAlpha(0.6f), KeyCurve.Smooth).Key(opened, Color.White, KeyCurve.Smooth)
            .Key(closing, Color.White, KeyCurve.Smooth).Key(a.Duration, Color.White.WithAlpha(0.6f));
        a.Tint(p.StepGlow).Key(0f, Color.White.WithAlpha(0.5f), KeyCurve.Smooth).Key(opened, Color.White, KeyCurve.Smooth)
            .Key(closing, Color.White, KeyCurve.Smooth).Key(a.Duration, Color.White.WithAlpha(0.5f));
        a.Rotate(p.Sign).Key(0f, 0f, KeyCurve.Smooth).Key(opened, -6f, KeyCurve.Smooth).Key(closing, 6f, KeyCurve.Smooth).Key(a.Duration, 0f);
        // Has no key at closing, so the step starts to shrink as soon as the panels are open and
        // eases back over the rest of the clip.
        a.Scale(p.Step).Key(0f, Vector2.One, KeyCurve.Smooth).Key(opened, new Vector2(1.12f, 1.3f), KeyCurve.Smooth).Key(a.Duration, Vector2.One);
        // The count grows with the clip, six for each second, and the cast drops the fraction: 2.2
        // s gives 13 and 1.6 s gives 9.
        ArcadeRigKit.Chase(a, p.Bulbs, (int)(a.Duration * 6f));
    }

    private static void FloorOpen(Animation a, DoorParts p)
    {
        // Moves only the step and its glow; the panels get no keys here.
        a.Scale(p.Step).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.3f, new Vector2(1.25f, 1.6f), KeyCurve.Smooth).Key(a.Duration, Vector2.One);
        a.Tint(p.StepGlow).Key(0f, Color.White.WithAlpha(0.5f), KeyCurve.Smooth).Key(0.3f, Color.White, KeyCurve.Smooth).Key(a.Duration, Color.White.WithAlpha(0.5f));
    }

    /// <summary>The padlock drops onto the shut door with a bounce and stays.</summary>
    private static void Lock(Animation a, DoorParts p)
    {
        ShowLock(a, 0f);
        Panels(a, p, (0f, 1f));
        // Lands at 0.3 s, hops to 0.12 and rests at the end. The shackle's bone and the plate's
        // slots hang on this bone and fall with it.
        a.Translate(p.Lock).Key(0f, new Vector2(0f, 1.2f), KeyCurve.Smooth).Key(0.3f, Vector2.Zero, KeyCurve.Smooth).Key(0.42f, new Vector2(0f, 0.12f), KeyCurve.Smooth).Key(a.Duration, Vector2.Zero);
        // Stretched tall while falling, squashed at 0.3 s, the moment of landing.
        a.Scale(p.Lock).Key(0f, new Vector2(0.9f, 1.1f), KeyCurve.Smooth).Key(0.3f, new Vector2(1.12f, 0.88f), KeyCurve.Smooth).Key(a.Duration, Vector2.One);

        void ShowLock(Animation anim, float at)
        {
            anim.Show(p.LockShackle).Key(at, "lockShackle");
            anim.Show(p.LockBody).Key(at, "lockBody");
            // Both egg slots hold their picture under the same attachment name, so the slot's own
            // name would not do for Egg2. The plate's slots below are each named like their
            // attachment.
            anim.Show(p.Egg).Key(at, LOCK_ATTACHMENT);
            anim.Show(p.Egg2).Key(at, LOCK_ATTACHMENT);
            foreach (SlotData slot in p.Condition) anim.Show(slot).Key(at, slot.Name);
        }
    }

    /// <summary>The padlock shivers, its shackle pops up, and it floats away fading; the egg on the sign stays a moment longer.</summary>
    private static void Unlock(Animation a, DoorParts p)
    {
        float end = a.Duration;
        // The null keys empty the slots at the end, the moment the fades below reach zero alpha,
        // so nothing visibly pops out.
        a.Show(p.LockShackle).Key(0f, "lockShackle").Key(end, null);
        a.Show(p.LockBody).Key(0f, "lockBody").Key(end, null);
        a.Show(p.Egg).Key(0f, LOCK_ATTACHMENT).Key(end, null);
        a.Show(p.Egg2).Key(0f, LOCK_ATTACHMENT).Key(end, null);
        foreach (SlotData slot in p.Condition) a.Show(slot).Key(0f, slot.Name).Key(end, null);
        RotateTimeline shake = a.Rotate(p.Lock);
        // Seven keys 0.1 s apart; the last, at 0.6 s, leaves the lock at -8, and the next key
        // brings it upright.
        for (int i = 0; i <= 6; i++) shake.Key(i * 0.1f, i % 2 == 0 ? -8f : 8f, KeyCurve.Smooth);
        shake.Key(0.75f, 0f);
        // The shackle pops from 0.6 to 0.72 s, and only then does the whole lock rise, carrying
        // the shackle along.
        a.Translate(p.Shackle).Key(0.6f, Vector2.Zero, KeyCurve.Smooth).Key(0.72f, new Vector2(0f, 0.3f));
        a.Translate(p.Lock).Key(0.72f, Vector2.Zero, KeyCurve.Smooth).Key(end, new Vector2(0f, 1.4f));
        a.Scale(p.Lock).Key(0.6f, Vector2.One, KeyCurve.Smooth).Key(0.72f, new Vector2(1.2f, 1.2f), KeyCurve.Smooth).Key(end, new Vector2(0.6f, 0.6f));
        // Append yields a new sequence and leaves p.Condition as it is. Egg2 is left out because
        // it hangs on the sign, not the lock, and starts to fade later, at 0.9 s.
        foreach (SlotData slot in p.Condition.Append(p.LockShackle).Append(p.LockBody).Append(p.Egg))
            a.Tint(slot).Key(0.72f, Color.White, KeyCurve.Smooth).Key(end, Color.White.WithAlpha(0f));
        a.Tint(p.Egg2).Key(0.9f, Color.White, KeyCurve.Smooth).Key(end, Color.White.WithAlpha(0f));
        // Peaks in pink just as the sign's egg begins to fade, then returns to white so that no
        // tint remains.
        a.Tint(p.SignStar).Key(0.72f, Color.White, KeyCurve.Smooth).Key(0.9f, Palette.Bubblegum, KeyCurve.Smooth).Key(end, Color.White);
    }
}
