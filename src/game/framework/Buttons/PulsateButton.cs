/*
 * Runs one routine from start: a first wait, then a pulse and a pause per round. Visibility is
 * checked only at the top of each round, and once the loop ends nothing here starts it again.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A call to action that gives a short squeeze every few seconds, until the first time it finds itself hidden.</summary>
public sealed class PulsateButton : Behaviour
{
    public const float FIRST_WAIT = 1f;
    public const float PAUSE = 2.5f;
    /// <summary>
    /// Factors of the original scale, not of the previous step; the last one, 1, restores the
    /// original size.
    /// </summary>
    private static readonly (float Scale, float Time)[] pulse = { (0.9f, 0.075f), (1.1f, 0.15f), (1f, 0.15f) };

    public Vector3 originalScale { get; private set; }

    protected override void OnStart()
    {
        originalScale = Transform.LocalScale;
        StartRoutine(Pulsate());
    }

    private IEnumerator Pulsate()
    {
        yield return new WaitForRealSeconds(FIRST_WAIT);
        while (GameObject.ActiveInHierarchy)
        {
            Sequence sequence = Tweens.Sequence(GameObject);
            float length = 0f;
            foreach ((float scale, float time) in pulse)
            {
                sequence.Append(Tweens.Scale(GameObject, originalScale * scale, time).SetUnscaled());
                length += time;
            }
            sequence.SetUnscaled();
            // The wait covers the pulse as well, 0.375 + 2.5 = 2.875 seconds, so rounds don't
            // overlap. Tweens and wait both ignore time scale, which keeps them in step.
            yield return new WaitForRealSeconds(length + PAUSE);
        }
    }
}
