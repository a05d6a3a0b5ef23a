/*
 * Fills wall panels with a name repeated to a fixed number of letters. ShowEffects starts one
 * AnimateSinglePanel routine per panel, either all at once for InitName or staggered for
 * PlayEffect. The panels' own text is the only record of what they show, so an animated change
 * reads it back and types over it.
 */
using System.Collections;
using System.Collections.Generic;
using System.Text;
using Engine.Text;
using Utility;

namespace Zephlings;

/// <summary>The name's room: letter panels that show the name repeated without spaces, typed over the previous one.</summary>
public sealed class NamingRoomName : NamingRoom
{
    public const int LETTER_COUNT_IN_PANEL = 25;
    /// <summary>
    /// Letters recognises a panel's text by these exact tags, so writing and reading must use the
    /// same two constants.
    /// </summary>
    public const string OPEN_MARKUP = "<mspace=mspace=5em>";
    public const string CLOSE_MARKUP = "</mspace>";
    public const float PANEL_STEP = 0.05f;
    public const float LETTER_STEP = 0.02f;

    /// <summary>Scene data.</summary>
    public List<TextRenderer> namePanels { get; set; } = new();

    protected override void OnCreate()
    {
        foreach (TextRenderer panel in namePanels) panel.Text = "";
    }

    public void InitName(string name) => StartRoutine(ShowEffects(name, 0f, true));

    public void PlayEffect(string name, float delay)
    {
        // Stops the panel routines as well, so an earlier name can't go on typing into the letters
        // of this one.
        StopAllRoutines();
        StartRoutine(ShowEffects(name, delay, false));
    }

    private IEnumerator ShowEffects(string name, float delay, bool noAnimation)
    {
        if (delay > 0f) yield return Yielder.Wait(delay);
        for (int i = 0; i < namePanels.Count; i++)
        {
            StartRoutine(AnimateSinglePanel(i, name, noAnimation));
            // With three panels the last starts 0.1 seconds after the first; at 25 letters of 0.02
            // seconds each, it ends about 0.6 seconds in.
            if (i < namePanels.Count - 1 && !noAnimation) yield return Yielder.Wait(PANEL_STEP);
        }
    }

    private IEnumerator AnimateSinglePanel(int index, string name, bool noAnimation)
    {
        TextRenderer panel = namePanels[index];
        string letters = name.Replace(" ", "").Replace("\t", "").Replace("\n", "").Replace("\r", "");
        // A name that is empty or only blanks leaves the panel as it was, and the modulo below
        // never meets a zero length.
        if (letters.Length == 0) yield break;
        var shown = new StringBuilder(noAnimation ? "" : Letters(panel.Text));
        for (int n = 0; n < LETTER_COUNT_IN_PANEL; n++)
        {
            // Wraps round the name: "Ada" gives eight full repeats and ends on a single "A" as the
            // 25th letter.
            char letter = letters[n % letters.Length];
            // A panel typed short by an earlier name grows where the new one runs past it.
            if (n < shown.Length) shown[n] = letter;
            else shown.Append(letter);
            panel.Text = OPEN_MARKUP + shown + CLOSE_MARKUP;
            if (!noAnimation) yield return Yielder.Wait(LETTER_STEP);
        }
    }

    /// <summary>The letters a panel shows, its markup taken off.</summary>
    private static string Letters(string text) =>
        text.StartsWith(OPEN_MARKUP, System.StringComparison.Ordinal) && text.EndsWith(CLOSE_MARKUP, System.StringComparison.Ordinal)
            ? text[OPEN_MARKUP.Length..^CLOSE_MARKUP.Length]
            : "";
}
