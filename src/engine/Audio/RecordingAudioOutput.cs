/*
 * Start and Stop keep the list of sounding voices in step with the audio system and append a
 * snapshot to the event log. Change and Update do nothing, so later volume or pitch changes leave
 * no event.
 */
using System.Collections.Generic;
using Engine.Loop;

namespace Engine.Audio;

/// <summary>The headless output: hears nothing, remembers every start and stop, and which voices sound now.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<AudioEvent> events = new();
    private readonly List<AudioVoice> playing = new();

    public IReadOnlyList<AudioEvent> Events => events;

    public IReadOnlyList<AudioVoice> Playing => playing;

    /// <summary>The starts of a clip, oldest first.</summary>
    public List<AudioEvent> StartsOf(string clip) => events.FindAll(e => e.Kind == AudioEventKind.Start && e.Clip == clip);

    public void Start(AudioVoice voice)
    {
        playing.Add(voice);
        events.Add(Record(AudioEventKind.Start, voice));
    }

    public void Change(AudioVoice voice) { }

    public void Stop(AudioVoice voice)
    {
        playing.Remove(voice);
        events.Add(Record(AudioEventKind.Stop, voice));
    }

    public void Update() { }

    /// <summary>
    /// Voices still sounding stay in the playing list, so a later Stop can be logged without its
    /// Start.
    /// </summary>
    public void Clear() => events.Clear();

    /// <summary>
    /// Copies the values now, because the voice keeps changing.
    /// </summary>
    private static AudioEvent Record(AudioEventKind kind, AudioVoice v) =>
        new(kind, v.Clip.Name, v.SourceName, Time.RealtimeSinceStartup, v.Volume, v.Pan, v.Pitch, v.Position, v.Loop);
}
