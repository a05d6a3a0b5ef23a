using Engine.Audio;
using Engine.Objects;

namespace Zephlings;

/// <summary>Plays the title's intro jingle when the scene asks for it.</summary>
public sealed class IntroSoundController : Behaviour
{
    /// <summary>Scene data.</summary>
    public AudioSource? audioPlayer { get; set; }

    public AudioClip? intro { get; set; }

    public void PlayIntroSound()
    {
        if (audioPlayer is null) return;
        audioPlayer.Clip = intro;
        audioPlayer.Play();
    }
}
