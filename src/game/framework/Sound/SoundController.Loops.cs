/*
 * Starts and ends the looping sounds. Every start goes through PlayLoopAudio, which makes a fresh
 * source from the template, plays it and records it in loopingSounds; a stop finds that record,
 * removes it and destroys the source's object. The list is emptied when the active scene changes,
 * so a loop started before that can no longer be stopped through these methods.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Objects;

namespace Zephlings;

public sealed partial class SoundController
{
    /// <summary>Where every loop sounds, whether or not the caller asked for a positional one.</summary>
    public static readonly Vector3 LOOP_POSITION_YZ = new(0f, 2.2f, -6f);

    public static AudioSource? PlayLoopSound(Sounds id, bool isSpatial = false, float positionX = 0f, float volume = 1f,
        float customPitch = DRAWN_PITCH) =>
        Instance?.PlayLoopAudio(Instance.RandomClip(id), positionX, volume, customPitch, id.ToString(), id);

    public static AudioSource? PlayLoopSound(AudioClip? clip, bool isSpatial = false, float positionX = 0f, float volume = 1f,
        float customPitch = DRAWN_PITCH) =>
        Instance?.PlayLoopAudio(clip, positionX, volume, customPitch, clip?.ToString() ?? "", 0);

    /// <summary>Ends the oldest loop of that id; nothing when none plays.</summary>
    public static void StopLoopSound(Sounds id)
    {
        if (Instance is not SoundController controller) return;
        string name = id.ToString();
        int index = controller.loopingSounds.FindIndex(l => l.type == id || l.identifier == name);
        if (index < 0) return;
        AudioSource src = controller.loopingSounds[index].src;
        controller.loopingSounds.RemoveAt(index);
        if (EngineObject.Exists(src)) GameObject.Destroy(src.GameObject);
    }

    public static void StopLoopSound(AudioSource? src)
    {
        if (Instance is not SoundController controller || src is null) return;
        // Matched by reference, so a source without a record, such as a pooled one from PlaySound,
        // is left untouched.
        int index = controller.loopingSounds.FindIndex(l => ReferenceEquals(l.src, src));
        if (index < 0) return;
        controller.loopingSounds.RemoveAt(index);
        if (!EngineObject.Exists(src)) return;
        src.Stop();
        src.Volume = 0f;
        GameObject.Destroy(src.GameObject);
    }

    /// <summary>
    /// A null clip, as RandomClip gives for an id outside the table, does not end the start: the
    /// source is still recorded and returned.
    /// </summary>
    private AudioSource? PlayLoopAudio(AudioClip? clip, float positionX, float volume, float customPitch, string identifier, Sounds type)
    {
        if (prefabSound is null) return null;
        SoundSource made = GameObject.Instantiate(prefabSound);
        made.Transform.Position = LOOP_POSITION_YZ with { X = positionX };
        // Not part of the pool: a loop is never free for a one-shot.
        made.Enabled = false;
        if (made.source is not AudioSource src) return null;
        // DRAWN_PITCH draws once between 0.95 and 1.05, and every repeat of this loop keeps that
        // pitch.
        src.Pitch = PitchFor(customPitch);
        src.Clip = clip;
        src.Loop = true;
        src.Volume = volume;
        src.Play();
        loopingSounds.Add(new CustomAudioSource(src, identifier, type));
        return src;
    }
}
