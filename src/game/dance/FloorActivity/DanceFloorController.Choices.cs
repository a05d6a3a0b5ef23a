using Engine.Objects;

namespace Zephlings;

public sealed partial class DanceFloorController
{
    /// <summary>Fills both menus with what the player owns (everything with the developer switch) and sizes them.</summary>
    private void InitButtons()
    {
        if (movesScroller is not null && moveBtnPrefab is not null && movesScroller.ScrollViewContainer is Transform moves)
        {
            movesScroller.DestroyChildren();
            int count = 0;
            foreach (MoveData entry in danceMoves)
            {
                if (!showAllDanceMoves && !MoveShopItem.IsMoveItemAvailable(entry.Move)) continue;
                DanceMoveButton button = GameObject.Instantiate(moveBtnPrefab, moves);
                button.InitDanceMove(entry.Move.DanceAnimation, entry.SoundEffect);
                button.Init(entry.Move.Icon, () => SetSelectedMoveButton(button));
                count++;
            }
            movesScroller.SetHeight(count, MOVE_BUTTON_SIZE);
        }
        if (formationsScroller is not null && formationBtnPrefab is not null && formationsScroller.ScrollViewContainer is Transform formations)
        {
            formationsScroller.DestroyChildren();
            int count = 0;
            foreach (FormationData entry in danceFormations)
            {
                if (!showAllDanceMoves && !MoveShopItem.IsMoveItemAvailable(entry.Formation)) continue;
                MoveSelectButton button = GameObject.Instantiate(formationBtnPrefab, formations);
                button.Init(entry.Formation.Icon, () => SetSelectedFormationButton(button, entry));
                count++;
            }
            formationsScroller.SetHeight(count, MOVE_BUTTON_SIZE);
        }
    }

    /// <summary>A move tapped: it becomes the dance, or, tapped again, the dancers stop and nod.</summary>
    public void SetSelectedMoveButton(DanceMoveButton button)
    {
        inactivityTimer = INACTIVITY_TIME_INTERVAL;
        selectedMoveBtn?.Unselect();
        if (selectedMoveBtn == button)
        {
            selectedMoveBtn = null;
            PlayAnimation(READY_TO_DANCE_ANIM, true, null);
            return;
        }
        selectedMoveBtn = button;
        button.Select();
        PlayAnimation(button.DanceMove, true, button.SoundEffect);
        TryPlayingEffects();
        IncrementClickCounter(false, "");
    }

    /// <summary>A formation tapped: the dancers hop into it, or, tapped again, back to their own places.</summary>
    public void SetSelectedFormationButton(MoveSelectButton button, FormationData formation)
    {
        inactivityTimer = INACTIVITY_TIME_INTERVAL;
        selectedFormationBtn?.Unselect();
        if (selectedFormationBtn == button)
        {
            selectedFormationBtn = null;
            ReturnDancersToStart();
            return;
        }
        selectedFormationBtn = button;
        button.Select();
        SetFormation(formation);
        TryPlayingEffects();
        IncrementClickCounter(false, "");
    }

    /// <summary>A light show and a cheer, unless one is still running.</summary>
    public void TryPlayingEffects()
    {
        if (effects is null || effects.IsPlaying) return;
        effects.PlayRandomEffect();
        PlayCheerSfx(false);
    }

    /// <summary>From the fourth choice since the last prompt every choice is praised.</summary>
    public void IncrementClickCounter(bool customText, string text)
    {
        clickCounter++;
        if (clickCounter > PRAISE_AFTER_CLICKS) textEffects?.PlayFX(customText, text);
    }

    /// <summary>Shakes a button of the menu that was not prompted last, else of the other, else waits another 4 s.</summary>
    private void PromptAMenu()
    {
        System.Action again = () => inactivityTimer = INACTIVITY_TIME_INTERVAL;
        ScrollViewButton? prompted = null;
        if (lastNotifiedScroller != movesScroller && movesScroller is not null && movesScroller.TryShakeRandomButton(again)) prompted = movesScroller;
        else if (lastNotifiedScroller != formationsScroller && formationsScroller is not null && formationsScroller.TryShakeRandomButton(again)) prompted = formationsScroller;
        else if (movesScroller is not null && movesScroller.TryShakeRandomButton(again)) prompted = movesScroller;
        if (prompted is null)
        {
            lastNotifiedScroller = null;
            inactivityTimer = INACTIVITY_TIME_INTERVAL;
            return;
        }
        lastNotifiedScroller = prompted;
        clickCounter = 0;
    }
}
