using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;

namespace DancingMinigameV2;

/// <summary>
/// A simpler sequence holder: an endless run of random moves from an allowed set shown on the panel, with the
/// allowed moves as buttons. Taps are heard but not checked.
/// </summary>
public sealed class InfinityMoveSequence : Behaviour
{
    public MovesPanelsController? movesPanelsController { get; set; }

    public MovesButtonsController? movesButtonsController { get; set; }

    public List<Move> allowedMoves { get; private set; } = new();

    public List<Move> sequence { get; private set; } = new();

    public int movesCount { get; private set; }

    public bool sequenceWorking { get; private set; }

    private bool subscribed;

    /// <summary>Draws <paramref name="movesCount"/> moves from <paramref name="allowedMoves"/> onto the panel and shows those moves as buttons.</summary>
    public void StartWorking(int movesCount, List<Move> allowedMoves)
    {
        this.movesCount = movesCount;
        this.allowedMoves = allowedMoves;
        sequenceWorking = true;
        sequence = new List<Move>();
        if (allowedMoves.Count == 0) Log.Error("InfinityMoveSequence: no allowed moves");
        else
            while (sequence.Count < movesCount) sequence.Add(allowedMoves[RandomSource.Range(0, allowedMoves.Count)]);
        movesPanelsController?.UpdatePanel(sequence);
        movesButtonsController?.UpdateButtons(allowedMoves.ToArray(), false);
        movesButtonsController?.ShowButtons(true, true, true);
    }

    public void Stop() => sequenceWorking = false;

    protected override void OnStart()
    {
        if (movesButtonsController is null || subscribed) return;
        movesButtonsController.MoveButtonClick += MoveButtonClickDetected;
        subscribed = true;
    }

    protected override void OnActivate() => OnStart();

    protected override void OnDeactivate()
    {
        if (movesButtonsController is null || !subscribed) return;
        movesButtonsController.MoveButtonClick -= MoveButtonClickDetected;
        subscribed = false;
    }

    private void MoveButtonClickDetected(int id)
    {
    }
}
