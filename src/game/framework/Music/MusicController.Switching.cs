/*
 * Carries out the track changes that PlaySoundtrack asks for at once or that Tick makes when the
 * fade has run down to 0. SwitchTrack records the new track, then either loops a clip on
 * sourceMusic or hands over to a room's layered music. The volume of sourceMusic is not touched
 * here; Tick sets it from fade.
 */
using Engine.Audio;

namespace Zephlings;

public sealed partial class MusicController
{
    private void SwitchTrack(Track t, bool instant)
    {
        track = t;
        if (instant) skipFade = true;
        switch (t)
        {
            case Track.None:
                sourceMusic?.Stop();
                if (sourceMusic is not null) sourceMusic.Clip = null;
                break;
            case Track.Basketball:
                PlayClip(NextBasketballClip());
                break;
            case Track.Jumper:
                PlayClip(jumper);
                break;
            case Track.Intro:
                PlayClip(introMusic);
                break;
            case Track.Dancing:
                PlayClip(dancing);
                break;
            case Track.Portal:
                PlayClip(portal);
                break;
            case Track.Naming:
                PlayClip(naming);
                break;
            case Track.DanceFloor1 or Track.DanceFloor2 or Track.DanceFloor3:
                // The distance from DanceFloor1 is the list index: DanceFloor3 gives 11 - 9 = 2.
                // An index outside the list gives a null clip.
                PlayClip(GetDanceFloorMusic(t - Track.DanceFloor1));
                break;
            case Track.MainRoom:
                HandOverTo(mainMusic, instant: false);
                break;
            case Track.ArcadeRoom:
                HandOverTo(arcadeMusic, instant);
                break;
        }
    }

    private AudioClip? NextBasketballClip()
    {
        if (basketball.Length == 0) return null;
        AudioClip clip = basketball[currentBasketballSound % basketball.Length];
        // Steps on for the next request and wraps: with three clips, index 2 is followed by 0.
        currentBasketballSound = (currentBasketballSound + 1) % basketball.Length;
        return clip;
    }

    private void PlayClip(AudioClip? clip)
    {
        if (sourceMusic is null) return;
        sourceMusic.Clip = clip;
        sourceMusic.Loop = true;
        sourceMusic.Play();
    }

    // Once a room's layered music has taken over, the single-clip source stays silent.
    private void HandOverTo(MainGameMusic? music, bool instant)
    {
        if (music is not null)
        {
            music.GameObject.SetActive(true);
            if (instant) music.Play();
            else music.FadeIn();
        }
        sourceMusic?.Stop();
        if (sourceMusic is not null) sourceMusic.Clip = null;
        // With both at None, Tick counts fade down instead of up, so the next single clip starts
        // from a lowered volume.
        track = Track.None;
        targetTrack = Track.None;
    }
}
