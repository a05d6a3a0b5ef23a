using System.Collections.Generic;
using Engine.Audio;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// A ferris wheel: it turns only with every gondola taken, with its own tune over the lowered room music, and stops
/// as soon as the first rider leaves. A tap on the wheel queues one more round.
/// </summary>
public sealed class ToyFerrisWheel : Behaviour, ITouchable
{
    public ToyAnimations? animList { get; set; }

    public List<FerrisWheelSeatBase> seats { get; set; } = new();

    public int seated { get; private set; }

    /// <summary>The looping ride sound while the wheel turns.</summary>
    public AudioSource? audioSource { get; private set; }

    /// <summary>A round is queued after the current one.</summary>
    public bool isQueued { get; private set; }

    /// <summary>The wheel turns: every gondola is taken.</summary>
    public bool IsFull => seats.Count > 0 && seated == seats.Count;

    protected override void OnCreate()
    {
        if (animList is not null)
        {
            animList.InitializeSkeleton();
            animList.Init();
        }
        StopSpinning();
    }

    public void SeatEquipped()
    {
        Count();
        if (!IsFull) return;
        audioSource = SoundController.PlayLoopSound(Sounds.ToyCarousel, false, Transform.Position.X, 1f);
        FindMusic()?.DecreaseBeachMusicVolume();
        animList?.PlayAnimation(ToyAnimation.Active, false, Direction.Neutral);
        isQueued = false;
        foreach (FerrisWheelSeatBase seat in seats)
        {
            seat.RestartRideTime();
            seat.Hold();
        }
    }

    public void SeatUnequipped()
    {
        bool wasFull = IsFull;
        Count();
        if (!wasFull || IsFull) return;
        SoundController.StopLoopSound(audioSource);
        audioSource = null;
        FindMusic()?.ResetBeachMusicVolume();
        StopSpinning();
        foreach (FerrisWheelSeatBase seat in seats) seat.RestoreSwipeRule();
    }

    public void OnTouch(LumboTouch touch) => QueueUpOneMoreRound();

    /// <summary>One more turn after the current one; one may wait at a time, and its start lets the next tap queue again.</summary>
    public void QueueUpOneMoreRound()
    {
        if (isQueued || animList?.GetAnimation(ToyAnimation.Active, -1) is not SpineAni round) return;
        if (animList.AddToPlaySequence(round, false, 0f) is not Engine.Skeletons.TrackEntry queued) return;
        isQueued = true;
        queued.Started += OnRoundStart;
    }

    private void OnRoundStart(Engine.Skeletons.TrackEntry entry) => isQueued = false;

    private void StopSpinning()
    {
        SoundController.PlaySound(Sounds.StopFerrisWheel, 1f, false, Transform.Position.X);
        animList?.PlayAnimation(ToyAnimation.Idle, true, Direction.Neutral);
    }

    private void Count() => seated = seats.FindAll(s => s.HasAnimal).Count;

    private static MainGameMusic? FindMusic() => GameObject.FindObjectOfType<MainGameMusic>();
}
