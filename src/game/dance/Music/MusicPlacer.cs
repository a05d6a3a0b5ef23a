/*
 * Builds one object with the DanceGameMusic and the cheer's source on it, and a child object with
 * its own looping source for each music layer. Layer makes the settings both share; Build then
 * adds the epic layer's flags and hands both layers to DanceGameMusic, which passes the epic
 * moment on to them.
 */
using Engine.Audio;
using Engine.Objects;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Places the stage's own music sources: the groove from the start, and the epic layer, muted until the epic moment.</summary>
public static class MusicPlacer
{
    public const float FADE_TIME = 0.8f;

    public static DanceGameMusic Build()
    {
        var obj = new GameObject(nameof(DanceGameMusic));
        DanceGameMusic music = obj.AddComponent<DanceGameMusic>();
        Soundtrack groove = Layer(obj, "Groove", DanceMusicArt.GROOVE);
        Soundtrack epic = Layer(obj, "Epic", DanceMusicArt.EPIC);
        // Has to be set before the layer's OnStart reads it. The epic layer then runs muted beside
        // the groove, so unmuting joins the song at the groove's place, not at its beginning.
        epic.muteOnStart = true;
        epic.unmuteOnEpicMomentStart = true;
        epic.muteOnEpicMomentOver = true;
        epic.useFadeIn = true;
        epic.useFadeOut = true;
        music.soundtracks = new[] { groove, epic };
        AudioSource cheer = obj.AddComponent<AudioSource>();
        cheer.OutputGroup = GameMixer.Effects;
        // The cheer plays at the start of the epic moment only, and does not depend on the layers'
        // musicAllowed.
        music.soundEffects = new[] { new DanceGameMusic.SoundEffect(SoundBank.Sound(Sounds.DanceCrowdCheer), cheer, true, false) };
        return music;
    }

    private static Soundtrack Layer(GameObject parent, string name, string clip)
    {
        var obj = new GameObject(name, parent.Transform);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.OutputGroup = GameMixer.Music;
        source.Loop = true;
        Soundtrack layer = obj.AddComponent<Soundtrack>();
        layer.audioClip = DanceMusicArt.Load(clip);
        layer.audioSource = source;
        layer.playOnStart = true;
        layer.fadeTime = FADE_TIME;
        return layer;
    }
}
