/*
 * Stages the dance show in a room. Show runs as a coroutine: it holds the creatures, waits some
 * frames, drops those on a bed's first seat, clears the show area, lines up the dancers and hands
 * the lead its formation and moves. The unicorns array is shared by these steps, and a null entry
 * means the creature takes no part. EndShow gives back what Show took: walking, babies, camera
 * dragging and lighting.
 */
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using DancingMinigameV2;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

public sealed partial class ForceDance
{
    private IEnumerator Show()
    {
        foreach (AudioClip clip in soundEffects ?? System.Array.Empty<AudioClip>()) SoundController.PlaySound(clip);
        unicorns = GameObject.FindObjectsOfType<UnicornBehaviour>().ToArray();
        foreach (UnicornBehaviour? unicorn in unicorns) Hold(unicorn);
        for (int i = 0; i < BED_WAIT_FRAMES; i++) yield return null;

        // Read after the wait, so the seat check sees who lies in the beds now and not when the
        // show was called.
        beds = GameObject.FindObjectsOfType<BedBehaviour>().ToArray();
        // The entry is nulled and not removed, which keeps the other indexes steady; LineUp and
        // EndShow both skip it.
        for (int i = 0; i < unicorns.Length; i++)
            if (unicorns[i] is UnicornBehaviour unicorn && OnFirstSeat(unicorn)) unicorns[i] = null;
        // Has to run before LineUp, because it moves any listed creature inside the show area and
        // would pull dancers out of their row.
        MoveCreaturesAside();

        Reward? record = Reward.instance;
        formation = record is { formationUnlocked: true } ? record.GetDanceFormation() : DancingManager.instance?.GetSpecificFormation(FALLBACK_FORMATION);
        // An unlocked reward move is entered twice; otherwise the list holds one move, the first
        // of the manager's sequence, or 0 without a manager.
        int[] moves = record is { moveUnlocked: true }
            ? new[] { record.GetDanceMoveIndex(), record.GetDanceMoveIndex() }
            : new[] { DancingManager.instance?.GetSequence()[0] ?? 0 };
        List<UnicornBehaviour> close = formation is null ? new List<UnicornBehaviour>() : LineUp(formation.positions.Length);
        // Comes after the formation and move index have been read from the record.
        record?.Consume();
        if (formation is null || Lead is not UnicornBehaviour lead)
        {
            // Nobody to lead, or no formation to count places against: the show is over before it began.
            EndShow();
            yield break;
        }
        lead.ForceDanceInitialization(formation, close, moves);

        forceDanceWorking = true;
        if (cameraMovement is not null)
        {
            // Only X changes; the camera keeps its height and depth.
            Vector3 at = cameraMovement.Transform.Position;
            cameraMovement.Transform.Position = new Vector3(dancePosStart.X + CAMERA_OFFSET_X, at.Y, at.Z);
            cameraMovement.DisableDragging();
        }
        ShowBabies(false);
        lighting?.CharacterLighting(true);
    }

    /// <summary>Puts up to <paramref name="places"/> creatures in a row from the start; the first is the lead, the others are returned.</summary>
    private List<UnicornBehaviour> LineUp(int places)
    {
        currentDancePosStart = dancePosStart;
        mainUnicornIndex = NO_UNICORN;
        var close = new List<UnicornBehaviour>();
        int placed = 0;
        for (int i = 0; i < unicorns.Length && placed < places; i++)
        {
            // A skipped entry uses up no place: if entry 0 is null, entry 1 stands at the start
            // and leads, with mainUnicornIndex 1.
            if (unicorns[i] is not UnicornBehaviour unicorn || !EngineObject.Exists(unicorn)) continue;
            unicorn.Transform.Position = currentDancePosStart;
            currentDancePosStart += new Vector3(dancePosOffset, 0f, 0f);
            if (placed == 0) mainUnicornIndex = i;
            else close.Add(unicorn);
            placed++;
        }
        return close;
    }

    /// <summary>Every creature standing in the show area goes to a drawn place outside it, if one comes within the draws.</summary>
    private void MoveCreaturesAside()
    {
        float depthLimit = RoomRestrictions.GetZFromY(OUTSIDE_SCENE_MAX_POS_Y);
        foreach (BaseAnimalBehaviour animal in AnimalController.Animals)
        {
            if (!EngineObject.Exists(animal) || !InShowArea(animal.Transform.Position.X)) continue;
            // The cap on draws keeps this from looping forever; if every draw lands inside the
            // area, the creature stays where it is.
            for (int draw = 0; draw < MAX_DESTINATION_DRAWS; draw++)
            {
                Vector2 destination = BaseRoomController.NewDestinationForAnimal(animal);
                if (InShowArea(destination.X)) continue;
                // The drawn Y serves as depth. It is capped first and the height is then derived
                // from the capped value, so the two agree.
                float depth = System.MathF.Min(destination.Y, depthLimit);
                animal.Transform.Position = new Vector3(destination.X, RoomRestrictions.GetYFromZ(depth), depth);
                break;
            }
        }
    }

    private void EndShow()
    {
        // Only the creatures the show still holds walk on: the lead in the player's hand stays there.
        foreach (UnicornBehaviour? unicorn in unicorns)
            if (EngineObject.Exists(unicorn) && unicorn!.State == AnimalState.None) unicorn.SetState(AnimalState.Walking);
        ShowBabies(true);
        cameraMovement?.EnableDragging();
        lighting?.CharacterLighting(false);
        forceDanceWorking = false;
        mainUnicornIndex = NO_UNICORN;
    }

    private void ShowBabies(bool show)
    {
        // Looping over a copy keeps the walk valid if the controller's own list changes meanwhile.
        babies = new List<BaseBabyBehaviour>(AnimalController.BabyAnimals);
        Log.Info("Show eggs: " + (show ? "True" : "False"));
        foreach (BaseBabyBehaviour baby in babies)
            if (EngineObject.Exists(baby)) baby.Show(show);
    }

    /// <summary>A held creature stands where the show puts it: a body still carrying its walk would slide out of the row.</summary>
    private static void Hold(UnicornBehaviour? unicorn)
    {
        if (unicorn is null) return;
        unicorn.SetState(AnimalState.None);
        // The state is read back, so a creature that did not take None keeps its physics as they
        // were.
        if (unicorn.State == AnimalState.None) unicorn.IsKinematic = true;
    }

    /// <summary>
    /// Both ends are exclusive: a creature exactly on a border counts as outside.
    /// </summary>
    private bool InShowArea(float x) => x > scenePositionRange.X && x < scenePositionRange.Y;

    private bool OnFirstSeat(UnicornBehaviour unicorn)
    {
        // Only the animal at index 0 counts; one further down a bed's list can still be lined up.
        foreach (BedBehaviour bed in beds)
            if (EngineObject.Exists(bed) && bed.Animals.Count > 0 && ReferenceEquals(bed.Animals[0], unicorn)) return true;
        return false;
    }
}
