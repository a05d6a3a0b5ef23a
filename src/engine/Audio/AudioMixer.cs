using System;
using System.Collections.Generic;

namespace Engine.Audio;

/// <summary>The host's buses and their named level parameters (dB). Every bus hangs under "Master".</summary>
public sealed class AudioMixer
{
    public const string MASTER = "Master";

    private readonly Dictionary<string, float> parameters = new();
    private readonly Dictionary<string, AudioMixerGroup> groups = new();

    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, MASTER, null, null);
        groups[MASTER] = Master;
    }

    public AudioMixerGroup Master { get; }

    /// <summary>The bus of that name, made under <paramref name="parent"/> (Master) on first request.</summary>
    public AudioMixerGroup Group(string name, string? volumeParameter = null, AudioMixerGroup? parent = null)
    {
        if (groups.TryGetValue(name, out AudioMixerGroup? found)) return found;
        var group = new AudioMixerGroup(this, name, volumeParameter, parent ?? Master);
        groups[name] = group;
        if (volumeParameter is not null) parameters.TryAdd(volumeParameter, 0f);
        return group;
    }

    public bool TryGetGroup(string name, out AudioMixerGroup group) => groups.TryGetValue(name, out group!);

    /// <summary>Sets a level parameter; clamped to -80..20 dB.</summary>
    public void SetFloat(string parameter, float db) => parameters[parameter] = Math.Clamp(db, Decibels.SILENT, 20f);

    public bool TryGetFloat(string parameter, out float db) => parameters.TryGetValue(parameter, out db);

    /// <summary>The parameter's level; 0 dB for one never set.</summary>
    public float GetFloat(string parameter) => parameters.GetValueOrDefault(parameter, 0f);
}
