/*
 * Writes the chosen name on the board's label, either at once or after a timed sparkle sweep.
 * SetSelectedName first stops the sweep held in nameRoutine, then sets the text itself or hands
 * the name to Sweep, which moves the particles frame by frame and writes the text last.
 */
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The board's name button: a new name is written after a sparkle sweeps across the label.</summary>
public sealed class NamingBoardName : NamingBoardItem
{
    /// <summary>Scene data: the sparkles and the sweep's local x range and time.</summary>
    public UiSparkles? particles { get; set; }

    public float startX { get; set; }

    public float endX { get; set; }

    public float particlesTime { get; set; }

    public Routine? nameRoutine { get; private set; }

    public void SetSelectedName(string name, bool animate)
    {
        // A sweep left running would later write its older name over this one.
        StopRoutine(nameRoutine);
        nameRoutine = null;
        if (!animate)
        {
            if (text is not null) text.Text = name;
            return;
        }
        nameRoutine = StartRoutine(Sweep(name));
    }

    private IEnumerator Sweep(string name)
    {
        if (particles is not null)
        {
            particles.Play();
            Vector3 at = particles.Transform.LocalPosition;
            particles.Transform.LocalPosition = new Vector3(startX, at.Y, 0f);
        }
        float t = 0f;
        while (t < particlesTime)
        {
            yield return null;
            t += Time.DeltaTime;
            if (particles is not null)
            {
                // The ratio is capped at 1 because the last frame can overshoot particlesTime.
                float k = EaseFunctions.Evaluate(Ease.InOutQuad, System.Math.Min(t / particlesTime, 1f));
                particles.Transform.LocalPosition = particles.Transform.LocalPosition with { X = startX + (endX - startX) * k };
            }
        }
        particles?.Stop();
        if (text is not null) text.Text = name;
        // Cleared so that nameRoutine holds no finished sweep.
        nameRoutine = null;
    }
}
