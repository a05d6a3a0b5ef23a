/*
 * Drives the creature's state machine: SetState switches states, Enter and Exit hold the one-time
 * actions around a switch, and HandleStates advances the current state each frame. Tick reaches
 * HandleStates only when UpdateMovement returns true, and most timed states end there by calling
 * SetState or SelectRandomState. The states share one set of fields, notably timer, waitTime and
 * the body's kinematic flag, so an entry must set up whatever its per-frame step reads. Touch, toy
 * and pod code enters through SetState as well, which is why clean-up belongs in Exit rather than
 * in callers.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    public const float MIN_WAIT_TIME = 1f;
    public const float MAX_WAIT_TIME = 3f;
    /// <summary>
    /// Walk and dizzy speeds are multipliers of moveForce, not world units a second.
    /// </summary>
    public const float MIN_WALK_SPEED = 1f;
    public const float MAX_WALK_SPEED = 2f;
    /// <summary>
    /// Multiplies the drawn walk speed to give the animation's time scale, so walks play at 1.5 to
    /// 3 times normal.
    /// </summary>
    public const float WALK_TRACK_SPEED = 1.5f;
    public const float MIN_DIZZY_SPEED = 0.5f;
    public const float MAX_DIZZY_SPEED = 1f;
    public const float MAX_DIZZY_START = 1.5f;
    public const float DIZZY_TIME = 5f;
    public const float HEART_BUBBLE_TIME = 1.5f;
    public const int FEEDINGS_PER_POOP = 2;

    /// <summary>Below this speed a body counts as still (a resting body never reads exactly zero).</summary>
    public const float STILL_SPEED = 0.02f;

    /// <summary>Longest a creature stays getting up or eating when the signal that ends the state never comes.</summary>
    public const float GET_BACK_UP_FALLBACK = 3f;
    public const float EATING_FALLBACK = 10f;

    /// <summary>
    /// With a single entry, SelectRandomState has a certain outcome but still refuses under manual
    /// control, unlike a direct SetState.
    /// </summary>
    private static readonly AnimalState[] walk = { AnimalState.Walking };
    private static readonly AnimalState[] walkOrWait = { AnimalState.Walking, AnimalState.Waiting };

    /// <summary>
    /// Runs the exit actions of the current state and the entry actions of <paramref name="state"/>, then stores it.
    /// The same state may be set again and runs both again. A creature in a bed that has not finished letting it
    /// go stays in bed.
    /// </summary>
    public void SetState(AnimalState state)
    {
        if (State == AnimalState.InBed && state != AnimalState.InBed && animalBedState != AnimalBedState.Removed) return;
        // Setting InToy again keeps activeToy, because UseToy assigns it just before calling here.
        if (State == AnimalState.InToy && state != AnimalState.InToy) activeToy = null;
        // State still holds the old value while Exit and Enter run, so code they call must not
        // expect to read the new one. Anything Exit clears has to be assigned after SetState, as
        // PutInsidePod does with machinePod.
        Exit(State);
        Enter(state);
        State = state;
        // ExitEating raises the count, so with a limit of 2 the first and second meals return here
        // and the third (3 > 2) forces a poop.
        if (trashFeedTimes <= FEEDINGS_PER_POOP) return;
        // Zeroed before CreateTrash, so a SetState made from inside that call would not trigger a
        // second forced poop.
        trashFeedTimes = 0;
        CreateTrash(true);
    }

    /// <summary>One of <paramref name="states"/>, drawn uniformly; nothing under manual control.</summary>
    public void SelectRandomState(AnimalState[] states)
    {
        if (isManualControl || states.Length == 0) return;
        // The upper bound has to be exclusive, since Length itself is not a valid index.
        SetState(states[RandomSource.Range(0, states.Length)]);
    }

    public bool CanEat() => State is AnimalState.Walking or AnimalState.Waiting or AnimalState.WaitingForFood or AnimalState.StopForFood;

    /// <summary>Sets the state without its exit or entry actions.</summary>
    private void SetStateDirectly(AnimalState state) => State = state;

    private void Enter(AnimalState state)
    {
        // Undoes the track speed left by a walk. Walking and Dizzy set their own afterwards in
        // StartPhysicalMove.
        animController?.TrackMovement?.setTimeScale(1f);
        switch (state)
        {
            case AnimalState.Walking:
                EnterWalking();
                break;
            case AnimalState.Waiting:
                walkingDistance = Vector2.Distance(lastPos, destination);
                // Setting this also zeroes the body's velocities, so the creature stops at once
                // instead of sliding on.
                IsKinematic = true;
                timer = 0f;
                waitTime = RandomSource.Range(MIN_WAIT_TIME, MAX_WAIT_TIME);
                animController?.ResetTrack(AnimationTrack.Body);
                PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
                PlayAnimation(Animations.ComunicationEmotions, true, Direction.Neutral, false, false);
                // A wait gets only a third of the usual span: with the default of 10, about 3.3.
                ignoreCollisionTimer = ignoreCollisionTime / 3f;
                break;
            case AnimalState.Dragging:
                EnterDragging();
                break;
            case AnimalState.GetBackUp:
                timer = 0f;
                break;
            case AnimalState.Talking:
                IsKinematic = true;
                // Read by the next EnterWalking, which then draws its destination a second time.
                checkForObjectsInPath = true;
                ignoreCollisionTimer = ignoreCollisionTime;
                break;
            case AnimalState.Eating:
                EnterEating();
                break;
            case AnimalState.InPod:
                animController?.ResetTrack(AnimationTrack.Face);
                animController?.ResetTrack(AnimationTrack.Body);
                PlayAnimation(Animations.Neutral, true, Direction.Neutral, true, false);
                PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
                break;
            case AnimalState.Sleeping:
                PlayAnimation(Animations.Lay, true, Direction.Left, false, false);
                PlayAnimation(Animations.EyesClose, true, Direction.Left, false, false);
                break;
            case AnimalState.MidAir:
                PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, false);
                if (rb is not null) rb.UseGravity = false;
                IsKinematic = false;
                break;
            case AnimalState.ShowAffection:
                PlayAnimation(Animations.InLove, false, Direction.Neutral, false, false);
                mindBubble?.Show(MindBubbleState.Heart, HEART_BUBBLE_TIME);
                IsKinematic = true;
                break;
            case AnimalState.Pooping:
                poopTimer = 0f;
                animController?.ResetTrack(AnimationTrack.Face);
                animController?.ResetTrack(AnimationTrack.Body);
                animController?.ResetTrack(AnimationTrack.Eat);
                PlayAnimation(Animations.Idle, false, Direction.Neutral, false, false);
                PlayAnimation(Animations.Surprise, false, Direction.Neutral, false, false);
                break;
            case AnimalState.WaitingForFood:
                PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
                PlayAnimation(Animations.Neutral, true, Direction.Neutral, false, false);
                // Counts down, unlike timer: HandleStates subtracts from it and resumes walking at
                // zero.
                hungryWaitTimer = hungryWaitTime + hungerDisplayTime;
                IsKinematic = true;
                break;
            case AnimalState.StopForFood:
                timer = 0f;
                PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
                PlayAnimation(Animations.Empty, true, Direction.Neutral, false, false);
                IsKinematic = true;
                break;
            case AnimalState.Dizzy:
                EnterDizzy();
                break;
            case AnimalState.Dancing:
                DancingStateStart();
                break;
        }
    }

    /// <summary>
    /// Only some states undo their kinematic flag here. Waiting, ShowAffection and StopForFood
    /// leave the body kinematic, so the entry that follows must release it if the creature is to
    /// move, as StartPhysicalMove and EnterDragging do.
    /// </summary>
    private void Exit(AnimalState state)
    {
        switch (state)
        {
            case AnimalState.Talking:
                IsKinematic = false;
                ignoreCollisionTimer = ignoreCollisionTime;
                break;
            case AnimalState.InToy:
                toy = null;
                break;
            case AnimalState.Eating:
                ExitEating();
                break;
            case AnimalState.InPod:
                // Covers a creature pulled out of its pod by a finger, which goes straight to
                // Dragging without RemovedFromPod: the pod is forgotten and the collider is solid
                // again.
                LeavePod();
                if (sphereCollider is not null) sphereCollider.IsTrigger = false;
                break;
            case AnimalState.WaitingForFood:
                mindBubble?.Hide();
                hungryWaitTimer = 0f;
                IsKinematic = false;
                break;
            case AnimalState.Dancing:
                DancingStateEnd();
                break;
        }
    }

    /// <summary>The per-frame column of the state table.</summary>
    private void HandleStates()
    {
        // Walking has no case below, so its progress and its end are not decided here.
        float dt = Time.DeltaTime;
        switch (State)
        {
            case AnimalState.Waiting:
                timer += dt;
                // Under manual control this does nothing, so the creature keeps waiting and the
                // test repeats each frame.
                if (timer >= waitTime) SelectRandomState(walk);
                // Tick runs trashTimer down in every state, but an expired timer is acted on here
                // only while waiting, including the frame on which the wait ends.
                if (trashTimer <= 0f) CreateTrash(false);
                break;
            case AnimalState.Dragging:
                DraggingUpdate();
                break;
            case AnimalState.GetBackUp:
                timer += dt;
                // Only a body standing on the ground counts as still: one let go in mid-air reads no speed until its first fall step.
                if (rb is null || (isGrounded && rb.Velocity.Length() < STILL_SPEED) || timer >= GET_BACK_UP_FALLBACK) SetState(AnimalState.Walking);
                break;
            case AnimalState.InToy:
                InToyUpdate();
                break;
            case AnimalState.Eating:
                UpdateEating(dt);
                break;
            case AnimalState.MidAir:
                MidAirUpdate();
                break;
            case AnimalState.ShowAffection:
                affectionTimer += dt;
                if (affectionTimer >= affectionTime) SetState(AnimalState.Waiting);
                break;
            case AnimalState.Pooping:
                poopTimer += dt;
                if (poopTimer < poopTime) break;
                SetState(AnimalState.Walking);
                poopTimer = 0f;
                break;
            case AnimalState.WaitingForFood:
                hungryWaitTimer -= dt;
                if (hungryWaitTimer <= 0f) SetState(AnimalState.Walking);
                break;
            case AnimalState.StopForFood:
                timer += dt;
                // Entering StopForFood draws no waitTime of its own; it uses the value already
                // stored, such as the one from the last Waiting.
                if (timer < waitTime) break;
                // Restarting the timer means a refusal under manual control costs another full
                // period before the next try.
                timer = 0f;
                SelectRandomState(walk);
                break;
            case AnimalState.Dizzy:
                timer += dt;
                if (timer < DIZZY_TIME) break;
                timer = 0f;
                SelectRandomState(walk);
                break;
            case AnimalState.Dancing:
                DancingStateUpdate();
                break;
        }
    }

    private void EnterWalking()
    {
        // OnTouch ignores fingers while JumpSetup is set, so a walking creature must have it
        // cleared to be picked up.
        JumpSetup = false;
        jumpState = JumpState.Neutral;
        interact_type = InteractionTypes.None;
        start = lastPos = FloorPoint;
        walkingDistance = 0f;
        destination = BaseRoomController.NewDestinationForAnimal(this);
        // The second draw replaces the first, and clearing the flag limits this to one walk.
        if (checkForObjectsInPath)
        {
            destination = BaseRoomController.NewDestinationForAnimal(this);
            checkForObjectsInPath = false;
        }
        timer = 0f;
        // One draw feeds both force and animation so that they match: r = 1.5 gives a runForce of
        // 1.5 times moveForce and a track speed of 2.25.
        float r = RandomSource.Range(MIN_WALK_SPEED, MAX_WALK_SPEED);
        runForce = r * moveForce;
        StartPhysicalMove(r * WALK_TRACK_SPEED, Animations.WalkDirectionalRandom, FacingTowards(destination.X), true);
    }

    private void EnterDizzy()
    {
        interact_type = InteractionTypes.None;
        start = lastPos = FloorPoint;
        destination = BaseRoomController.NewDestinationForAnimal(this);
        walkingDistance = 0f;
        // A random head start towards DIZZY_TIME varies the length: starting at 0 to 1.5 against a
        // limit of 5, the spell lasts 3.5 to 5 seconds.
        timer = RandomSource.Range(0f, MAX_DIZZY_START);
        runForce = RandomSource.Range(MIN_DIZZY_SPEED, MAX_DIZZY_SPEED) * moveForce;
        StartPhysicalMove(1f, Animations.WalkDizzyDirectional, FacingTowards(destination.X), false);
    }

    /// <summary>3D physics on, a free body, and the walk played facing where it goes at <paramref name="trackSpeed"/>.</summary>
    private void StartPhysicalMove(float trackSpeed, Animations walkAnimation, Direction facing, bool withFace)
    {
        Toggle2DPhysics(false, slide);
        IsKinematic = false;
        PlayAnimation(walkAnimation, true, facing, false, false);
        if (withFace) PlayAnimation(Animations.Neutral, true, facing, false, false);
        // The walk cycle keeps pace with the force that moves the creature: set after the request, whose entry
        // otherwise plays at its own speed.
        walkTrackSpeed = trackSpeed;
        animController?.TrackMovement?.setTimeScale(trackSpeed);
    }

    private void EnterEating()
    {
        if (AnimalData.lifeType == AnimalLifeTypes.Baby)
        {
            babyHungerTimer = 0f;
            // The saved count rises when the meal begins, so a meal that is cut short still counts
            // towards growing up.
            babyFeedCounter = AnimalKeys.BABY_FEEDS[AnimalData.id].Add(1);
        }
        // Reset for babies too, not just for adults.
        adultHungerTimer = 0f;
        timer = 0f;
        mindBubble?.Show(MindBubbleState.Happy);
        animController?.ResetTrack(AnimationTrack.Face);
        animController?.ResetTrack(AnimationTrack.Body);
        PlayEatingAnimations();
        IsKinematic = true;
    }

    /// <summary>Ends on the eating entry's completion, or after <see cref="EATING_FALLBACK"/> when no entry ever completes.</summary>
    private void UpdateEating(float dt)
    {
        timer += dt;
        Engine.Skeletons.TrackEntry? entry = animController?.TrackableEntry;
        // Without an animator or an entry this stays false, leaving the timer as the only way out.
        bool complete = entry is not null && entry.IsComplete;
        if (!complete && timer < EATING_FALLBACK) return;
        animController?.ResetTrack(AnimationTrack.Eat);
        // Must be cleared before SetState: ExitEating takes a remaining entry as a sign of
        // interruption and would stop the sound. A meal that ends here lets its sound play out.
        if (animController is not null) animController.TrackableEntry = null;
        SetState(AnimalState.Walking);
    }

    private void ExitEating()
    {
        // An entry still present means something other than UpdateEating ended the meal, so its
        // sound and animation are cut off.
        if (animController?.TrackableEntry is not null)
        {
            StopSound();
            animController.ResetTrack(AnimationTrack.Eat);
            animController.TrackableEntry = null;
        }
        IsKinematic = false;
        // With the default babyFeedCount of 3, the third feeding is the first to show the grow-up
        // bubble, and later ones show it again.
        if (AnimalData.lifeType == AnimalLifeTypes.Baby && babyFeedCounter >= babyFeedCount) mindBubble?.Show(MindBubbleState.Growup);
        // SetState tests this count later in the same call, so a forced poop comes right after the
        // next state is entered.
        trashFeedTimes++;
    }

    /// <summary>
    /// A target at exactly the creature's own x counts as right.
    /// </summary>
    private Direction FacingTowards(float x) => x < Transform.Position.X ? Direction.Left : Direction.Right;
}
