using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;

namespace DancingMinigameV2;

/// <summary>Picks the moves panel that holds the current sequence and shows and hides it.</summary>
public sealed class MovesPanelsController : Behaviour
{
    /// <summary>Searched in order; the first big enough is used.</summary>
    public MovesPanel[] panels { get; set; } = Array.Empty<MovesPanel>();

    public MovesPanel? currentPanel { get; private set; }

    /// <summary>Set by the move sequence: true on reset, false on a forced stop.</summary>
    public bool showAllowed { get; set; }

    protected override void OnStart()
    {
        showAllowed = true;
        foreach (MovesPanel panel in panels) panel.GameObject.SetActive(false);
    }

    /// <summary>Makes the panel for this many moves current and fills it, without icon animations.</summary>
    public void UpdatePanel(IReadOnlyList<Move> moves)
    {
        currentPanel = GetCorrectSizePanel(moves.Count);
        if (currentPanel is null) return;
        currentPanel.GameObject.SetActive(true);
        currentPanel.UpdateMovesIcons(moves, false);
    }

    public void UpdatePanelIcons(IReadOnlyList<Move> moves, bool playIconsAnimations)
    {
        if (Current() is MovesPanel panel) panel.UpdateMovesIcons(moves, playIconsAnimations);
    }

    public void ShowPanel(bool topDownAnimation, bool forcedShow, Action? onCompleted)
    {
        if (Current() is not MovesPanel panel) return;
        if (!showAllowed)
        {
            Log.Error("Panel show not allowed");
            return;
        }
        panel.ShowPanel(topDownAnimation, forcedShow, onCompleted);
    }

    public void HidePanel(bool usePanelTopDownAnim)
    {
        if (Current() is MovesPanel panel) panel.HidePanel(usePanelTopDownAnim, null);
    }

    public void ShowAllowed(bool allowed) => showAllowed = allowed;

    public MovesPanel? GetCorrectSizePanel(int movesCount)
    {
        MovesPanel? found = Array.Find(panels, p => p.allowedMovesCount >= movesCount);
        if (found is null) Log.Error("Panel with moves size: " + movesCount + " not found");
        return found;
    }

    private MovesPanel? Current()
    {
        if (currentPanel is null) Log.Error("No active panel on the screen");
        return currentPanel;
    }
}
