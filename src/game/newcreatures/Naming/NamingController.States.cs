/*
 * Drives the naming scene from state to state. SetState does the entry work of a state and, for
 * Intro, SpawningBubbles and Refresh, starts a routine that later calls SetState again: Intro
 * leads to Ready, Refresh to SpawningBubbles, and that to UnpackingBubbles. Block and Unblock keep
 * CanSwitchRooms in step with the arrows and board buttons, so the player cannot interfere while a
 * routine runs.
 */
using System.Collections;
using Engine.Loop;
using Utility;

namespace Zephlings;

// The state table: what each state does as it is entered, and the routines the intro, a run and a refresh start.
public sealed partial class NamingController
{
    public const float INTRO_WAIT = 1f;
    /// <summary>
    /// Jump progress per second: 1 / 1.5 makes the jump last about 0.67 seconds.
    /// </summary>
    public const float JUMP_SPEED = 1.5f;
    public const float JUMP_HEIGHT = 2f;
    public const float BOARD_SHOW_TIME = 1f;

    public void SetState(NamingSceneState state)
    {
        // Recorded before the change, because DisableButton is given both the new state and the
        // one being left.
        PreviousState = currentState;
        currentState = state;
        switch (state)
        {
            case NamingSceneState.Intro:
                Block();
                bubbleMachine?.DisableButton(state, PreviousState);
                PlayIntroAnimations();
                break;
            case NamingSceneState.Ready:
                // An area that already has a choice goes straight on to Selection, which then sees
                // Ready as its previous state. The inner call has done all the entry work, hence
                // the return.
                if (board?.HasAreaData(CurrentArea) == true)
                {
                    SetState(NamingSceneState.Selection);
                    return;
                }
                // The arrows need no showing here: Intro shows them before it enters Ready, and
                // SwitchingRoom does not hide them. Selection does show them, since a run hides
                // them.
                Unblock(false);
                roomLights?.HideOverlay(RoomLights.HIDE_TIME, 0f);
                bubbleMachine?.ShowPlayButton();
                break;
            case NamingSceneState.SpawningBubbles:
                Block();
                HideButtons(true);
                roomLights?.ShowOverlay(RoomLights.SHOW_TIME);
                bubbleMachine?.DisableButton(state, PreviousState);
                PlaySpawnBubblesAnimations();
                break;
            case NamingSceneState.UnpackingBubbles:
                Block();
                HideButtons(true);
                bubbleMachine?.DisableButton(state, PreviousState);
                break;
            case NamingSceneState.Selection:
                Unblock(true);
                bubbleMachine?.ShowRefreshButton();
                break;
            case NamingSceneState.Refresh:
                Block();
                HideButtons(true);
                bubbleMachine?.DisableButton(state, PreviousState);
                PlayRefreshAnimations();
                break;
            case NamingSceneState.SwitchingRoom:
                // The room stays dimmed only if the saved state is Selection and the area still
                // has spawned items. A missing carousel or machine counts as no.
                bool waiting = roomCarousel?.PrevRoomState == NamingSceneState.Selection && bubbleMachine?.HasSpawnedItems(CurrentArea) == true;
                if (waiting) roomLights?.ShowOverlay(RoomLights.SHOW_TIME);
                else roomLights?.HideOverlay(RoomLights.HIDE_TIME, 0f);
                bubbleMachine?.DisableButton(state, PreviousState);
                break;
        }
    }

    public void DisableButtons()
    {
        arrowLeft?.Disable();
        arrowRight?.Disable();
        board?.EnableButtons(false);
    }

    public void EnableButtons()
    {
        arrowLeft?.Enable();
        arrowRight?.Enable();
        board?.EnableButtons(true);
    }

    public void HideButtons(bool animate)
    {
        foreach (AnimatableButton? arrow in new[] { arrowLeft, arrowRight })
        {
            if (arrow is null) continue;
            // Without animation the scale drops to zero at once, so the intro starts with no
            // arrows in view.
            if (animate) arrow.Hide();
            else arrow.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public void ShowButtons()
    {
        arrowLeft?.Show();
        arrowRight?.Show();
    }

    public void PlayIntroAnimations() => StartRoutine(Intro());

    public void PlaySpawnBubblesAnimations() => StartRoutine(SpawnBubbles());

    public void PlayRefreshAnimations() => StartRoutine(Refresh());

    private void Block()
    {
        CanSwitchRooms = false;
        DisableButtons();
    }

    private void Unblock(bool showArrows)
    {
        CanSwitchRooms = true;
        EnableButtons();
        if (showArrows) ShowButtons();
    }

    private IEnumerator Intro()
    {
        HideButtons(false);
        board?.Hide();
        // The creature's placed position is the landing point, so it must be read before the next
        // line moves the creature to the start.
        System.Numerics.Vector3 end = animalController?.Position ?? jumpStartPos;
        if (animalController is not null) animalController.Position = jumpStartPos;
        yield return Yielder.Wait(INTRO_WAIT);
        SoundController.PlaySound(zephlingJumpSfx);
        // The creature faces the way it travels; a landing point straight below counts as left.
        animalController?.PlayAnimation(ZephlingAnimation.BodyInTheAir, true, end.X <= jumpStartPos.X ? Direction.Left : Direction.Right);
        // Stepped while t was below 1 before the step, so the jump ends a little past its landing point.
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * JUMP_SPEED;
            if (animalController is not null) animalController.Position = MathHelper.Parabola(jumpStartPos, end, JUMP_HEIGHT, t);
            yield return null;
        }
        // The squat turns into Idle through its callback, while the board slides in without
        // waiting for it.
        animalController?.PlayAnimation(ZephlingAnimation.BodySquat, () => animalController.SetAnimalState(NamingAnimalState.Idle));
        SoundController.PlaySound(boardAppearSfx);
        board?.Show(BOARD_SHOW_TIME);
        yield return Yielder.Wait(BOARD_SHOW_TIME);
        board?.SelectButton(CurrentArea);
        ShowButtons();
        // Comes last, since Ready gives the controls back.
        SetState(NamingSceneState.Ready);
    }

    private IEnumerator SpawnBubbles()
    {
        if (bubbleMachine is null || roomCarousel?.CurrentRoom is not NamingRoom room) yield break;
        // The state changes through the callback, at the moment the machine chooses, not when this
        // wait ends.
        yield return bubbleMachine.SpawBubbles(room.Transform, CurrentArea, () => SetState(NamingSceneState.UnpackingBubbles));
    }

    private IEnumerator Refresh()
    {
        // The old candidates are dealt with before a new run starts; with no machine the run state
        // follows directly.
        if (bubbleMachine is not null) yield return bubbleMachine.Refresh(CurrentArea);
        SetState(NamingSceneState.SpawningBubbles);
    }
}
