/*
 * Builds the controllers for sound effects and music and fills their fields with clips, sources
 * and volumes. Controllers is the entry point; it looks at the static instances and constructs
 * only what is missing, so it can be called repeatedly. The effects side gets one source of its
 * own and a template for positional ones. The music side gets a shared source and two
 * MainGameMusic objects, one layered for the main room and one for the arcade, with their sources
 * all made by MusicSource.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The run's sound-effect and music controllers with their clips from the sound bank. Every scene that can be
/// opened first builds them; once they exist, later scenes leave them be.
/// </summary>
public static class SceneAudio
{
    /// <summary>The layers of the main room: garden on the left, the room in the middle, the beach on the right.</summary>
    public static readonly (string Name, float X, float Volume)[] MAIN_ROOM_LAYERS =
    {
        ("Garden", -16f, 0.5f), ("Room", 0f, 0.6f), ("Beach", 16f, 0.5f),
    };

    public const float ARCADE_VOLUME = 0.6f;

    /// <summary>Room music fades with the camera's distance from each layer, so panning the room changes the mix.</summary>
    public const float LAYER_SPATIAL_BLEND = 0.6f;

    /// <summary>
    /// The outer layers stand 32 units apart, inside the maximum of 40, so a listener at one end is
    /// still within range of the other.
    /// </summary>
    public const float LAYER_MIN_DISTANCE = 8f;
    public const float LAYER_MAX_DISTANCE = 40f;

    public static void Controllers()
    {
        // Must come before the two constructions: it runs only while neither controller exists, so
        // later calls do not apply the stored levels again.
        if (SoundController.Instance is null && MusicController.Instance is null) GameMixer.ApplyStoredLevels();
        if (SoundController.Instance is null) GameObject.Construct(BuildSoundController);
        if (MusicController.Instance is null) GameObject.Construct(BuildMusicController);
    }

    private static SoundController BuildSoundController()
    {
        var obj = new GameObject(nameof(SoundController));
        AudioSource own = obj.AddComponent<AudioSource>();
        own.OutputGroup = GameMixer.Effects;
        SoundController controller = obj.AddComponent<SoundController>();
        controller.source = own;
        // Handed the method itself, not a finished object, so the template decides when a sound
        // source is made.
        controller.prefabSound = new Template<SoundSource>(nameof(SoundSource), MakeSoundSource);
        // Makes one entry with a single clip for each value of the enum. A new Sounds member is
        // picked up here without an edit, but the bank is then asked for its clip.
        controller.sounds = Array.ConvertAll(Enum.GetValues<Sounds>(),
            id => new Sound(id.ToString(), id, new[] { SoundBank.Sound(id) }));
        return controller;
    }

    private static SoundSource MakeSoundSource()
    {
        var obj = new GameObject(nameof(SoundSource));
        AudioSource source = obj.AddComponent<AudioSource>();
        // Fully positional, unlike the controller's own source above, whose blend is left as it
        // comes.
        source.SpatialBlend = 1f;
        source.OutputGroup = GameMixer.Effects;
        SoundSource pooled = obj.AddComponent<SoundSource>();
        pooled.source = source;
        return pooled;
    }

    private static MusicController BuildMusicController()
    {
        var obj = new GameObject(nameof(MusicController));
        MusicController controller = obj.AddComponent<MusicController>();
        controller.sourceMusic = MusicSource(obj, "SourceMusic", 0f, 0f);
        controller.introMusic = SoundBank.Music("Intro");
        controller.basketball = new[] { SoundBank.Music("Basketball1"), SoundBank.Music("Basketball2") };
        controller.jumper = SoundBank.Music("Jumper");
        controller.dancing = SoundBank.Music("Dancing");
        controller.portal = SoundBank.Music("Portal");
        controller.danceFloorMusic = new List<AudioClip>
        {
            SoundBank.Music("DanceFloor1"), SoundBank.Music("DanceFloor2"), SoundBank.Music("DanceFloor3"),
        };
        controller.naming = SoundBank.Music("Naming");
        controller.mainMusic = MainRoomMusic(obj);
        controller.arcadeMusic = ArcadeMusic(obj);
        return controller;
    }

    private static MainGameMusic MainRoomMusic(GameObject parent)
    {
        var obj = new GameObject("MainGameMusic", parent.Transform);
        MainGameMusic music = obj.AddComponent<MainGameMusic>();
        // Conversion keeps the order of MAIN_ROOM_LAYERS, and the assignments below go by
        // position: 0 garden, 1 room, 2 beach. Reordering that table would swap the layers' places
        // and volumes without any error.
        MusicAndVolume[] groups = Array.ConvertAll(MAIN_ROOM_LAYERS,
            layer => new MusicAndVolume(new List<AudioSource> { MusicSource(obj, layer.Name + "Music", layer.X, LAYER_SPATIAL_BLEND) }, layer.Volume));
        music.gardenMusic = groups[0];
        music.roomMusic = groups[1];
        music.beachMusic = groups[2];
        // The room music is given as paths, not clips, and the sources above are created without a
        // clip.
        music.pathToGardenMusic = SoundBank.MUSIC + "Garden";
        music.pathToRoomAudio = SoundBank.MUSIC + "Room";
        music.pathToBeachMusic = SoundBank.MUSIC + "Beach";
        return music;
    }

    private static MainGameMusic ArcadeMusic(GameObject parent)
    {
        var obj = new GameObject("ArcadeMusic", parent.Transform);
        MainGameMusic music = obj.AddComponent<MainGameMusic>();
        // Only the room group is set, with a blend of 0, so the arcade has no garden or beach
        // layer and no panning.
        music.roomMusic = new MusicAndVolume(new List<AudioSource> { MusicSource(obj, "ArcadeRoomMusic", 0f, 0f) }, ARCADE_VOLUME);
        music.pathToRoomAudio = SoundBank.MUSIC + "Arcade";
        return music;
    }

    private static AudioSource MusicSource(GameObject parent, string name, float x, float spatialBlend)
    {
        var obj = new GameObject(name, parent.Transform);
        // A world position, set after parenting, so the layer's X holds wherever the parent
        // stands.
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.OutputGroup = GameMixer.Music;
        source.Loop = true;
        source.SpatialBlend = spatialBlend;
        source.MinDistance = LAYER_MIN_DISTANCE;
        source.MaxDistance = LAYER_MAX_DISTANCE;
        return source;
    }
}
