/*
 * Tints one lamp by writing light and dark colours to its skeleton's slots. InitSlots resolves the
 * slot names once, from OnStart or from the first colour change, whichever comes first. SetColor
 * replaces a running change with a new ChangeColor routine, which reads the colours now on the
 * slots and blends from them through Write. The isAnimating flag links the two paths: while a
 * change is under way, OnStart must not put the start colours back.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A lava lamp whose background and bubbles carry a two-colour tint; a new colour blends in over a second.</summary>
public sealed class LavaLamp : Behaviour
{
    public const float BLEND_TIME = 1f;

    /// <summary>Scene data: the skeleton, its slots and their start colours.</summary>
    public SkeletonAnimation? skeleton { get; set; }

    public string background { get; set; } = "";

    public Color bgLightColor { get; set; } = Color.White;

    public Color bgDarkColor { get; set; } = Color.Black;

    public List<string> lavaBubbles { get; set; } = new();

    public Color bubblesLightColor { get; set; } = Color.White;

    public Color bubblesDarkColor { get; set; } = Color.Black;

    public bool isInitialized { get; private set; }

    public Slot? bgSlot { get; private set; }

    public List<Slot> lavaBubbleSlots { get; private set; } = new();

    /// <summary>
    /// True from the start of a change until its last write, including the one-step wait of a
    /// change without blending.
    /// </summary>
    public bool isAnimating { get; private set; }

    /// <summary>
    /// Only the first call looks anything up, so names changed afterwards have no effect. Bubble
    /// names without a slot are dropped from the list, and a missing background stays null, which
    /// the setters skip.
    /// </summary>
    public void InitSlots()
    {
        if (isInitialized) return;
        isInitialized = true;
        bgSlot = GetSlot(background);
        lavaBubbleSlots = lavaBubbles.Select(GetSlot).OfType<Slot>().ToList();
    }

    protected override void OnStart()
    {
        InitSlots();
        if (isAnimating) return;
        SetSlotColors(bgSlot, bgLightColor, bgDarkColor);
        SetSlotsColor(lavaBubbleSlots, bubblesLightColor, bubblesDarkColor);
    }

    public void SetColor(FavoriteColorData data, bool animate)
    {
        // A stopped routine never reaches its own reset of the flag, so it is cleared here. The
        // next blend then starts from whatever mix the stopped one left on the slots.
        isAnimating = false;
        StopAllRoutines();
        StartRoutine(ChangeColor(data, animate));
    }

    private IEnumerator ChangeColor(FavoriteColorData data, bool animate)
    {
        isAnimating = true;
        InitSlots();
        // One bubble can stand for the rest because they are written together with the same pair
        // of colours.
        Slot? bubble = lavaBubbleSlots.FirstOrDefault();
        // Start colours are read once, before the loop. Reading them again at each step would
        // blend from an already blended colour and bend the even fade.
        Color bgLightFrom = GetSlotColor(bgSlot, true), bgDarkFrom = GetSlotColor(bgSlot, false);
        Color bubbleLightFrom = GetSlotColor(bubble, true), bubbleDarkFrom = GetSlotColor(bubble, false);
        if (!animate)
        {
            // The flag stays true over this wait, so an OnStart that runs meanwhile leaves the
            // slots alone. The write with t = 1 then sets the full target colours.
            yield return null;
            Write(data, 1f, bgLightFrom, bgDarkFrom, bubbleLightFrom, bubbleDarkFrom);
            isAnimating = false;
            yield break;
        }
        for (float t = 0f; t < BLEND_TIME;)
        {
            t += Engine.Loop.Time.DeltaTime;
            // The cap makes the last step land on the target: from 0.98 s, a step of 0.05 s gives
            // 1.03, written as 1. The loop ends only after that write.
            Write(data, System.Math.Min(1f, t / BLEND_TIME), bgLightFrom, bgDarkFrom, bubbleLightFrom, bubbleDarkFrom);
            yield return null;
        }
        isAnimating = false;
    }

    private void Write(FavoriteColorData data, float t, Color bgLightFrom, Color bgDarkFrom, Color bubbleLightFrom, Color bubbleDarkFrom)
    {
        SetSlotColors(bgSlot, Color.Lerp(bgLightFrom, data.bgLightColor, t), Color.Lerp(bgDarkFrom, data.bgDarkColor, t));
        // Bubbles have their own light colour but share the dark colour of the background.
        SetSlotsColor(lavaBubbleSlots, Color.Lerp(bubbleLightFrom, data.lavaBubbleColor, t), Color.Lerp(bubbleDarkFrom, data.bgDarkColor, t));
    }

    public Slot? GetSlot(string name) => skeleton?.Skeleton.FindSlot(name);

    /// <summary>Red, green and blue of the light or the dark colour, with the slot's alpha.</summary>
    public static Color GetSlotColor(Slot? slot, bool light)
    {
        // White is only a filler for the blend, as the setters ignore a null slot.
        if (slot is null) return Color.White;
        Color c = light ? slot.Color : slot.DarkColor;
        return new Color(c.R, c.G, c.B, slot.Color.A);
    }

    public static void SetSlotColors(Slot? slot, Color light, Color dark)
    {
        SetSlotLightColor(slot, light);
        SetSlotDarkColor(slot, dark);
    }

    public static void SetSlotsColor(IEnumerable<Slot> slots, Color light, Color dark)
    {
        foreach (Slot slot in slots) SetSlotColors(slot, light, dark);
    }

    /// <summary>Writes red, green and blue; the slot keeps its alpha.</summary>
    public static void SetSlotLightColor(Slot? slot, Color c)
    {
        if (slot is not null) slot.Color = new Color(c.R, c.G, c.B, slot.Color.A);
    }

    /// <summary>
    /// The dark colour gets alpha 1 whatever c carries; the opacity that GetSlotColor and the light
    /// setter keep is that of slot.Color.
    /// </summary>
    public static void SetSlotDarkColor(Slot? slot, Color c)
    {
        if (slot is not null) slot.DarkColor = new Color(c.R, c.G, c.B, 1f);
    }

    public static void SetSlotsLightColor(IEnumerable<Slot> slots, Color c)
    {
        foreach (Slot slot in slots) SetSlotLightColor(slot, c);
    }
}
