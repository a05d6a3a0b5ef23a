/*
 * Runs the closing phase of a level as a chain of waits and events. StartEpicMoment stores the
 * level's sequences, subscribes to the MovesSequence and begins the first one after the opening
 * wait. Each completed sequence then pauses the timer, waits and moves on, until the index passes
 * the end of the array and Over reports through onCompleted. epicMomentWorking gates the handlers,
 * while run voids waits left from before a stop, restart or end. Continue picks up at the sequence
 * that ForcedStop interrupted.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Objects;
using Engine.Routines;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The last part of a level: camera close, spotlight and star; after a short wait both dancers dance together while
/// the level's epic sequences slide in one by one, the bar still between them; the last one bursts the star into coins.
/// </summary>
public sealed class EpicMoment : Behaviour
{
    public const float TIME_BEFORE_NEXT_SEQUENCE = 1f;
    public const float EPIC_MOMENT_START_TIME = 3f;

    public float timerSpeed { get; set; } = 1f;

    public EpicMomentEffects? effects { get; set; }

    public CharactersController? charactersController { get; set; }

    public CameraController? cameraController { get; set; }

    public Timer? timer { get; set; }

    public AudioClip[] startSoundEffects { get; set; } = Array.Empty<AudioClip>();

    public bool epicMomentWorking { get; private set; }

    public MovesSequence? movesSequence { get; private set; }

    public Sequence[] sequence { get; private set; } = Array.Empty<Sequence>();

    /// <summary>
    /// Moves on only after the pause between sequences, so during that pause it still points at the
    /// completed one.
    /// </summary>
    public int epicMomentSequenceIndex { get; private set; }

    /// <summary>The dancers dance together; false until the start wait has run.</summary>
    public bool dancingTogether { get; private set; }

    private Action? onCompleted;

    /// <summary>
    /// Mirrors whether the three handlers are attached, so a repeated Subscribe call can't attach
    /// them twice and make one tap count double.
    /// </summary>
    private bool subscribed;

    /// <summary>Counts the runs of the phase; a wait begun by an earlier run finds its run over and does nothing.</summary>
    private int run;

    public bool IsWorking() => epicMomentWorking;

    public void StartEpicMoment(MovesSequence movesSequence, LevelSettings levelSettings, Action onCompleted)
    {
        epicMomentWorking = true;
        run++;
        dancingTogether = false;
        DanceGameMusic.instance?.EpicMoment(true);
        sequence = levelSettings.EpicMomentSequences;
        this.onCompleted = onCompleted;
        this.movesSequence = movesSequence;
        foreach (AudioClip clip in startSoundEffects) SoundController.PlaySound(clip);
        timer?.ChangeTimeScale(timerSpeed);
        Subscribe(true);
        effects?.EpicMomentStart(levelSettings);
        cameraController?.SetCameraPosition(CameraController.CameraPosition.EpicMoment);
        After(EPIC_MOMENT_START_TIME, () =>
        {
            epicMomentSequenceIndex = 0;
            DanceTogether();
            StartSequence();
        });
    }

    public void ForcedStop()
    {
        epicMomentWorking = false;
        // Voids any wait in progress. Clearing the flag alone would not do, because Continue sets
        // it again and the old wait could then fire beside the new start.
        run++;
        movesSequence?.ForceStop(false);
        Subscribe(false);
        DanceGameMusic.instance?.EpicMoment(false);
    }

    public void Continue()
    {
        epicMomentWorking = true;
        run++;
        movesSequence?.ResetScript();
        Subscribe(true);
        DanceGameMusic.instance?.EpicMoment(true);
        // A stop during the opening wait dropped the wait: what it would have done happens now.
        if (!dancingTogether) DanceTogether();
        // Steps back so that the increment in NextSequence lands on the same sequence: stopped at
        // index 2, it goes to 1 and back to 2 and plays that sequence again. From 0 it goes to -1
        // and back to 0.
        epicMomentSequenceIndex--;
        NextSequence();
    }

    /// <summary>
    /// Puts the index, the dance flag, the star and the camera back to their opening state, but
    /// leaves epicMomentWorking and the subscription alone. A later Continue then begins at the
    /// first sequence and calls DanceTogether again.
    /// </summary>
    public void PhaseRestart()
    {
        run++;
        epicMomentSequenceIndex = 0;
        dancingTogether = false;
        effects?.ForcedStop();
        cameraController?.SetCameraPosition(CameraController.CameraPosition.Idle);
    }

    private void DanceTogether()
    {
        dancingTogether = true;
        charactersController?.SetCharactersMoveTogether();
        charactersController?.PlayerIdleAnimation();
    }

    private void StartSequence()
    {
        // An empty array ends the phase here, straight after the opening wait.
        if (epicMomentSequenceIndex >= sequence.Length)
        {
            Over();
            return;
        }
        movesSequence?.NextMovesSequence(sequence[epicMomentSequenceIndex].moves, true);
        // Called as a sequence starts, with the number left to play including this one: 3, 2, 1
        // for three sequences. The 1 sets the star swaying.
        effects?.SequenceCompleted(sequence.Length - epicMomentSequenceIndex);
    }

    private void NextSequence()
    {
        epicMomentSequenceIndex++;
        StartSequence();
    }

    private void Over()
    {
        // Cleared before ForceStop, so the handlers ignore any event raised while the sequence
        // shuts down.
        epicMomentWorking = false;
        run++;
        DanceGameMusic.instance?.EpicMoment(false);
        movesSequence?.ForceStop(true);
        Subscribe(false);
        effects?.EpicMomentOver();
        cameraController?.SetCameraPosition(CameraController.CameraPosition.Idle);
        epicMomentSequenceIndex = 0;
        // Comes last, so the callback finds the flag, the handlers and the index already reset.
        onCompleted?.Invoke();
    }

    private void CorrectMoveBtnClick(Move move)
    {
        if (!epicMomentWorking) return;
        charactersController?.PlayerShowAnimation(move, null);
        effects?.CorrectClick();
    }

    private void WrongMoveBtnClick(Move move)
    {
        if (!epicMomentWorking) return;
        charactersController?.PlayerWrongClick(null);
        effects?.DecreaseStar();
    }

    private void SequenceCompleted(List<Move> completed)
    {
        if (!epicMomentWorking) return;
        charactersController?.PlayerShowAnimation(completed[^1], null);
        timer?.Pause(true);
        After(TIME_BEFORE_NEXT_SEQUENCE, () =>
        {
            NextSequence();
            // NextSequence may have ended the phase through Over, which clears the flag; the timer
            // then stays paused.
            if (epicMomentWorking) timer?.Pause(false);
        });
    }

    /// <summary>Runs <paramref name="then"/> after the wait, only while the run that asked for it still works.</summary>
    private void After(float seconds, Action then)
    {
        // Captured now and compared later: a wait begun in run 1 and overtaken by a stop and a
        // Continue finds run at 3.
        int owner = run;
        StartRoutine(Wait(seconds, () =>
        {
            if (owner == run && epicMomentWorking) then();
        }));
    }

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    private void Subscribe(bool on)
    {
        if (movesSequence is null || on == subscribed) return;
        subscribed = on;
        if (on)
        {
            movesSequence.CorrectMoveClick += CorrectMoveBtnClick;
            movesSequence.WrongMoveClick += WrongMoveBtnClick;
            movesSequence.OnSequenceCompleted += SequenceCompleted;
            return;
        }
        movesSequence.CorrectMoveClick -= CorrectMoveBtnClick;
        movesSequence.WrongMoveClick -= WrongMoveBtnClick;
        movesSequence.OnSequenceCompleted -= SequenceCompleted;
    }
}
