/*
 * Runs one music layer from its start through the epic moments. OnCreate reads the player's music
 * switch, OnStart goes to GameStart, which plays and perhaps mutes the layer, and DanceGameMusic
 * later calls EpicMoment, which mutes or unmutes it by its flags. Muting changes only the volume,
 * so the clip runs on and keeps time with the other layers. Volume changes made here go through
 * Fade or SetVolumeNow, which cancel the running fade first.
 */
using System.Collections;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Tweens;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>One layer of the dance music: an audio source of the scene, muted and unmuted (with fades) as the epic moment starts and ends.</summary>
public sealed class Soundtrack : Behaviour
{
    public const int DEFAULT_TWEEN_ID = -1;

    public AudioClip? audioClip { get; set; }

    public AudioSource? audioSource { get; set; }

    public bool playOnStart { get; set; }

    public bool muteOnStart { get; set; }

    public bool muteOnEpicMomentStart { get; set; }

    public bool unmuteOnEpicMomentStart { get; set; }

    public bool muteOnEpicMomentOver { get; set; }

    public bool unmuteOnEpicMomentOver { get; set; }

    public bool unmuteOnEpicMomentAfterTime { get; set; }

    public float epicMomentUnmuteAfterTime { get; set; }

    public bool useFadeIn { get; set; }

    public bool useFadeOut { get; set; }

    public float fadeTime { get; set; }

    /// <summary>
    /// Id of the running fade, or DEFAULT_TWEEN_ID while there is none.
    /// </summary>
    public int fadeTweenId { get; private set; } = DEFAULT_TWEEN_ID;

    public bool musicPlaying { get; private set; }

    public bool musicMuted { get; private set; }

    /// <summary>The player's music switch as it was when the layer was made.</summary>
    public bool musicAllowed { get; private set; }

    private Routine? delayedUnmute;

    private string ClipName => audioClip?.Name ?? "";

    protected override void OnCreate()
    {
        fadeTweenId = DEFAULT_TWEEN_ID;
        // Read once, so a later change of the switch does not reach this layer.
        musicAllowed = PlayerDataManager.MUSIC.Get();
    }

    protected override void OnStart() => GameStart();

    public void GameStart()
    {
        if (!musicAllowed)
        {
            Log.Info("Music turned off");
            return;
        }
        if (playOnStart && !musicPlaying) StartAudio();
        // Comes after StartAudio, so a muted layer is already playing and only its volume has to
        // change later.
        if (muteOnStart) MuteAudio();
    }

    public void StartAudio()
    {
        if (musicPlaying)
        {
            Log.Info("Audio already playing: " + ClipName);
            return;
        }
        if (audioSource is not null)
        {
            audioSource.Clip = audioClip;
            audioSource.Play();
        }
        // A layer that GameStart mutes next gets no fade in, since the mute would cancel it at
        // once.
        if (!muteOnStart && useFadeIn) FadeInAudio();
        musicPlaying = true;
    }

    public void MuteAudio()
    {
        if (musicMuted)
        {
            Log.Info("Audio already muted: " + ClipName);
            return;
        }
        if (useFadeOut) FadeOutAudio();
        else SetVolumeNow(0f);
        // Set when the fade begins, not when it ends, so an unmute that comes during the fade out
        // is accepted and turns it round.
        musicMuted = true;
    }

    public void UnmuteAudio()
    {
        if (!musicMuted)
        {
            Log.Info("Audio already unmuted: " + ClipName);
            return;
        }
        if (useFadeIn) FadeInAudio();
        else SetVolumeNow(1f);
        musicMuted = false;
    }

    public void FadeInAudio() => Fade(1f);

    public void FadeOutAudio() => Fade(0f);

    public void StopFadeAnimation()
    {
        if (fadeTweenId != DEFAULT_TWEEN_ID) Tweens.Cancel(fadeTweenId);
        fadeTweenId = DEFAULT_TWEEN_ID;
    }

    public void EpicMoment(bool started)
    {
        if (!musicAllowed)
        {
            Log.Info("Music turned off");
            return;
        }
        if (started)
        {
            // With both start flags set the layer ends up muted, because the mute comes second;
            // the same holds for the two flags at the end.
            if (unmuteOnEpicMomentStart) UnmuteAudio();
            if (muteOnEpicMomentStart) MuteAudio();
            if (unmuteOnEpicMomentAfterTime) delayedUnmute = StartRoutine(UnmuteLater());
            return;
        }
        // Stops a wait still running, or the layer would be unmuted after the epic moment is over.
        delayedUnmute?.Stop();
        delayedUnmute = null;
        if (unmuteOnEpicMomentOver) UnmuteAudio();
        if (muteOnEpicMomentOver) MuteAudio();
    }

    private IEnumerator UnmuteLater()
    {
        yield return new WaitForSeconds(epicMomentUnmuteAfterTime);
        delayedUnmute = null;
        UnmuteAudio();
    }

    private void SetVolumeNow(float volume)
    {
        // A fade left running would overwrite this volume at its next step.
        StopFadeAnimation();
        if (audioSource is not null) audioSource.Volume = volume;
    }

    private void Fade(float to)
    {
        StopFadeAnimation();
        if (audioSource is not AudioSource source) return;
        // Starts from the present volume to avoid a jump: a fade out stopped at 0.4 turns into a
        // fade from 0.4 to 1, again over the whole fadeTime.
        Tween fade = Tweens.Value(GameObject, source.Volume, to, fadeTime, v => source.Volume = v);
        fadeTweenId = fade.Id;
        // Forgets the finished fade, so StopFadeAnimation does not try to cancel it.
        fade.OnComplete(() => fadeTweenId = DEFAULT_TWEEN_ID);
    }
}
