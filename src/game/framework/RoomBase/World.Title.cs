using System;
using System.Numerics;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

public sealed partial class World
{
    public const float PLAY_PULSE = 0.1f;
    public const float PLAY_PULSE_SPEED = 4f;

    /// <summary>The maker's video channel, opened by the title's video button.</summary>
    public const string VIDEO_CHANNEL_URL = "https://www.lumbrix.games/videos";

    /// <summary>The Play button: the daily bonus first when one is due, then the main room.</summary>
    public void StartGame()
    {
        if (!TUTORIAL_DONE.Get()) tutorialMode = true;
        SoundController.PlaySound(Sounds.ButtonClick);
        if (DailyBonusController.IsDailyBonusAvailable) DailyBonusController.ShowPanel(ContinueGameTransition);
        else BeginLoadingScene(Scenes.Room);
    }

    public void ContinueGameTransition() => BeginLoadingScene(Scenes.Room);

    public void ToggleMusic()
    {
        isMusicOn = !isMusicOn;
        if (!skipSound) SoundController.PlaySound(Sounds.ButtonClick);
        if (MusicController.Instance?.sourceMusic is { } source) source.Volume = MusicController.MAX_MUSIC_VOLUME;
        mixer?.SetFloat(GameMixer.MUSIC_VOLUME, isMusicOn ? GameMixer.MUSIC_ON_DB : GameMixer.OFF_DB);
        PlayerDataManager.IsMusicOn = isMusicOn;
    }

    public void ToggleSFX()
    {
        isSfxOn = !isSfxOn;
        if (!skipSound) SoundController.PlaySound(Sounds.ButtonClick);
        mixer?.SetFloat(GameMixer.SFX_VOLUME, isSfxOn ? GameMixer.SFX_ON_DB : GameMixer.OFF_DB);
        PlayerDataManager.IsSfxOn = isSfxOn;
    }

    public void PrivacyPolicy()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        PrivacyPolicyController.Closed -= ClosePrivacyPolicy;
        PrivacyPolicyController.Closed += ClosePrivacyPolicy;
        PrivacyPolicyController.Show();
    }

    /// <summary>Once the policy's window has closed; a title left meanwhile is no longer asked.</summary>
    public void ClosePrivacyPolicy()
    {
        PrivacyPolicyController.Closed -= ClosePrivacyPolicy;
        if (!PlayerState.IsFirstRun) CrossPromoLoader.ShowPromoPanel(true);
    }

    protected override void OnDestroyed()
    {
        PrivacyPolicyController.Closed -= ClosePrivacyPolicy;
        base.OnDestroyed();
    }

    public void OpenVideos()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        Application.OpenUrl(VIDEO_CHANNEL_URL);
    }

    private void StartTitle()
    {
        MusicController.PlaySoundtrack(Track.Intro, false);
        if (FirstTimeIntroScreen) FirstTimeIntroScreen = false;
        else CrossPromoLoader.ShowPromoPanel(true);
        AnalyticsTracker.TrackSceneVisit("Start");
        AnalyticsTracker.TrackPrevSessionAvgSnowGlobeUse();
    }

    // The switches and the flags they flip start from the stored states together, so the first tap turns a stored
    // "off" on rather than off again; the mixer takes the same states in both modes.
    private void ApplySwitches()
    {
        isMusicOn = PlayerDataManager.IsMusicOn;
        isSfxOn = PlayerDataManager.IsSfxOn;
        toggleMusic?.SetIsOnWithoutNotify(isMusicOn);
        toggleSFX?.SetIsOnWithoutNotify(isSfxOn);
        mixer?.SetFloat(GameMixer.MUSIC_VOLUME, isMusicOn ? GameMixer.MUSIC_ON_DB : GameMixer.OFF_DB);
        mixer?.SetFloat(GameMixer.SFX_VOLUME, isSfxOn ? GameMixer.SFX_ON_DB : GameMixer.OFF_DB);
    }

    // Pulses until the title's opening fade has ended.
    private void PulsePlayButton()
    {
        if (transformPlayButton is null) return;
        float s = 1f + PLAY_PULSE * MathF.Sin(PLAY_PULSE_SPEED * Engine.Loop.Time.CurrentTime);
        transformPlayButton.LocalScale = new Vector3(s, s, s);
    }
}
