/*
 * Keeps a pool of buttons that only grows and refills it for each level. Taps travel from a button
 * through MoveButtonClicked to the MoveButtonClick event. The row is hidden by scaling it to zero,
 * not by deactivating it, and showAllowed can veto showing but not hiding.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;

namespace DancingMinigameV2;

/// <summary>The row of move buttons at the bottom, one per move of the level; it reports which move was tapped.</summary>
public sealed class MovesButtonsController : Behaviour
{
    public const float SHOW_TIME = 0.3f;

    /// <summary>Raised with the tapped move's id.</summary>
    public event Action<int>? MoveButtonClick;

    public Template<MoveButton>? moveButtonPrefab { get; set; }

    public List<MoveButton> moveButtons { get; } = new();

    /// <summary>Set by the move sequence like the panel's.</summary>
    public bool showAllowed { get; set; } = true;

    public Vector3 startScale { get; private set; }

    protected override void OnCreate()
    {
        showAllowed = true;
        // Read once at creation, since the row's own scale is zero while it is hidden.
        startScale = Transform.LocalScale;
    }

    /// <summary>Fills a button per move, deactivating the spare ones, then shows or hides the row at once.</summary>
    public void UpdateButtons(IReadOnlyList<Move> moves, bool showButtons)
    {
        CreateNewButtons(moves.Count);
        // Runs over the whole pool: after a level of five moves, one of three fills buttons 0 to 2
        // and deactivates 3 and 4.
        for (int i = 0; i < moveButtons.Count; i++)
        {
            MoveButton button = moveButtons[i];
            button.GameObject.SetActive(i < moves.Count);
            if (i < moves.Count) button.UpdateButton(moves[i], moves[i].color, MoveButtonClicked);
        }
        ShowButtons(showButtons, false, true);
    }

    public void ShowButtons(bool show, bool useAnimation, bool changeBtnsActive)
    {
        // A refused show returns before anything changes, so the scale and the button states stay
        // as they were.
        if (show && !showAllowed)
        {
            Log.Error("Move buttons show not allowed");
            return;
        }
        Vector3 target = show ? startScale : Vector3.Zero;
        // Drops a show or hide still under way, which would otherwise keep writing over the scale
        // set here.
        Tweens.Cancel(GameObject);
        if (useAnimation) Tweens.Scale(GameObject, target, SHOW_TIME).SetEase(show ? Ease.OutBack : Ease.InBack);
        else Transform.LocalScale = target;
        if (changeBtnsActive) ActivateButtons(show);
    }

    public void ActivateButtons(bool on)
    {
        foreach (MoveButton button in moveButtons) button.ButtonActive(on);
    }

    /// <summary>The button of <paramref name="correctId"/> pulses, every other stops.</summary>
    public void CorrectButtonAnimation(int correctId)
    {
        bool found = false;
        foreach (MoveButton button in moveButtons)
        {
            if (button.GetButtonID(MoveButton.DEFAULT_BUTTON_ID) != correctId)
            {
                button.PulsateAllowed(false);
                continue;
            }
            // With ids 4, 7 and 7 and move 7 due, the first button stops, the second pulses and
            // the third is only logged, its pulse left as it was.
            if (found)
            {
                Log.Error("Button id already found");
                continue;
            }
            found = true;
            button.PulsateAllowed(true);
        }
        if (!found) Log.Error("Button with id " + correctId + " not found");
    }

    public MoveButton? GetButtonById(int id)
    {
        MoveButton? found = moveButtons.Find(b => b.GetButtonID(MoveButton.DEFAULT_BUTTON_ID) == id);
        if (found is null) Log.Error("Button with id " + id + " not found");
        return found;
    }

    public void ShowAllowed(bool allowed) => showAllowed = allowed;

    public void CreateNewButtons(int count)
    {
        // Existing buttons are kept; without a template none are added, and UpdateButtons then
        // fills only those already in the pool.
        if (moveButtonPrefab is null) return;
        while (moveButtons.Count < count) moveButtons.Add(GameObject.Instantiate(moveButtonPrefab, Transform));
    }

    public void MoveButtonClicked(int id) => MoveButtonClick?.Invoke(id);
}
