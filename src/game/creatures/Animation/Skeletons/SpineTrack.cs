using Engine.Skeletons;

namespace Zephlings;

/// <summary>One track number's last entry set through the controller, and the time scale every entry set there gets.</summary>
public sealed class SpineTrack
{
    public SpineTrack(int ind) => index = ind;

    public TrackEntry? track { get; private set; }
    public int index { get; }
    public float timeScale { get; private set; } = 1f;

    public void setAnimation(TrackEntry entry)
    {
        track = entry;
        entry.TimeScale = timeScale;
    }

    /// <summary>Freezes the current entry; the stored time scale stays for <see cref="continueT"/>.</summary>
    public void pause()
    {
        if (track is not null) track.TimeScale = 0f;
    }

    public void continueT()
    {
        if (track is not null) track.TimeScale = timeScale;
    }

    public void setTimeScale(float _timeScale)
    {
        timeScale = _timeScale;
        if (track is not null) track.TimeScale = _timeScale;
    }
}
