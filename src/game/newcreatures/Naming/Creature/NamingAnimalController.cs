/*
 * Runs the naming creature as a small state machine over separate body, face and wing tracks.
 * SetAnimalState starts a state's animations, and their end callbacks lead onwards:
 * CompletedNaming goes to Happy, and Happy and LookAround go to Idle. Tick counts down to the next
 * blink while idle and lets go of a sound that has ended. The inherited Init must have found a
 * skeleton first, because without one SetAnimalState does nothing.
 */
using System.Collections.Generic;
using Engine.Audio;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

/// <summary>The creature on the naming stage: idle with blinking, looking around as the rooms turn, happy after a choice, and a final flourish once its profile is complete.</summary>
public sealed class NamingAnimalController : JumperAnimalController
{
    public const int BLINK_MIN = 2;
    /// <summary>
    /// Longest wait in seconds. The upper bound of Range is exclusive, so SetBlinkTimer adds 1 and
    /// draws whole seconds from 2 to 9.
    /// </summary>
    public const int BLINK_MAX = 9;

    /// <summary>Scene data: the completion animations with their sounds.</summary>
    public List<ZephlingAnimWithSfx> finalAnims { get; set; } = new();

    public NamingAnimalState currentState { get; private set; }

    public float blinkTimer { get; private set; }

    /// <summary>
    /// Remembers that the wing loop is already running, so that going back to idle does not restart
    /// it.
    /// </summary>
    public bool isWingIdle { get; private set; }

    public AudioSource? audioSource { get; private set; }

    public IReadOnlyList<ZephlingAnimation> happyBodyAnims { get; } = [ZephlingAnimation.BodyIdle01, ZephlingAnimation.BodyIdle02, ZephlingAnimation.BodyIdle03];

    public IReadOnlyList<ZephlingAnimation> happyFaceAnims { get; } =
        [ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03, ZephlingAnimation.FaceSelectScreen01, ZephlingAnimation.FaceSelectScreen03];

    /// <summary>
    /// The state is recorded only at the end, so a request that returns early leaves both the state
    /// and the running animations as they were.
    /// </summary>
    public void SetAnimalState(NamingAnimalState state)
    {
        if (currentAnimations is not UnicornAnimations a) return;
        switch (state)
        {
            case NamingAnimalState.Idle:
                a.PlayAnimation(ZephlingAnimation.BodyIdle01, true, (int)AnimationTrack.Body);
                SetBlinkTimer();
                PlayWingIdle();
                break;
            case NamingAnimalState.LookAround:
                // Turning rooms can ask for this repeatedly. A look already under way is not
                // restarted, and the final flourish is not cut short.
                if (currentState is NamingAnimalState.LookAround or NamingAnimalState.CompletedNaming) return;
                EmptyFace();
                LookAround(a);
                break;
            case NamingAnimalState.Happy:
                if (currentState == NamingAnimalState.Happy) return;
                EmptyFace();
                // The end of the body animation, not of the face, brings the creature back to
                // idle.
                a.PlayAnimation(GetRandom(happyBodyAnims), (int)AnimationTrack.Body, SetIdle);
                ZephlingAnimation face = GetRandom(happyFaceAnims);
                // FaceHappy02 plays without the happy sound.
                if (face != ZephlingAnimation.FaceHappy02) Voice(SoundController.PlaySound(Sounds.AnimalHappy, 1f, true, Position.X));
                a.PlayAnimation(face, false, (int)AnimationTrack.Face);
                break;
            case NamingAnimalState.CompletedNaming:
                EmptyFace();
                if (finalAnims.Count == 0) break;
                ZephlingAnimWithSfx final = GetRandom(finalAnims);
                // The flourish passes through Happy, whose own callback then returns to Idle.
                a.PlayAnimation(final.anim, (int)AnimationTrack.Body, () => SetAnimalState(NamingAnimalState.Happy));
                Voice(SoundController.PlaySound(final.sfx, true, Position.X));
                break;
        }
        currentState = state;
    }

    public void SetIdle() => SetAnimalState(NamingAnimalState.Idle);

    /// <summary>
    /// Runs on entering idle and again when each blink ends, so one blink schedules the next. It
    /// also clears the face left by the previous state or blink.
    /// </summary>
    public void SetBlinkTimer()
    {
        blinkTimer = RandomSource.Range(BLINK_MIN, BLINK_MAX + 1);
        EmptyFace();
    }

    public void EmptyFace() => currentAnimations?.PlayAnimation(ZephlingAnimation.FaceEmpty, false, (int)AnimationTrack.Face);

    public void PlayWingIdle()
    {
        if (unicornCategory != UnicornCategory.Flying || isWingIdle) return;
        isWingIdle = true;
        currentAnimations?.PlayAnimation(ZephlingAnimation.WingIdle, true, (int)AnimationTrack.Wings);
    }

    /// <summary>
    /// Clearing the flag lets the next PlayWingIdle, at the latest the one on entering Idle, raise
    /// the wings again.
    /// </summary>
    public void PlayWingDown()
    {
        if (unicornCategory != UnicornCategory.Flying) return;
        isWingIdle = false;
        currentAnimations?.PlayAnimation(ZephlingAnimation.WingDown, true, (int)AnimationTrack.Wings);
    }

    /// <summary>
    /// The list must not be empty, as there would be no element to index; the final animations are
    /// checked for that before the call.
    /// </summary>
    public static T GetRandom<T>(IReadOnlyList<T> list) => list[RandomSource.Range(0, list.Count)];

    protected override void Tick()
    {
        if (audioSource is not null && !audioSource.IsPlaying) audioSource = null;
        // A timer at or below zero means the blink is playing. Tick then waits for its callback to
        // set a new time, so the blink starts once and not on each tick.
        if (currentState != NamingAnimalState.Idle || blinkTimer <= 0f) return;
        blinkTimer -= Time.DeltaTime;
        if (blinkTimer <= 0f) currentAnimations?.PlayAnimation(ZephlingAnimation.FaceNeutral, (int)AnimationTrack.Face, SetBlinkTimer);
    }

    /// <summary>
    /// Picks one of four looks, each with exactly one callback to SetIdle. In case 2 the body loops
    /// and the end of the face animation finishes the look; in the default case the face loops and
    /// the body finishes it. Idle then replaces the loop that is left.
    /// </summary>
    private void LookAround(UnicornAnimations a)
    {
        const int body = (int)AnimationTrack.Body, face = (int)AnimationTrack.Face;
        switch (RandomSource.Range(0, 4))
        {
            case 0:
                a.PlayAnimation(ZephlingAnimation.BodyLookAround, body, SetIdle);
                PlayWingIdle();
                break;
            case 1:
                a.PlayAnimation(ZephlingAnimation.BodyDressUp03, body, SetIdle);
                PlayWingIdle();
                break;
            case 2:
                a.PlayAnimation(ZephlingAnimation.BodySelectScreen01, true, body);
                a.PlayAnimation(ZephlingAnimation.FaceSelectScreen01, face, SetIdle);
                PlayWingDown();
                break;
            default:
                a.PlayAnimation(ZephlingAnimation.BodySelectScreen02, body, SetIdle);
                a.PlayAnimation(ZephlingAnimation.FaceSelectScreen02, true, face);
                PlayWingDown();
                break;
        }
    }

    /// <summary>The creature says one thing at a time: a new sound stops the one still playing.</summary>
    private void Voice(AudioSource? next)
    {
        if (audioSource is not null && audioSource.IsPlaying) SoundController.StopSound(audioSource);
        audioSource = next;
    }
}
