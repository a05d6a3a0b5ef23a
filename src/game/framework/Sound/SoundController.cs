using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Utility;

namespace Zephlings;

/// <summary>
/// Plays every sound effect of the game: flat through its own source, positional through a pool of sources beside
/// the camera, and loops that the caller stops again. It lives for the whole run; pool and loops belong to the scene
/// that was active when they were made.
/// </summary>
[HookOrder(ManagerOrder.SOUND)]
public sealed partial class SoundController : Singleton<SoundController>
{
    public const float MIN_SOURCE_DISTANCE = 1f;
    public const float MAX_SOURCE_DISTANCE = 20f;

    /// <summary>Asks for a drawn pitch instead of a fixed one.</summary>
    public const float DRAWN_PITCH = -1f;

    public const float MIN_DRAWN_PITCH = 0.95f;
    public const float MAX_DRAWN_PITCH = 1.05f;

    /// <summary>Flat plays; scene data.</summary>
    public AudioSource? source { get; set; }

    /// <summary>Template of the positional and looping sources; scene data.</summary>
    public Template<SoundSource>? prefabSound { get; set; }

    /// <summary>Entry k holds the clips of the <see cref="Sounds"/> value k; scene data.</summary>
    public Sound[] sounds { get; set; } = [];

    public List<CustomAudioSource> loopingSounds { get; private set; } = new();
    public List<SoundSource> oneShotSounds { get; private set; } = new();

    public static AudioSource? PlaySound(Sounds id, float volume = 1f, bool isSpatial = false, float positionX = 0f, float delay = 0f) =>
        Instance?.PlayAudio(Instance.RandomClip(id), isSpatial, positionX, volume, DRAWN_PITCH, delay);

    /// <summary>Unlike the plays by id, a given clip keeps pitch 1 unless the caller asks for <see cref="DRAWN_PITCH"/>.</summary>
    public static AudioSource? PlaySound(AudioClip? clip, bool isSpatial = false, float positionX = 0f, float volume = 1f, float customPitch = 1f,
        float minDistance = MIN_SOURCE_DISTANCE, float maxDistance = MAX_SOURCE_DISTANCE, float delay = 0f, bool delayIsStartTime = false) =>
        Instance?.PlayAudio(clip, isSpatial, positionX, volume, customPitch, delay, minDistance, maxDistance, delayIsStartTime);

    public static AudioSource? PlaySound(AudioClip[] clips, bool isSpatial = false, float positionX = 0f, float volume = 1f) =>
        Instance?.PlayAudio(Pick(clips), isSpatial, positionX, volume, DRAWN_PITCH, 0f);

    public static AudioSource? PlaySoundCustomPitch(Sounds id, float pitch, bool isSpatial = false) =>
        Instance?.PlayAudio(Instance.RandomClip(id), isSpatial, 0f, 1f, pitch, 0f);

    /// <summary>Ends a positional play early; its source goes back to the pool.</summary>
    public static void StopSound(AudioSource? src)
    {
        if (Instance is null || !EngineObject.Exists(src)) return;
        src!.Volume = 0f;
        src.Stop();
        src.Clip = null;
        src.GameObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        loopingSounds = new List<CustomAudioSource>();
        oneShotSounds = new List<SoundSource>();
        SceneManager.ActiveSceneChanged += ForgetSceneSources;
        GameObject.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (IsRegistered) SceneManager.ActiveSceneChanged -= ForgetSceneSources;
        base.OnDestroyed();
    }

    private AudioClip? RandomClip(Sounds id)
    {
        int index = (int)id;
        if (index < 0 || index >= sounds.Length)
        {
            Log.Warning("SoundController: no clips for sound {0}", id);
            return null;
        }
        return Pick(sounds[index].clips);
    }

    private static AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[RandomSource.Range(0, clips.Length)];

    private static float PitchFor(float customPitch) =>
        customPitch != DRAWN_PITCH ? customPitch : RandomSource.Range(MIN_DRAWN_PITCH, MAX_DRAWN_PITCH);

    private AudioSource? PlayAudio(AudioClip? clip, bool isSpatial, float positionX, float volume, float customPitch, float delay,
        float minDistance = MIN_SOURCE_DISTANCE, float maxDistance = MAX_SOURCE_DISTANCE, bool delayIsStartTime = false)
    {
        float pitch = PitchFor(customPitch);
        if (!isSpatial)
        {
            if (source is null || clip is null) return source;
            source.Pitch = pitch;
            source.PlayOneShot(clip, volume);
            return source;
        }
        SoundSource? pooled = GetSoundSource(BesideCamera(positionX));
        if (pooled?.source is not AudioSource src) return null;
        pooled.GameObject.SetActive(true);
        src.Pitch = pitch;
        src.Clip = clip;
        src.Volume = volume;
        src.MinDistance = minDistance;
        src.MaxDistance = maxDistance;
        if (delay > 0f && !delayIsStartTime) src.PlayDelayed(delay);
        else
        {
            if (delayIsStartTime) src.Time = delay;
            src.Play();
        }
        return src;
    }

    // Only the horizontal offset from the view matters, so the sound pans and fades with it alone.
    private static Vector3 BesideCamera(float positionX)
    {
        Vector3 camera = Camera.Main?.Transform.Position ?? Vector3.Zero;
        return new Vector3(positionX, camera.Y, camera.Z);
    }

    private SoundSource? GetSoundSource(Vector3 point)
    {
        foreach (SoundSource pooled in oneShotSounds)
        {
            if (!EngineObject.Exists(pooled) || !pooled.IsAvailable) continue;
            pooled.Transform.Position = point;
            return pooled;
        }
        if (prefabSound is null) return null;
        SoundSource made = GameObject.Instantiate(prefabSound);
        made.Transform.Position = point;
        oneShotSounds.Add(made);
        return made;
    }

    private void ForgetSceneSources(Scene previous, Scene next)
    {
        loopingSounds.Clear();
        oneShotSounds.Clear();
    }
}
