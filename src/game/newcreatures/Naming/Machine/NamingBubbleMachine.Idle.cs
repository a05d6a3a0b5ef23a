/*
 * Loops through two completion callbacks: PlayIdle ends in PlayIdleActive, which ends in PlayIdle.
 * SpawBubbles breaks the loop by clearing isIdle, then sets it again and must call PlayIdle itself
 * to restart it.
 */
using Engine.Audio;

namespace Zephlings;

// The machine's idle loop: a calm breath, then a lively wobble with its sound, except while it is busy.
public sealed partial class NamingBubbleMachine
{
    public const int BODY_TRACK = 0;
    public const int BUTTON_TRACK = 1;

    private AudioSource? audioSource;

    public bool isIdle { get; private set; }

    protected override void OnStart()
    {
        isIdle = true;
        PlayIdle();
    }

    public void PlayIdle()
    {
        if (!isIdle) return;
        // Letting go of the source lets its sound ring out, since PlaySound stops only the one
        // held here.
        audioSource = null;
        animController?.PlayAnimation(BubbleMachineAnimation.Idle, BODY_TRACK, PlayIdleActive);
    }

    public void PlayIdleActive()
    {
        if (!isIdle) return;
        // While candidates are being cleared or unpacked, the calm breath repeats without wobble
        // or sound.
        if (NamingController.NamingInstance?.State is NamingSceneState.Refresh or NamingSceneState.UnpackingBubbles)
        {
            PlayIdle();
            return;
        }
        PlaySound(idleActiveSfx);
        animController?.PlayAnimation(BubbleMachineAnimation.IdleActive, BODY_TRACK, PlayIdle);
    }

    public void PlaySound(AudioClip? clip)
    {
        if (audioSource is { IsPlaying: true }) SoundController.StopSound(audioSource);
        audioSource = SoundController.PlaySound(clip, false, 0f, SOUND_VOLUME);
    }
}
