using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// One meeting of two creatures side by side: they turn to each other and talk with emoji and animations, at once
/// (<see cref="DialogType.Short"/>) or in turns (<see cref="DialogType.Long"/>), then walk on. Held and stepped by
/// the creature that noticed the meeting; a creature destroyed or taken away ends its part.
/// </summary>
public sealed class AnimalDialog
{
    public const float DEPTH_EQUAL = 0.01f;
    public const float DEPTH_PUSH = 0.03f;

    public AnimalDialogState state { get; private set; } = AnimalDialogState.Dismissed;
    public BaseAnimalBehaviour? animalLeft { get; private set; }
    public BaseAnimalBehaviour? animalRight { get; private set; }
    public DialogType dialogType { get; private set; }
    public WaitingSide waitingSide { get; private set; }
    private float leftTimer = 1f;
    private float rightTimer = 1f;

    public float animalLeftTimer => leftTimer;
    public float animalRightTimer => rightTimer;
    public float communicateMin { get; set; } = 2.5f;
    public float communicateMax { get; set; } = 5f;

    /// <summary>The angles that decide which side each creature takes; the creature that starts the dialog sets its own.</summary>
    public float minCommunicateAngle { get; set; } = 30f;

    public float maxCommunicateAngle { get; set; } = 150f;
    public int minIterations { get; set; } = 2;

    /// <summary>Excluded upper bound of the number of turns.</summary>
    public int maxIterations { get; set; } = 5;

    public int iterations { get; private set; } = 1;
    public int iterationCount { get; private set; }

    /// <summary>
    /// Starts the dialog of <paramref name="animal1"/> and <paramref name="animal2"/> met at <paramref name="angle"/>
    /// degrees from the right axis: below <see cref="minCommunicateAngle"/> <paramref name="animal1"/> is on the left,
    /// otherwise on the right.
    /// </summary>
    public void Init(BaseAnimalBehaviour animal1, BaseAnimalBehaviour animal2, float angle)
    {
        leftTimer = DrawTurn();
        rightTimer = DrawTurn();
        dialogType = RandomSource.Range(0, 2) == 0 ? DialogType.Short : DialogType.Long;
        iterations = RandomSource.Range(minIterations, maxIterations);
        animal1.animController?.ResetTrack(AnimationTrack.Body);
        animal2.animController?.ResetTrack(AnimationTrack.Body);
        bool firstOnLeft = angle < minCommunicateAngle;
        animalLeft = firstOnLeft ? animal1 : animal2;
        animalRight = firstOnLeft ? animal2 : animal1;
        InitNewDialogAction(animalLeft);
        if (dialogType == DialogType.Long) WaitForResponse(animalRight);
        else InitNewDialogAction(animalRight);
        PushApart(animal1, animal2);
        animal1.InteractWithOtherAnimal(animal2);
        animal2.InteractWithOtherAnimal(animal1);
        StartDialog();
    }

    public void StartDialog() => state = AnimalDialogState.InProgress;

    public void EndDialog()
    {
        state = AnimalDialogState.Completed;
        animalLeft = null;
        animalRight = null;
    }

    /// <summary>Ends the dialog at once; a partner still talking walks on.</summary>
    public void Abandon()
    {
        if (state != AnimalDialogState.InProgress) return;
        WalkOn(animalLeft);
        WalkOn(animalRight);
        EndDialog();
    }

    public void Update()
    {
        if (state != AnimalDialogState.InProgress) return;
        if (dialogType == DialogType.Long) UpdateLong(Time.DeltaTime);
        else UpdateShort(Time.DeltaTime);
    }

    /// <summary>The speaker's next action, for a newly drawn time.</summary>
    public void InitNewDialogAction(BaseAnimalBehaviour animal)
    {
        DialogAction action = dialogType == DialogType.Long || RandomSource.Range(0, 2) == 1 ? DialogAction.Emoji : DialogAction.Animation;
        SetTimer(animal, DrawTurn());
        Direction facing = FacingOther(animal);
        if (dialogType == DialogType.Long)
        {
            CommunicateEmoji(animal);
            animal.PlayAnimation(Animations.Talk, true, Direction.Neutral, false, false);
            animal.PlayAnimation(Animations.IdleDirectional, true, facing, false, false);
        }
        else if (action == DialogAction.Emoji)
        {
            CommunicateEmoji(animal);
            animal.PlayAnimation(Animations.DirectionAnim, true, facing, false, false);
            animal.PlayAnimation(Animations.ComunicationEmotions, false, Direction.Neutral, false, false);
            animal.PlayAnimation(Animations.Neutral, true, Direction.Neutral, true, false);
        }
        else
        {
            animal.PlayAnimation(Animations.DirectionAnim, true, facing, false, false);
            animal.PlayAnimation(Animations.Idle, true, Direction.Neutral, true, false);
            animal.PlayAnimation(Animations.ComunicationEmotions, true, Direction.Neutral, false, false);
            animal.PlayAnimation(Animations.Neutral, true, Direction.Neutral, true, false);
        }
    }

