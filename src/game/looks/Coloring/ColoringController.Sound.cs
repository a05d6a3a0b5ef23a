/*
 * Keeps one looping draw sound in step with the brush. IsDrawing takes each brush point and either
 * starts the loop or asks for its stop, and the stop is a routine that waits briefly, so a short
 * pause does not cut the sound. The two flags and the stored routine tie these calls together.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Platform;
using Engine.Routines;

namespace Zephlings;

public sealed partial class ColoringController
{
    public const float DRAW_SOUND_VOLUME = 0.5f;
    public const float DRAW_SOUND_MIN_PITCH = 0.95f;
    public const float DRAW_SOUND_MAX_PITCH = 1.05f;

    /// <summary>The draw sound stops this long after the brush stops, unless it moves again.</summary>
    public const float DRAW_SOUND_STOP_DELAY = 0.1f;

    private Routine? stopSound;

    public AudioSource? coloringSounds { get; private set; }

    public Sounds currentSound { get; private set; } = Sounds.DrawLoop;

    public bool isSoundPlaying { get; private set; }

    public bool isSoundStopping { get; private set; }

    /// <summary>The draw sound plays while the brush moves over the picture's colourable area.</summary>
    public void IsDrawing(Vector2 p)
    {
        // Off the area the sound is asked to stop. On it, the first point only sets isDrawing, so
        // sound starts with the next one.
        if (!raycast(p, out _, drawAreaCollider)) StopColoringSound();
        else if (isDrawing) PlayColoringSound();
        else isDrawing = true;
    }

    public void PlayColoringSound()
    {
        isSoundPlaying = true;
        isSoundStopping = false;
        // Cancelling the pending stop keeps the source, and its pitch, for the resumed stroke.
        StopRoutine(stopSound);
        stopSound = null;
        coloringSounds ??= SoundController.PlayLoopSound(currentSound, false, 0f, DRAW_SOUND_VOLUME,
            RandomSource.Range(DRAW_SOUND_MIN_PITCH, DRAW_SOUND_MAX_PITCH));
    }

    public void StopColoringSound()
    {
        // Repeated calls return here, so they cannot restart the wait.
        if (!isSoundPlaying || isSoundStopping) return;
        isSoundPlaying = false;
        isSoundStopping = true;
        StopRoutine(stopSound);
        stopSound = StartRoutine(StopColoringSounds());
    }

    public IEnumerator StopColoringSounds()
    {
        float waited = 0f;
        // Checked once per frame: at 0.04 s frames it ends after the third, at 0.12 s.
        while (waited < DRAW_SOUND_STOP_DELAY)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        if (coloringSounds is not null)
        {
            coloringSounds.Stop();
            SoundController.StopLoopSound(coloringSounds);
            coloringSounds = null;
        }
        isSoundStopping = false;
        stopSound = null;
    }
}
