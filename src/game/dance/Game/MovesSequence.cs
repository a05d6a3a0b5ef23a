/*
 * Checks button taps against a list of moves and reports progress through events.
 * NextMovesSequence loads the list and shows the panel and buttons; a tap then goes to CorrectTap,
 * which advances the index, or to WrongTap, which sends it back to the first move, until
 * SequenceOver raises OnSequenceCompleted. ForceStop sets gameOver, and ResetScript must clear it
 * before another sequence can start. These steps share the list, its index and sequenceWorking,
 * and a tap counts only while a sequence is working.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// Runs one sequence of moves at a time: checks each tapped button against the due move, drives the panel, the
/// buttons and the tutorial hint, and tells the running phase what happened.
/// </summary>
public sealed partial class MovesSequence : Behaviour
{
    /// <summary>
    /// Not raised for the tap that completes a sequence; OnSequenceCompleted covers that one.
    /// </summary>
    public event Action<Move>? CorrectMoveClick;

    /// <summary>
    /// Carries the move that was due, not the one tapped.
    /// </summary>
    public event Action<Move>? WrongMoveClick;

    public event Action<List<Move>>? NewSequenceStart;

    public event Action<List<Move>>? OnSequenceCompleted;

    public event Action<Move>? OnNewMove;

    public int completedSequenceCount { get; private set; }

    public bool tutorialLevel { get; set; }

    public MovesPanelsController? movesPanelsController { get; set; }

    public MovesButtonsController? movesButtonsController { get; set; }

    public Tutorial? tutorial { get; set; }

    public AudioClip[] sequenceCompletedSound { get; set; } = Array.Empty<AudioClip>();

    public AudioClip? correctClickSound { get; set; }

    public AudioClip? wrongClickSound { get; set; }

    public List<Move> sequence { get; } = new();

    /// <summary>
    /// Index of the due move; equals sequence.Count once the last move is tapped.
    /// </summary>
    public int sequenceIndex { get; private set; }

    public bool sequenceWorking { get; private set; }

    public bool gameOver { get; private set; }

    public bool usePanelTopDownAnim { get; private set; }

    /// <summary>Counts started sequences, so a slide-in that ends after its sequence was stopped wakes nothing.</summary>
    private int started;

    private bool subscribed;

    /// <summary>
    /// Also called on activation, so the flag is needed to keep one tap from being handled twice.
    /// </summary>
    protected override void OnStart()
    {
        if (movesButtonsController is null || subscribed) return;
        movesButtonsController.MoveButtonClick += MoveButtonClickDetected;
        subscribed = true;
    }

    protected override void OnDeactivate()
    {
        if (movesButtonsController is null || !subscribed) return;
        movesButtonsController.MoveButtonClick -= MoveButtonClickDetected;
        subscribed = false;
    }

    protected override void OnActivate() => OnStart();

    public void ResetScript()
    {
        gameOver = false;
        completedSequenceCount = 0;
        movesPanelsController?.ShowAllowed(true);
        movesButtonsController?.ShowAllowed(true);
    }

    public void NextMovesSequence(Move[] nextSequnce, bool usePanelTopDownAnim)
    {
        if (gameOver)
        {
            Log.Error("Stop moves sequence");
            return;
        }
        // An empty array is dropped before any state changes, so sequence[0] exists below.
        if (nextSequnce.Length == 0) return;
        sequenceWorking = true;
        this.usePanelTopDownAnim = usePanelTopDownAnim;
        sequenceIndex = 0;
        sequence.Clear();
        // Copied in, so clearing this list later leaves the caller's array intact.
        sequence.AddRange(nextSequnce);
        int run = ++started;
        if (usePanelTopDownAnim)
        {
            movesButtonsController?.ShowButtons(true, false, false);
            // The buttons stay inactive until the slide-in ends; its callback turns them on.
            movesButtonsController?.ActivateButtons(false);
            movesPanelsController?.UpdatePanel(sequence);
            movesPanelsController?.ShowPanel(true, false, () =>
            {
                // After a stop the list is empty, and indexing it here would throw; after a newer
                // start the hint would belong to the wrong slide-in.
                if (run != started || !sequenceWorking) return;
                SetCorrectButtonAnimation(sequence[sequenceIndex].id);
                movesButtonsController?.ActivateButtons(true);
            });
        }
        else
        {
            SetCorrectButtonAnimation(sequence[0].id);
            movesButtonsController?.ShowButtons(true, true, true);
            movesPanelsController?.UpdatePanel(sequence);
            movesPanelsController?.ShowPanel(false, false, null);
        }
        NewSequenceStart?.Invoke(sequence);
        // Raised last, when the list and index are already set for handlers that read them.
        OnNewMove?.Invoke(sequence[0]);
    }

    public void ForceStop(bool usePanelTopDownAnim)
    {
        sequenceWorking = false;
        gameOver = true;
        sequence.Clear();
        started++;
        if (tutorialLevel) tutorial?.HideCorrectButtonEffect();
        movesPanelsController?.ShowAllowed(false);
        movesPanelsController?.HidePanel(usePanelTopDownAnim);
        movesButtonsController?.ShowAllowed(false);
        movesButtonsController?.ShowButtons(false, true, true);
    }

    public void MoveButtonClickDetected(int id)
    {
        // Ignores taps that come between sequences or after a stop.
        if (!sequenceWorking || sequenceIndex >= sequence.Count) return;
        if (id == sequence[sequenceIndex].id) CorrectTap();
        else WrongTap();
    }

    public void SetCorrectButtonAnimation(int correctBtnId)
    {
        movesButtonsController?.CorrectButtonAnimation(correctBtnId);
        if (tutorialLevel && movesButtonsController?.GetButtonById(correctBtnId) is MoveButton button) tutorial?.SetCorrectButtonEffect(button);
    }

    private void CorrectTap()
    {
        SoundController.PlaySound(correctClickSound);
        if (tutorialLevel) tutorial?.HideCorrectButtonEffect();
        // Taken before the index moves, as the event needs the move just tapped.
        Move tapped = sequence[sequenceIndex];
        sequenceIndex++;
        if (sequenceIndex >= sequence.Count)
        {
            SequenceOver();
            return;
        }
        CorrectMoveClick?.Invoke(tapped);
        // The panel shows what is left: after the first of 3 moves, GetRange(1, 2) gives the last
        // two.
        movesPanelsController?.UpdatePanelIcons(sequence.GetRange(sequenceIndex, sequence.Count - sequenceIndex), true);
        SetCorrectButtonAnimation(sequence[sequenceIndex].id);
        OnNewMove?.Invoke(sequence[sequenceIndex]);
    }

    private void WrongTap()
    {
        WrongMoveClick?.Invoke(sequence[sequenceIndex]);
        SoundController.PlaySound(wrongClickSound);
        // No move has been ticked off yet, so the panel and the hint need no reset.
        if (sequenceIndex == 0) return;
        // OnNewMove is not raised on this return to the start, so the freestyle opponent does not
        // show the first move again.
        sequenceIndex = 0;
        movesPanelsController?.UpdatePanelIcons(sequence, false);
        movesPanelsController?.ShowPanel(false, true, null);
        SetCorrectButtonAnimation(sequence[0].id);
    }

    private void SequenceOver()
    {
        // Cleared before the event, because a handler may start the next sequence, which sets it
        // to true again.
        sequenceWorking = false;
        completedSequenceCount++;
        SoundController.PlaySound(sequenceCompletedSound);
        movesPanelsController?.HidePanel(usePanelTopDownAnim);
        movesButtonsController?.ActivateButtons(false);
        // Passes a copy, since a handler that starts the next sequence clears and refills this
        // list.
        OnSequenceCompleted?.Invoke(new List<Move>(sequence));
    }
}
