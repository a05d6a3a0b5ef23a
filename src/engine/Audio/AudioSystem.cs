using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Rendering;

namespace Engine.Audio;

/// <summary>
/// The host's voices. Each frame, after the frame's hooks, waiting voices count down their delays in real time,
/// sounding ones move on by pitch × real time, ended ones stop, and every voice's volume and pan are worked out
/// from its source, buses, master volume and distance to the listener (the main camera).
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioVoice> voices = new();
    private readonly List<AudioVoice> walked = new();
    private IAudioOutput output = new RecordingAudioOutput();
    private float masterVolume = 1f;
    private bool held;
    private int nextId = 1;

    /// <summary>The running host's audio.</summary>
    public static AudioSystem Current =>
        (EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.")).System<AudioSystem>();

    public AudioMixer Mixer { get; } = new();

    public IAudioOutput Output => output;

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Linear 0..1 over everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public void Attach(EngineHost host) => output = host.AudioOutput;

    /// <summary>While the game is held every voice is silent where it stands; it sounds again on release.</summary>
    internal void Hold(bool hold)
    {
        if (held == hold) return;
        held = hold;
        foreach (AudioVoice voice in voices)
            if (Mix(voice) && voice.Started) output.Change(voice);
        output.Update();
    }

    internal void Start(AudioSource source, AudioClip clip, float delay, float offset, bool oneShot, float volumeScale)
    {
        var voice = new AudioVoice(nextId++, source, clip, oneShot)
        {
            Loop = !oneShot && source.Loop,
            Pitch = source.Pitch,
            VolumeScale = volumeScale,
            Delay = Math.Max(0f, delay),
            CreatedFrame = Time.FrameCount,
        };
        voice.Position = source.Pitch < 0f && offset <= 0f ? clip.Length : Math.Min(offset, clip.Length);
        voices.Add(voice);
        Mix(voice);
        if (voice.Delay <= 0f) Begin(voice);
    }

    internal bool HasVoices(AudioSource source)
    {
        foreach (AudioVoice v in voices)
            if (v.Source == source) return true;
        return false;
    }

    internal AudioVoice? MainVoice(AudioSource source)
    {
        foreach (AudioVoice v in voices)
            if (v.Source == source && !v.OneShot) return v;
        return null;
    }

    internal void Seek(AudioVoice voice, float position)
    {
        voice.Position = Math.Min(position, voice.Clip.Length);
        if (!voice.Started) return;
        output.Stop(voice);
        output.Start(voice);
    }

    internal void StopMain(AudioSource source) => Stop(source, oneShotsToo: false);

    internal void StopAll(AudioSource source) => Stop(source, oneShotsToo: true);

    public int UpdateOrder => FrameOrder.AUDIO;

    public void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        foreach (AudioVoice voice in Snapshot())
        {
            AudioSource source = voice.Source;
            if (source.IsDestroyed || !source.GameObject.ActiveInHierarchy)
            {
                Remove(voice);
                continue;
            }
            if (voice.CreatedFrame != Time.FrameCount) Advance(voice, dt);
            if (!voices.Contains(voice)) continue;
            voice.Pitch = voice.OneShot ? voice.Pitch : source.Pitch;
            if (Mix(voice) && voice.Started) output.Change(voice);
        }
        output.Update();
    }

    private void Advance(AudioVoice voice, float dt)
    {
        if (!voice.Started)
        {
            voice.Delay -= dt;
            if (voice.Delay > 1e-6f) return;
            Begin(voice);
            dt = -voice.Delay;
        }
        float length = voice.Clip.Length;
        float position = voice.Position + dt * voice.Pitch;
        if (position >= 0f && position <= length)
        {
            voice.Position = position;
            return;
        }
        if (!voice.Loop || length <= 0f)
        {
            Remove(voice);
            return;
        }
        voice.Position = ((position % length) + length) % length;
    }

    private void Begin(AudioVoice voice)
    {
        voice.Started = true;
        output.Start(voice);
    }

    /// <summary>Works out the voice's volume and pan; true when either changed.</summary>
    private bool Mix(AudioVoice voice)
    {
        AudioSource s = voice.Source;
        float gain = s.Mute || held ? 0f : s.Volume * voice.VolumeScale * (s.OutputGroup?.Gain ?? Mixer.Master.Gain) * masterVolume;
        float pan = 0f;
        Camera? listener = Camera.Main;
        if (s.SpatialBlend > 0f && listener is not null)
        {
            Vector3 offset = s.Position - listener.Transform.Position;
            float distance = offset.Length();
            float span = Math.Max(1e-4f, s.MaxDistance - s.MinDistance);
            float falloff = Math.Clamp(1f - (distance - s.MinDistance) / span, 0f, 1f);
            gain *= 1f - s.SpatialBlend + s.SpatialBlend * falloff;
            pan = s.SpatialBlend * Math.Clamp(offset.X / Math.Max(1e-4f, s.MaxDistance), -1f, 1f);
        }
        bool changed = gain != voice.Volume || pan != voice.Pan;
        voice.Volume = gain;
        voice.Pan = pan;
        return changed;
    }

    /// <summary>Sources stop every frame: the voices are walked in place, in order, so nothing is copied or captured.</summary>
    private void Stop(AudioSource source, bool oneShotsToo)
    {
        for (int i = 0; i < voices.Count;)
        {
            AudioVoice voice = voices[i];
            if (voice.Source == source && (oneShotsToo || !voice.OneShot)) Remove(voice);
            else i++;
        }
    }

    /// <summary>The voices of this moment for the frame's update, in a list kept from frame to frame, so voices can end while walked.</summary>
    private List<AudioVoice> Snapshot()
    {
        walked.Clear();
        walked.AddRange(voices);
        return walked;
    }

    private void Remove(AudioVoice voice)
    {
        voices.Remove(voice);
        if (voice.Started) output.Stop(voice);
    }
}
