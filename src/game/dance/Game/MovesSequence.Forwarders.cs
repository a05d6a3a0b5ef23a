/*
 * Gives callers that hold only the move sequence a way to reach its panel and buttons. A call does
 * nothing when the panel or buttons it needs are unset, and none of these methods itself changes
 * the sequence's progress.
 */
using System;
using System.Collections.Generic;

namespace DancingMinigameV2;

/// <summary>The panel's and the buttons' operations, passed on as they are.</summary>
public sealed partial class MovesSequence
{
    public void HideMovesPanel(bool usePanelTopDownAnim) => movesPanelsController?.HidePanel(usePanelTopDownAnim);

    public void ShowMovesButtons(bool show, bool useAnimation, bool changeBtnsActive) =>
        movesButtonsController?.ShowButtons(show, useAnimation, changeBtnsActive);

    public void ActivateMovesButtons(bool on) => movesButtonsController?.ActivateButtons(on);

    public void UpdateMovesPanel(IReadOnlyList<Move> moves) => movesPanelsController?.UpdatePanel(moves);

    /// <summary>
    /// With no panel set, onCompleted does not run.
    /// </summary>
    public void ShowMovesPanel(bool topDownAnimation, bool forcedShow, Action? onCompleted) =>
        movesPanelsController?.ShowPanel(topDownAnimation, forcedShow, onCompleted);

    public void UpdateMovesPanelIcons(IReadOnlyList<Move> moves, bool playIconsAnimations) =>
        movesPanelsController?.UpdatePanelIcons(moves, playIconsAnimations);
}
