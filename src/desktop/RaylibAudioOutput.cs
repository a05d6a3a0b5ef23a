using System;
using System.Collections.Generic;
using Engine.Audio;
using Raylib_cs;

namespace Zephlings.Desktop;

// The game's own sound record would hide the device's sound type.
using Sound = Raylib_cs.Sound;

/// <summary>
/// Plays the audio system's voices on the sound device. Each clip is uploaded once (and its reversed copy once,
/// for negative pitch); each voice plays on its own alias of it. Without a device every call does nothing.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Playing> voices = new();
    private readonly bool ready;

    public RaylibAudioOutput()
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
    }

    /// <summary>A voice's sound: an alias of the clip's upload, or its own upload when it starts part-way in.</summary>
    private readonly record struct Playing(AudioVoice Voice, Sound Sound, bool OwnUpload);

    public void Start(AudioVoice voice)
    {
        if (!ready) return;
        AudioClip clip = voice.Pitch < 0f ? voice.Clip.Reversed : voice.Clip;
        float offset = voice.Pitch < 0f ? voice.Clip.Length - voice.Position : voice.Position;
        int skip = (int)(offset * clip.SampleRate);
        Playing playing = skip > 0 && skip < clip.Samples.Length
            ? new Playing(voice, Upload(clip.Samples.AsSpan(skip), clip.SampleRate), true)
            : new Playing(voice, Raylib.LoadSoundAlias(UploadOnce(clip)), false);
        voices[voice.Id] = playing;
        Apply(playing);
        Raylib.PlaySound(playing.Sound);
    }

    public void Change(AudioVoice voice)
    {
        if (ready && voices.TryGetValue(voice.Id, out Playing playing)) Apply(playing);
    }

    public void Stop(AudioVoice voice)
    {
        if (!ready || !voices.Remove(voice.Id, out Playing playing)) return;
        Release(playing);
    }

    /// <summary>Loops restart from the top when their sound runs out; the audio system keeps their timing.</summary>
    public void Update()
    {
        if (!ready) return;
        foreach (Playing playing in voices.Values)
            if (playing.Voice.Loop && !Raylib.IsSoundPlaying(playing.Sound)) Raylib.PlaySound(playing.Sound);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (Playing playing in voices.Values) Release(playing);
        voices.Clear();
        foreach (Sound sound in uploaded.Values) Raylib.UnloadSound(sound);
        uploaded.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void Apply(Playing playing)
    {
        AudioVoice v = playing.Voice;
        Raylib.SetSoundVolume(playing.Sound, v.Volume);
        Raylib.SetSoundPitch(playing.Sound, Math.Max(0.01f, Math.Abs(v.Pitch)));
        // The device's pan runs from 1 (left) to 0 (right).
        Raylib.SetSoundPan(playing.Sound, 0.5f - 0.5f * v.Pan);
    }

    private static void Release(Playing playing)
    {
        Raylib.StopSound(playing.Sound);
        if (playing.OwnUpload) Raylib.UnloadSound(playing.Sound);
        else Raylib.UnloadSoundAlias(playing.Sound);
    }

    private Sound UploadOnce(AudioClip clip)
    {
        if (uploaded.TryGetValue(clip, out Sound sound)) return sound;
        sound = Upload(clip.Samples, clip.SampleRate);
        uploaded[clip] = sound;
        return sound;
    }

    private static Sound Upload(ReadOnlySpan<float> samples, int sampleRate)
    {
        var pcm = new short[Math.Max(1, samples.Length)];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
