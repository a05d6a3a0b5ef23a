namespace Engine.Audio;

/// <summary>A start or stop the recording output saw, at real seconds since start-up.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip, string Source, double At, float Volume, float Pan, float Pitch,
    float Position, bool Loop);
