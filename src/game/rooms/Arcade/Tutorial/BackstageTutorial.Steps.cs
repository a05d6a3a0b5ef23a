/*
 * Holds the timed steps of the arcade tutorial, written as routines that wait on flags set by
 * callbacks. FirstTimeVisitSequence brings in the guide and then goes twice through the same
 * round: show a wish, wait for the shop to open, wait for the wished creature to be tapped.
 * TutorialStepShowOpenShop runs the hand's cycles as separate routines, which share the shopOpened
 * field with it. After the closing dance the sequence calls EndTutorial.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;

namespace Zephlings;

public sealed partial class BackstageTutorial
{
    public const float HAND_SLIDE_TIME = 1f;
    public const int SHOP_TAPS = 3;
    public const int BUTTON_TAPS = 2;
    public const float HAND_REST = 1f;
    public const float DANCE_WAIT = 1.5f;
    public const float RELEASE_WAIT = 0.5f;
    public const float SECOND_ZOOM = 1.1f;
    public const float SECOND_ZOOM_TIME = 2f;
    public static readonly Vector2 BUTTON_HAND_OFFSET = new(2f, -2f);
    public static readonly Vector2 BUTTON_HAND_PIVOT = new(0.2f, 0.85f);

    /// <summary>
    /// A field and not a local because the waiting step and the hand's cycle are separate routines
    /// that both watch it. It is reset at the start of each shop step, as the tutorial asks for the
    /// shop twice.
    /// </summary>
    private bool shopOpened;

    public IEnumerator FirstTimeVisitSequence()
    {
        UnicornTypes firstWish = UnicornTypes.SmallBlue, secondWish = UnicornTypes.SmallChonky;
        // In test mode the check is skipped, so the two kinds set above remain the wishes.
        // Otherwise the call overwrites both, and fewer than two grown kinds ends the sequence
        // here; CanRun makes the same check beforehand.
        if (!testModeOn && !TrySetTutorialZephlings(tutorialAnimalType, out firstWish, out secondWish))
        {
            Log.Error(NO_ZEPHLINGS_MESSAGE);
            yield break;
        }
        shopController?.SetTutorialZephling(firstWish);
        if (exit is null || AnimalController.SpawnAdult(exit.AnimalSpawnPos, tutorialAnimalType, true, false) is not BaseAnimalBehaviour guide) yield break;
        tutorialZephlings.Add(guide);
        bool arrived = false;
        exit.ShowZephlingEntering(guide, true, () => arrived = true);
        yield return new WaitUntil(() => arrived);
        bool walked = false;
        guide.ForceMoveToTarget(animalMoveTarget1?.Position ?? guide.Transform.Position, () => walked = true, WALK_SPEED);
        // Also wakes when the guide no longer exists, since its arrival callback might then never
        // come and the wait would not end.
        yield return new WaitUntil(() => walked || !EngineObject.Exists(guide));
        if (!EngineObject.Exists(guide)) yield break;
        if (guide.sphereCollider is not null) guide.sphereCollider.Enabled = true;
        Wish(guide, firstWish);
        guide.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
        yield return Yielder.Wait(step1WaitTime);
        yield return TutorialStepShowOpenShop();
        guide.mindBubble?.Hide();
        // The first creature joins 4.5 to the guide's left and the second 4.5 to its right: with
        // the guide at x 0, at -4.5 and 4.5.
        yield return TutorialStepSpawnZephling(firstWish, guide.Transform.Position - new Vector3(SIDE_OFFSET, 0f, 0f));

        // The shop is closed between rounds so that the player can open it again, which is what
        // the next shop step waits for.
        PopupsManager.CloseActivePopup();
        if (exit.ZoomTransform is Transform zoom) CameraMovement.FollowObject(zoom, SECOND_ZOOM, SECOND_ZOOM_TIME);
        guide.PlayAnimation(Animations.Surprise, false, Direction.Neutral, false, false);
        guide.PlayAnimation(Animations.Idle, true, Direction.Neutral, true, false);
        Wish(guide, secondWish);
        yield return TutorialStepShowOpenShop();
        guide.mindBubble?.Hide();
        yield return TutorialStepSpawnZephling(secondWish, guide.Transform.Position + new Vector3(SIDE_OFFSET, 0f, 0f));

        PopupsManager.CloseActivePopup();
        // The list holds the guide and each wished creature that did spawn. Existence is checked
        // again in both loops because a creature may go away during the waits.
        foreach (BaseAnimalBehaviour dancer in tutorialZephlings)
            if (EngineObject.Exists(dancer)) dancer.PlayAnimation(Animations.Dance, false, Direction.Neutral, false, false);
        yield return Yielder.Wait(DANCE_WAIT);
        foreach (BaseAnimalBehaviour dancer in tutorialZephlings)
            if (EngineObject.Exists(dancer)) dancer.EndManualControl();
        yield return Yielder.Wait(RELEASE_WAIT);
        CameraMovement.StopFollowingObject(1f);
        // Has to come last: EndTutorial destroys the game object this routine was started on.
        EndTutorial();
    }

    /// <summary>The interface comes back and the hand shows the shop button, over and over, until the player opens the shop.</summary>
    public IEnumerator TutorialStepShowOpenShop()
    {
        BaseRoomController.ActivateUI(0f);
        shopOpened = false;
        // Starts true so that the first pass launches a cycle at once; after that a new one starts
        // only when the last has reported its end, so two never move the hand together.
        bool cycleDone = true;
        while (!shopOpened)
        {
            if (cycleDone)
            {
                cycleDone = false;
                StartRoutine(TutorialHandShowShop(() => shopOpened = true, () => cycleDone = true));
            }
            yield return null;
        }
        HideHintHand();
    }

    /// <summary>One cycle: the hand slides to the shop button, taps three times, goes, and rests a second; the shop opening ends it quietly.</summary>
    public IEnumerator TutorialHandShowShop(Action onStepComplete, Action onCycleCompleted)
    {
        bool slid = false;
        ShowHintOpenShop(() => slid = true, onStepComplete);
        // With the hand or one of its points missing, no slide reports back and only the shop's
        // opening ends this wait; the next line then leaves without touching the hand.
        yield return new WaitUntil(() => slid || shopOpened);
        if (shopOpened || hintHand is null || hintHandTargetShop is null) yield break;
        bool tapped = false;
        hintHand.ShowHintTapping(hintHandTargetShop, SHOP_TAPS, () => tapped = true, Vector2.Zero);
        yield return new WaitUntil(() => tapped || shopOpened);
        if (shopOpened) yield break;
        HideHintHand();
        yield return Yielder.Wait(HAND_REST);
        // If the shop opened during the rest, this only sets a flag of a loop that is already
        // finishing.
        onCycleCompleted();
    }

    public void ShowHintOpenShop(Action hintShowCompleted, Action shopOpenedCallback)
    {
        if (hintHand is not null && hintHandInitSpawn is not null && hintHandTargetShop is not null)
            hintHand.ShowHintSlide(hintHandInitSpawn, hintHandTargetShop, HAND_SLIDE_TIME, hintShowCompleted);
        // Assigned, not added: each cycle replaces the callback of the one before, so repeats do
        // not pile up.
        if (shopController is not null) shopController.OnShopOpen = shopOpenedCallback;
    }

    /// <summary>The hand taps the wished creature's button until the player does; the creature then joins the room with a star burst, dancing.</summary>
    public IEnumerator TutorialStepSpawnZephling(UnicornTypes target, Vector3 spawnPos)
    {
        bool chosen = false;
        shopController?.SetTutorialZephlingCallback(target, () => chosen = true);
        Transform? button = shopController?.GetZephlingTransform(target);
        bool cycleDone = true;
        while (!chosen)
        {
            // Without a button or a hand the hint is skipped, but the loop still waits for the
            // player's choice.
            if (cycleDone && button is not null && hintHand is not null)
            {
                cycleDone = false;
                hintHand.ShowHintTapping(button, BUTTON_TAPS, () => cycleDone = true, BUTTON_HAND_OFFSET, BUTTON_HAND_PIVOT);
            }
            yield return null;
        }
        HideHintHand();
        // A failed spawn ends only this step; the sequence goes on without that creature.
        if (AnimalController.SpawnAdult(spawnPos, target, true, true) is not BaseAnimalBehaviour joined) yield break;
        if (BaseRoomController.PrefabStarExplode is Template burst) GameObject.Instantiate(burst, joined.Transform.Position - Vector3.UnitZ, BackstageRoomController.Instance?.gameParent);
        tutorialZephlings.Add(joined);
        joined.PlayAnimation(Animations.Dance, true, Direction.Neutral, false, false);
        // Manual control keeps the newcomer in the tutorial's hands until the sequence releases
        // everyone after the last dance.
        joined.TakeManualControl();
    }

    private void Wish(BaseAnimalBehaviour guide, UnicornTypes wish) => guide.mindBubble?.ShowCustom(shopController?.GetAnimalThumbnail(wish), 0f);
}
