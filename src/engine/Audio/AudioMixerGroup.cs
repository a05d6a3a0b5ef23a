namespace Engine.Audio;

/// <summary>A bus sources play through; its level is a named mixer parameter in dB and it sits under a parent bus.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string? volumeParameter, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public string? VolumeParameter { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>The linear gain of this bus and every bus above it.</summary>
    public float Gain
    {
        get
        {
            float own = VolumeParameter is null ? 1f : Decibels.ToLinear(Mixer.GetFloat(VolumeParameter));
            return own * (Parent?.Gain ?? 1f);
        }
    }

    public override string ToString() => Name;
}
