using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>
/// The soundtrack of the whole run. Single-clip tracks play on one source whose volume ramps between 0 and 0.6 at
/// one unit per second; the two rooms are handed over to their layered music once that source is silent.
/// </summary>
[HookOrder(ManagerOrder.MUSIC)]
public sealed partial class MusicController : Singleton<MusicController>
{
    public const float MAX_MUSIC_VOLUME = 0.6f;

    private static readonly RunState<Tracks> tracks = new();

    /// <summary>Scene data: the layered music of the main room and of the arcade room, living beside the controller.</summary>
    public MainGameMusic? mainMusic { get; set; }

    public MainGameMusic? arcadeMusic { get; set; }
    public AudioSource? sourceMusic { get; set; }
    public AudioClip? introMusic { get; set; }
    public AudioClip[] basketball { get; set; } = [];
    public AudioClip? jumper { get; set; }
    public AudioClip? dancing { get; set; }
    public AudioClip? portal { get; set; }

    /// <summary>Entries 0 to 2 are the dance floor's tracks; boomboxes take their music from it too.</summary>
    public List<AudioClip> danceFloorMusic { get; set; } = new();

    public AudioClip? naming { get; set; }

    /// <summary>The track that plays.</summary>
    public static Track track
    {
        get => tracks.Value.Playing;
        private set => tracks.Value.Playing = value;
    }

    /// <summary>The track asked for.</summary>
    public static Track targetTrack
    {
        get => tracks.Value.Target;
        private set => tracks.Value.Target = value;
    }

    public float fade { get; private set; }
    public bool skipFade { get; private set; }
    public int currentBasketballSound { get; private set; }

    /// <summary>The music of the room the player is in: the main room's when the main room exists, else the arcade's.</summary>
    private MainGameMusic? RoomMusic => World.Instance is not null ? mainMusic : arcadeMusic;

    public static void PlaySoundtrack(Track target, bool instantSound = false)
    {
        if (Instance is not MusicController controller) return;
        targetTrack = target;
        switch (target)
        {
            case Track.None:
                track = Track.None;
                controller.RoomMusic?.FadeOut();
                break;
            case Track.MainRoom:
                break;
            case Track.ArcadeRoom:
                if (instantSound) controller.SwitchTrack(Track.ArcadeRoom, true);
                break;
            default:
                controller.SwitchTrack(target, instantSound);
                break;
        }
    }

    public static AudioClip? GetDanceFloorMusic(int index)
    {
        List<AudioClip>? list = Instance?.danceFloorMusic;
        return list is not null && index >= 0 && index < list.Count ? list[index] : null;
    }

    public static void ChangeMusicVolume(GameObject go, float volumeDiff, float positionX, float minDist) =>
        Instance?.RoomMusic?.ChangeMusicVolume(go, volumeDiff, positionX, minDist);

    public static void ResetMusicVolume(GameObject go) => Instance?.RoomMusic?.ResetMusicVolume(go);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        GameObject.KeepAcrossLoads(GameObject);
        mainMusic?.GameObject.SetActive(false);
        arcadeMusic?.GameObject.SetActive(false);
    }

    // The registration is never cleared: a copy destroying itself must not unregister the living controller.
    protected override void OnDestroyed() { }

    protected override void OnStart() => currentBasketballSound = 0;

    protected override void Tick()
    {
        if (skipFade)
        {
            skipFade = false;
            fade = Math.Clamp(fade, 0f, MAX_MUSIC_VOLUME);
            SwitchTrack(targetTrack, false);
            return;
        }
        if (track == targetTrack && track != Track.None) fade += Time.DeltaTime;
        else
        {
            fade -= Time.DeltaTime;
            if (fade <= 0f) SwitchTrack(targetTrack, false);
        }
        fade = Math.Clamp(fade, 0f, MAX_MUSIC_VOLUME);
        if (sourceMusic is not null) sourceMusic.Volume = fade;
    }

    private sealed class Tracks
    {
        public Track Playing { get; set; }
        public Track Target { get; set; }
    }
}
