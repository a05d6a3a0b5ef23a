/*
 * Merges the swells reported by several hover areas into one scaleMultiplier, which the base class
 * applies on its next Tick.
 */
using System.Collections.Generic;

namespace Zephlings;

/// <summary>A depth scale shared by several hover areas of one object: the largest swell wins.</summary>
public sealed class ScaleByZWithMultipleHoverFeedbacks : ScaleByZ
{
    public List<MultipleHoverFeedback> hoverFeedbacks { get; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (MultipleHoverFeedback feedback in hoverFeedbacks)
        {
            // Each area reads its resting multiplier through this link in OnStart, and would fall
            // back to 1 without it.
            feedback.scaleByZ = this;
            feedback.scaleStrength = HoverFeedback.DEFAULT_STRENGTH;
        }
    }

    protected override void OnActivate()
    {
        foreach (MultipleHoverFeedback feedback in hoverFeedbacks) feedback.OnUpdatedScale += UpdateScaleMultiplier;
    }

    protected override void OnDeactivate()
    {
        foreach (MultipleHoverFeedback feedback in hoverFeedbacks) feedback.OnUpdatedScale -= UpdateScaleMultiplier;
    }

    public void UpdateScaleMultiplier(MultipleHoverFeedback reporter)
    {
        // Starting from the reporter, hovering or not, lets the size sink back: a released area at
        // 1.04 gives 1.04, or 1.1 while another hovers at 1.1.
        float m = reporter.ScaleMultiplier;
        foreach (MultipleHoverFeedback feedback in hoverFeedbacks)
            if (feedback.hovering && feedback.ScaleMultiplier > m) m = feedback.ScaleMultiplier;
        scaleMultiplier = m;
    }
}
