namespace Zephlings;

/// <summary>
/// The steps of the creature's frame and states that touch and dragging, toys and pods, and conversations add in
/// their own partial files; a step no file implements is left out.
/// </summary>
public abstract partial class BaseAnimalBehaviour
{
    /// <summary>The current conversation's frame, first thing every frame.</summary>
    partial void UpdateConversation();

    /// <summary>The creature is going: a conversation it holds ends, so its partner walks on.</summary>
    partial void EndConversation();

    /// <summary>While dragged, the camera scrolls at the screen's edges.</summary>
    partial void ScrollEdgesWhileDragged();

    /// <summary>A swipe on a riding creature may take it off its toy.</summary>
    partial void RemoveFromToyBySwipe();

    partial void EnterDragging();

    partial void DraggingUpdate();

    /// <summary>The dragged creature follows the finger, each physics step.</summary>
    partial void DraggingPhysicsStep();

    partial void InToyUpdate();

    /// <summary>The landing of a thrown or launched creature.</summary>
    partial void MidAirUpdate();

    /// <summary>In a pod the creature sits at the pod's snap point and the rest of the physics step is skipped.</summary>
    partial void InPodPhysicsStep(ref bool handled);

    /// <summary>Leaving <see cref="AnimalState.InPod"/>: the pod lets go of the creature.</summary>
    partial void LeavePod();

    /// <summary>The hat the player last gave the creature, at start.</summary>
    partial void LoadSavedHat();
}
