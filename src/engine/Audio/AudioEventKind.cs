/*
 * Tells whether an AudioEvent records a voice starting or stopping.
 */
namespace Engine.Audio;

public enum AudioEventKind
{
    Start,
    Stop,
}
