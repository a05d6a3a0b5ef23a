using Engine.Audio;
using Engine.Objects;
using Utility;
using Zephlings.Art;

namespace Zephlings;

/// <summary>Plays the game's sound effects through the mixer's "SFXVol" level; kept across scene loads.</summary>
public sealed class SoundController : Singleton<SoundController>
{
    public const string SFX_GROUP = "SFX";
    public const string SFX_VOLUME = "SFXVol";

    private AudioSource? source;

    /// <summary>One play of the effect; nothing without a controller.</summary>
    public static AudioSource? PlaySound(Sounds id, float volume = 1f)
    {
        if (Instance is not SoundController controller || controller.source is null) return null;
        controller.source.PlayOneShot(SoundBank.Sound(id.ToString()), volume);
        return controller.source;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        GameObject.KeepAcrossLoads(GameObject);
        source = GameObject.AddComponent<AudioSource>();
        source.OutputGroup = AudioSystem.Current.Mixer.Group(SFX_GROUP, SFX_VOLUME);
    }
}
