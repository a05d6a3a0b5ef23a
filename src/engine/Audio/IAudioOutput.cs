namespace Engine.Audio;

/// <summary>
/// Where sound goes: the desktop program's device, or a recorder in tests. The audio system owns timing; an
/// output only makes voices heard as they start, change and stop.
/// </summary>
public interface IAudioOutput
{
    /// <summary>The voice begins sounding from <see cref="AudioVoice.Position"/>.</summary>
    void Start(AudioVoice voice);

    /// <summary>Its volume, pan or pitch changed.</summary>
    void Change(AudioVoice voice);

    /// <summary>It ended or was stopped; it will not be mentioned again.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Once a frame, after the voices moved on.</summary>
    void Update();
}