    /// <summary>The listener turns to the speaker, nods or shakes its head and reacts.</summary>
    public void WaitForResponse(BaseAnimalBehaviour animal)
    {
        Direction facing = FacingOther(animal);
        animal.PlayAnimation(Animations.IdleDirectional, true, facing, false, false);
        animal.PlayAnimation(Animations.DirectionResponse, true, facing, false, false);
        animal.PlayAnimation(Animations.ComunicationEmotions, true, Direction.Neutral, false, false);
        waitingSide = ReferenceEquals(animal, animalLeft) ? WaitingSide.Left : WaitingSide.Right;
        iterationCount++;
    }

    /// <summary>A random emoji for the creature's current time, and its voice.</summary>
    public void CommunicateEmoji(BaseAnimalBehaviour animal)
    {
        animal.mindBubble?.ShowRandomEmoji(TimerOf(animal));
        SoundController.PlaySound(Sounds.AnimalConversation, 1f, true, animal.Transform.Position.X);
    }

    private void UpdateLong(float dt)
    {
        BaseAnimalBehaviour? left = Alive(animalLeft), right = Alive(animalRight);
        if (left is null || right is null)
        {
            Abandon();
            return;
        }
        bool leftTalking = left.State == AnimalState.Talking, rightTalking = right.State == AnimalState.Talking;
        if (leftTalking && rightTalking)
        {
            bool leftSpeaks = waitingSide == WaitingSide.Right;
            float t = (leftSpeaks ? animalLeftTimer : animalRightTimer) - dt;
            SetTimer(leftSpeaks ? left : right, t);
            if (t > 0f) return;
            if (iterationCount < iterations)
            {
                InitNewDialogAction(leftSpeaks ? right : left);
                WaitForResponse(leftSpeaks ? left : right);
                return;
            }
        }
        Abandon();
    }

    private void UpdateShort(float dt)
    {
        if (StepShort(ref leftTimer, animalLeft, dt, out bool leftDone)) animalLeft = null;
        if (leftDone) return;
        if (StepShort(ref rightTimer, animalRight, dt, out bool rightDone)) animalRight = null;
        if (rightDone) return;
        if (animalLeft is null && animalRight is null) EndDialog();
    }

    /// <summary>True when the creature is to be forgotten; <paramref name="walkedOn"/> when its time ran out in this frame.</summary>
    private static bool StepShort(ref float timer, BaseAnimalBehaviour? animal, float dt, out bool walkedOn)
    {
        walkedOn = false;
        if (animal is null) return false;
        if (!EngineObject.Exists(animal) || animal.State != AnimalState.Talking) return true;
        timer -= dt;
        if (timer > 0f) return false;
        animal.SetState(AnimalState.Walking);
        walkedOn = true;
        return true;
    }

    private static void WalkOn(BaseAnimalBehaviour? animal)
    {
        if (Alive(animal) is BaseAnimalBehaviour a && a.State == AnimalState.Talking) a.SetState(AnimalState.Walking);
    }

    private static BaseAnimalBehaviour? Alive(BaseAnimalBehaviour? animal) => EngineObject.Exists(animal) ? animal : null;

    private static void PushApart(BaseAnimalBehaviour animal1, BaseAnimalBehaviour animal2)
    {
        float z1 = animal1.Transform.Position.Z, z2 = animal2.Transform.Position.Z;
        if (System.MathF.Abs(z1 - z2) > DEPTH_EQUAL) return;
        float away = z1 >= z2 ? DEPTH_PUSH : -DEPTH_PUSH;
        animal1.MoveDepthBy(away);
        animal2.MoveDepthBy(-away);
    }

    private Direction FacingOther(BaseAnimalBehaviour animal) => ReferenceEquals(animal, animalLeft) ? Direction.Right : Direction.Left;

    private float TimerOf(BaseAnimalBehaviour animal) => ReferenceEquals(animal, animalLeft) ? animalLeftTimer : animalRightTimer;

    private void SetTimer(BaseAnimalBehaviour animal, float value)
    {
        if (ReferenceEquals(animal, animalLeft)) leftTimer = value;
        else rightTimer = value;
    }

    private float DrawTurn() => RandomSource.Range(communicateMin, communicateMax);
}
