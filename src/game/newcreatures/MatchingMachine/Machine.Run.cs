/*
 * Carries a matching run from the start click to the creatures' hop back to the floor.
 * TryBeginMatching checks the pods and the judged result, then marks the run as active; Tick
 * counts workingTimer and calls FinishMatching once the time is up. That judges the pair again,
 * starts a HopOut routine for each pod and spawns the made creature if it is a new result.
 * matchingInProgress and the stored ACTIVE flag are set at the start and cleared together by
 * StopRun. A hop goes on only while its creature stays in the MidAir state.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Skeletons;
using Utility;

namespace Zephlings;

public sealed partial class Machine
{
    public const float HOP_OFFSET = 2f;
    public const float HOP_HEIGHT = 1f;
    public const float NEAREST_LANDING_Z = -3f;
    public const float FARTHEST_LANDING_Z = 0f;
    public const float CHEER_MIN = 0.75f;
    public const float CHEER_MAX = 1.25f;

    /// <summary>The start button: a correct pair starts a run; anything else offers the hint.</summary>
    public void TryBeginMatching()
    {
        if (matchingInProgress) return;
        // Passing this check means both pods hold a creature, which the null-forgiving reads below
        // rely on.
        if (!AreBothPodsEquipped || result != MachineResults.Correct)
        {
            if (matchingHint?.state == PopupState.CoolDown) matchingHint.Hide(true);
            matchingHint?.TryShowHint();
            return;
        }
        BaseAnimalBehaviour first = pod1!.Animal!, second = pod2!.Animal!;
        matchingInProgress = true;
        // Leaving Correct keeps Tick's branch for an already existing creature from stopping this
        // run while Waiting stands.
        result = MachineResults.Waiting;
        foreach (BaseAnimalBehaviour animal in new[] { first, second })
            if (animal.touchableCollider is not null) animal.touchableCollider.Enabled = false;
        animList?.PlayAnimation(MachineAnimation.Processing, true, Direction.Neutral);
        onMachineStart?.Invoke(first.type);
        onMachineStart?.Invoke(second.type);
        SoundController.PlaySound(Sounds.MachineClick);
        SoundController.PlaySound(Sounds.MachineWorking);
        matchingHint?.Hide(false);
        ACTIVE.Set(true);
        FIRST_ANIMAL.Set(first.AnimalData.id);
        SECOND_ANIMAL.Set(second.AnimalData.id);
    }

    protected override void Tick()
    {
        if (restorePending) RestoreRun();
        if (onCooldown)
        {
            cooldownTimer -= Time.DeltaTime;
            // The timer is refilled as the cooldown ends, so setting onCooldown to true is enough
            // to start the next one.
            if (cooldownTimer <= 0f) (onCooldown, cooldownTimer) = (false, COOLDOWN_TIME);
        }
        // Lost creatures are dropped before the pods are checked, so FinishMatching is reached
        // only with both pods filled.
        DropLostAnimal(pod1);
        DropLostAnimal(pod2);
        if (!AreBothPodsEquipped) return;
        if (result == MachineResults.Correct && PlayerDataManager.AnimalExists(matchingResult, out _))
        {
            ShowWrong();
            if (matchingInProgress) StopRun();
            matchingHint?.Hide(false);
            return;
        }
        if (!matchingInProgress) return;
        workingTimer += Time.DeltaTime;
        // workingTimer keeps growing during a cooldown, so a run whose time is already up finishes
        // in the first tick after the cooldown ends.
        if (workingTimer < MATCHING_TIME || onCooldown) return;
        FinishMatching();
        onCooldown = true;
    }

    // The player dragged the creature out, or it went elsewhere: the pod is free again.
    private void DropLostAnimal(MachinePod? pod)
    {
        if (pod?.Animal is not BaseAnimalBehaviour animal) return;
        // The creature counts as held only if it exists, is in the InPod state and names this very
        // pod; failing any one of these frees the pod and refreshes the result.
        if (EngineObject.Exists(animal) && animal.State == AnimalState.InPod && animal.machinePod == pod) return;
        ClearPod(pod);
        DisplayResult();
    }

    // The pair is judged again at the end: a restored pair may have been swapped, or the result got meanwhile.
    private void FinishMatching()
    {
        workingTimer = 0f;
        matchingHint?.BeginCoolDown();
        BaseAnimalBehaviour first = pod1!.Animal!, second = pod2!.Animal!;
        UnicornTypes made = matchingData.TryMatch(first.type, second.type, out _);
        foreach (MachinePod pod in new[] { pod1!, pod2! })
        {
            // The routine receives the creature before the pod forgets it. With Animal null,
            // DropLostAnimal skips this pod although the hop changes the creature's state.
            StartRoutine(HopOut(pod.Animal!, pod));
            pod.Animal = null;
        }
        if (IsNewResult(made))
        {
            AnalyticsTracker.Track("Used Matching Machine", made.ToString(), null, AnalyticsTracker.NO_VALUE);
            AnimalController.SpawnAnimal(made, true, -1, false);
            COUNT.Add(1);
        }
        StopRun();
        PlayIdle();
    }

    private void StopRun()
    {
        matchingInProgress = false;
        ACTIVE.Set(false);
    }

    /// <summary>
    /// The creature hops out; however the hop ends (landed, or taken elsewhere mid-way, by the shop say), the creature
    /// and its pod are free again, and a creature taken elsewhere keeps the state it was given.
    /// </summary>
    private IEnumerator HopOut(BaseAnimalBehaviour animal, MachinePod pod)
    {
        yield return Hop(animal);
        if (EngineObject.Exists(animal)) animal.RemovedFromPod(animal.State == AnimalState.MidAir);
        if (pod.boxCol is not null) pod.boxCol.Enabled = true;
        onMachineEnd?.Invoke(animal.type);
    }

    /// <summary>The creature cheers in its pod, squats and hops out on a little arc to the floor in front of the machine.</summary>
    private static IEnumerator Hop(BaseAnimalBehaviour animal)
    {
        // MidAir must be set before the first wait, because each Hopping check below reads it to
        // tell whether something else has taken the creature.
        animal.SetState(AnimalState.MidAir);
        animal.IsKinematic = true;
        animal.SetParent(AnimalController.Parent);
        Vector3 start = animal.Transform.Position;
        // The landing depth is kept within -3 to 0, so a start at z -4 lands at -3. The height
        // then follows from that depth, and x shifts by up to 2 either way.
        float z = Math.Clamp(start.Z, NEAREST_LANDING_Z, FARTHEST_LANDING_Z);
        var end = new Vector3(start.X + RandomSource.Range(-HOP_OFFSET, HOP_OFFSET), RoomRestrictions.GetYFromZ(z), z);
        animal.animController?.ResetTrack(AnimationTrack.Face);
        animal.animController?.ResetTrack(AnimationTrack.Body);
        animal.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
        animal.PlayAnimation(Animations.ClickEmotions, true, Direction.Neutral, false, false);
        yield return new WaitForSeconds(RandomSource.Range(CHEER_MIN, CHEER_MAX));
        // Leaving here ends only the hop; HopOut still goes on to release the creature and switch
        // the pod's collider back on.
        if (!Hopping(animal)) yield break;
        animal.animController?.ResetTrack(AnimationTrack.Face);
        TrackEntry? squat = animal.PlayAnimation(Animations.Squat, false, Direction.Neutral, false, false);
        yield return new WaitForSeconds(squat?.Duration ?? 0f);
        if (!Hopping(animal)) yield break;
        animal.PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, false);
        for (float t = 0f; t < 1f;)
        {
            // Adding the frame time makes the arc last about one second. Capping at 1 places the
            // last step exactly on the landing point: 0.99 plus 0.02 gives 1, not 1.01.
            t = MathF.Min(1f, t + Time.DeltaTime);
            if (!Hopping(animal)) yield break;
            animal.Transform.Position = MathHelper.Parabola(start, end, HOP_HEIGHT, t);
            if (t < 1f) yield return null;
        }
    }

    private static bool Hopping(BaseAnimalBehaviour animal) => EngineObject.Exists(animal) && animal.State == AnimalState.MidAir;
}
