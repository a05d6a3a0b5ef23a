/*
 * Drives three groups of sources as one piece of music. OnCreate gathers the groups in allSources
 * and gives their sources clips; until then the methods that walk that list do nothing. Play,
 * FadeIn and FadeOut first stop the routines running here, so two fades never pull on the volumes
 * at once. Objects nearby register through ChangeMusicVolume and leave through ResetMusicVolume,
 * with the sums per source kept in affectedSources.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Routines;

namespace Zephlings;

/// <summary>
/// The layered music of a room: garden, room and beach sources that fade in and out together over 1 s, and that
/// nearby objects with music of their own may turn down.
/// </summary>
public sealed class MainGameMusic : Behaviour
{
    public const float FADE_TIME = 1f;
    public const float LOWERED_BEACH_VOLUME = 0.3f;
    public const string AMBIENCE = "Ambience";

    /// <summary>Scene data.</summary>
    public MusicAndVolume gardenMusic { get; set; } = new(new List<AudioSource>());

    public MusicAndVolume roomMusic { get; set; } = new(new List<AudioSource>());
    public MusicAndVolume beachMusic { get; set; } = new(new List<AudioSource>());
    public AudioClip? roomAudio { get; set; }
    public string pathToRoomAudio { get; set; } = "";
    public string pathToGardenMusic { get; set; } = "";
    public string pathToBeachMusic { get; set; } = "";
    public string pathToChristmasAudio { get; set; } = "";

    public WaitForEndOfFrame frame { get; } = WaitForEndOfFrame.Instance;
    public List<MusicAndVolume> allSources { get; } = new();
    public List<AffectedAudioSource> affectedSources { get; } = new();

    /// <summary>Every source at its group's volume, playing.</summary>
    public void Play()
    {
        StopAllRoutines();
        foreach (MusicAndVolume group in allSources)
            foreach (AudioSource source in group.sources)
            {
                source.Volume = group.volume;
                source.Play();
            }
    }

    public void FadeIn()
    {
        StopAllRoutines();
        StartRoutine(FadeInRoutine());
    }

    public void FadeOut()
    {
        StopAllRoutines();
        // On an inactive object the running fade is dropped and no new one starts, so the sources
        // are left as they are.
        if (GameObject.ActiveInHierarchy) StartRoutine(FadeOutRoutine());
    }

    /// <summary>Turns down by <paramref name="volumeDiff"/> every source within <paramref name="minDist"/> of x.</summary>
    public void ChangeMusicVolume(GameObject go, float volumeDiff, float positionX, float minDist)
    {
        foreach (MusicAndVolume group in allSources)
            foreach (AudioSource source in group.sources)
            {
                // Only x counts, and the limit itself is inside: with positionX 10 and minDist 5,
                // a source at 15 is turned down and one at 15.1 is not.
                if (MathF.Abs(source.Transform.Position.X - positionX) > minDist) continue;
                AffectedAudioSource? affected = affectedSources.Find(a => ReferenceEquals(a.audioSource, source));
                if (affected is null)
                {
                    // The group's volume becomes the ceiling that the source returns to. The entry
                    // stays in the list after its objects have gone, and the next call finds it
                    // again.
                    affected = new AffectedAudioSource(source, group.volume);
                    affectedSources.Add(affected);
                }
                affected.AddGameObject(go, volumeDiff);
            }
    }

    public void ResetMusicVolume(GameObject go)
    {
        // Removal changes the list inside each entry, not affectedSources, so the loop may call it
        // while iterating.
        foreach (AffectedAudioSource affected in affectedSources)
            if (affected.DoesGameObjectAffect(go)) affected.RemoveGameObject(go);
    }

    public void DecreaseBeachMusicVolume() => SetVolume(beachMusic, LOWERED_BEACH_VOLUME);

    public void ResetBeachMusicVolume() => SetVolume(beachMusic, beachMusic.volume);

    public void SetMainMusicBasedOnTheme()
    {
        if (MainConfig.EVENT_THEME == EventTheme.Christmas)
        {
            AudioClip? christmas = AudioClipLibrary.Load(pathToChristmasAudio);
            // The one clip replaces those of all three groups, Ambience sources included.
            foreach (MusicAndVolume group in allSources) SetClip(group, christmas, keepAmbience: false);
            return;
        }
        // A clip set in the scene wins over the path, which is then not loaded.
        SetClip(roomMusic, roomAudio ?? AudioClipLibrary.Load(pathToRoomAudio), keepAmbience: false);
        // The count check avoids loading a clip for a group without sources.
        if (gardenMusic.sources.Count > 0) SetClip(gardenMusic, AudioClipLibrary.Load(pathToGardenMusic), keepAmbience: true);
        if (beachMusic.sources.Count > 0) SetClip(beachMusic, AudioClipLibrary.Load(pathToBeachMusic), keepAmbience: true);
    }

    protected override void OnCreate()
    {
        allSources.Clear();
        allSources.Add(gardenMusic);
        allSources.Add(roomMusic);
        allSources.Add(beachMusic);
        SetMainMusicBasedOnTheme();
    }

    private static void SetClip(MusicAndVolume group, AudioClip? clip, bool keepAmbience)
    {
        foreach (AudioSource source in group.sources)
        {
            // Ambience sources carry their own clip.
            if (keepAmbience && source.Name.Contains(AMBIENCE, StringComparison.Ordinal)) continue;
            source.Clip = clip;
            source.Loop = true;
        }
    }

    private static void SetVolume(MusicAndVolume group, float volume)
    {
        foreach (AudioSource source in group.sources) source.Volume = volume;
    }

    private IEnumerator FadeInRoutine()
    {
        foreach (MusicAndVolume group in allSources)
            foreach (AudioSource source in group.sources)
            {
                source.Volume = 0f;
                source.Play();
            }
        float timer = 0f;
        while (timer < FADE_TIME)
        {
            // The cap makes the timer land exactly on FADE_TIME, which ends the loop after the
            // last step.
            timer = MathF.Min(timer + Time.DeltaTime, FADE_TIME);
            Step(Time.DeltaTime);
            yield return frame;
        }
    }

    private IEnumerator FadeOutRoutine()
    {
        float timer = 0f;
        while (true)
        {
            // Checked before stepping, so the sources stop one pass after the timer has filled and
            // the last lowered volume gets its frame.
            if (timer >= FADE_TIME)
            {
                foreach (MusicAndVolume group in allSources)
                    foreach (AudioSource source in group.sources)
                    {
                        // Stopping comes first, so that the full volume restored on the next line
                        // is not heard.
                        source.Stop();
                        source.Volume = group.volume;
                    }
                yield break;
            }
            timer = MathF.Min(timer + Time.DeltaTime, FADE_TIME);
            Step(-Time.DeltaTime);
            yield return frame;
        }
    }

    /// <summary>
    /// Moves each volume by the same amount, kept between 0 and its group's volume. At one unit per
    /// second, a group with volume 0.5 is full after half a second and then holds while the others
    /// go on.
    /// </summary>
    private void Step(float change)
    {
        foreach (MusicAndVolume group in allSources)
            foreach (AudioSource source in group.sources)
                source.Volume = Math.Clamp(source.Volume + change, 0f, group.volume);
    }
}
