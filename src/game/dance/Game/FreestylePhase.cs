/*
 * Walks the player through the level's freestyle sequences, letting MovesSequence check the taps
 * and answering its events with animations. A completed sequence leads to NextSequence, which
 * dances the last move and starts the following sequence when that dance ends, or finishes the
 * phase and calls onComplete. ForcedStop and Continue form a pair: the stop keeps the index, and
 * continuing replays that sequence from its first move.
 */
using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The first part of a level: the opponent shows each due move, the player copies the level's freestyle sequences
/// one after another, dancing each sequence's last move before the next one starts.
/// </summary>
public sealed class FreestylePhase : Behaviour
{
    public float timerSpeed { get; set; } = 1f;

    public CharactersController? charactersController { get; set; }

    public MovesSequence? movesSequence { get; set; }

    public Timer? timer { get; set; }

    public LevelSettings? levelSettings { get; private set; }

    /// <summary>
    /// Index into FreestyleSequences; -1 until NextSequence raises it to 0.
    /// </summary>
    public int sequenceIndex { get; private set; } = -1;

    public bool phaseWorking { get; private set; }

    public bool phaseStoped { get; private set; }

    private Action? onComplete;

    private bool subscribed;

    /// <summary>Counts the phase's runs; a last-move dance that ends after a stop belongs to an old run and starts nothing.</summary>
    private int run;

    public bool IsWorking() => phaseWorking;

    public void StartPhase(LevelSettings levelSettings, Action onComplete)
    {
        this.levelSettings = levelSettings;
        this.onComplete = onComplete;
        phaseWorking = true;
        phaseStoped = false;
        run++;
        charactersController?.SetOpponentShowNextMove();
        timer?.ChangeTimeScale(timerSpeed);
        // Must precede NextSequence: starting a sequence raises OnNewMove at once, and the
        // opponent would miss the first move.
        Subscribe(true);
        sequenceIndex = -1;
        NextSequence(null);
    }

    public void ForcedStop()
    {
        phaseWorking = false;
        phaseStoped = true;
        run++;
        charactersController?.CancelPlayerAnimationCompleted();
        movesSequence?.ForceStop(false);
        Subscribe(false);
    }

    public void Continue()
    {
        if (!phaseStoped)
        {
            Log.Error("Phase freestyle not stopped");
            return;
        }
        phaseWorking = true;
        phaseStoped = false;
        run++;
        Subscribe(true);
        // Clears the flag set by ForceStop, without which the next sequence is refused.
        movesSequence?.ResetScript();
        // NextSequence adds one first, so a stop at index 2 goes 2, 1, 2 and replays the same
        // sequence.
        sequenceIndex--;
        NextSequence(null);
    }

    /// <summary>
    /// lastMove is null when the phase starts or continues, so the sequence begins with no dance
    /// before it. With two sequences the index goes 0, 1 and then 2, which ends the phase.
    /// </summary>
    private void NextSequence(Move? lastMove)
    {
        sequenceIndex++;
        if (lastMove?.soundEffect is not null) SoundController.PlaySound(lastMove.soundEffect);
        Sequence[] sequences = levelSettings?.FreestyleSequences ?? Array.Empty<Sequence>();
        if (sequenceIndex >= sequences.Length)
        {
            // Danced with no callback: the phase ends without waiting for it.
            if (lastMove is not null) charactersController?.PlayerShowAnimation(lastMove, null);
            PhaseOver();
            return;
        }
        Move[] next = sequences[sequenceIndex].moves;
        if (lastMove is null)
        {
            movesSequence?.NextMovesSequence(next, false);
            return;
        }
        int owner = run;
        charactersController?.PlayerShowAnimation(lastMove, () =>
        {
            if (owner != run || !phaseWorking) return;
            charactersController.PlayerIdleAnimation();
            movesSequence?.NextMovesSequence(next, false);
        });
    }

    private void PhaseOver()
    {
        // Detached before onComplete, since that starts the epic moment with the same
        // MovesSequence, whose events are then no longer for this phase.
        Subscribe(false);
        phaseWorking = false;
        onComplete?.Invoke();
    }

    private void OnSequenceCompleted(List<Move> sequence)
    {
        // MovesSequence raises no CorrectMoveClick for the final tap, so the last move is handed
        // on to be danced by NextSequence.
        if (phaseWorking) NextSequence(sequence[^1]);
    }

    private void OnNewSequenceMove(Move move)
    {
        if (phaseWorking) charactersController?.OpponentShowAnimation(move);
    }

    private void OnCorrectSequenceClick(Move move)
    {
        if (phaseWorking) charactersController?.PlayerShowAnimation(move, null);
    }

    private void OnWrongSequenceMove(Move move)
    {
        if (phaseWorking) charactersController?.PlayerWrongClick(null);
    }

    private void Subscribe(bool on)
    {
        // Ignoring a repeated request keeps each handler attached once; a double add would run
        // every reaction twice.
        if (movesSequence is null || on == subscribed) return;
        subscribed = on;
        if (on)
        {
            movesSequence.OnSequenceCompleted += OnSequenceCompleted;
            movesSequence.OnNewMove += OnNewSequenceMove;
            movesSequence.CorrectMoveClick += OnCorrectSequenceClick;
            movesSequence.WrongMoveClick += OnWrongSequenceMove;
            return;
        }
        movesSequence.OnSequenceCompleted -= OnSequenceCompleted;
        movesSequence.OnNewMove -= OnNewSequenceMove;
        movesSequence.CorrectMoveClick -= OnCorrectSequenceClick;
        movesSequence.WrongMoveClick -= OnWrongSequenceMove;
    }
}
