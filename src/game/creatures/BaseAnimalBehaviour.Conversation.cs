using System;
using System.Numerics;
using Engine.Physics;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>Two creatures closer in depth than this count as side by side when one of them cannot talk.</summary>
    public const float SAME_DEPTH = 0.02f;

    /// <summary>The last meeting this creature noticed; it stays, finished, until the next one replaces it.</summary>
    public AnimalDialog? dialog { get; private set; }

    /// <summary>
    /// Decides a meeting this creature noticed: two creatures that can talk and met side by side (<paramref name="angle"/>
    /// in degrees from the right axis, outside this creature's angles) start a dialog; met from above or below, both
    /// look surprised. When one cannot talk and they stand at the same depth, the deeper <paramref name="animal1"/>
    /// steps back, so they stop touching.
    /// </summary>
    public void BeginCommunication(BaseAnimalBehaviour animal1, BaseAnimalBehaviour animal2, float angle)
    {
        if (animal1.CanInteract() && animal2.CanInteract())
        {
            if (angle < minCommunicateAngle || angle > maxCommunicateAngle)
            {
                dialog = new AnimalDialog { minCommunicateAngle = minCommunicateAngle, maxCommunicateAngle = maxCommunicateAngle };
                dialog.Init(animal1, animal2, angle);
                return;
            }
            animal1.LookSurprised();
            animal2.LookSurprised();
            return;
        }
        float z1 = animal1.Transform.Position.Z, z2 = animal2.Transform.Position.Z;
        if (MathF.Abs(z1 - z2) < SAME_DEPTH && z1 > z2) animal1.MoveDepthBy(SAME_DEPTH);
    }

    /// <summary>
    /// This creature bumped into <paramref name="other"/>: while both are on screen, two walking or waiting creatures
    /// meet, and a dragged creature surprises a walking or waiting one. Nothing while collisions are ignored.
    /// </summary>
    public void MeetAnimal(BaseAnimalBehaviour other)
    {
        if (ignoreCollisionTimer > 0f || State == AnimalState.PhysicsTakeOver) return;
        if (!World.ObjectIsInCameraView(GameObject) || !World.ObjectIsInCameraView(other.GameObject)) return;
        if (!other.IsWalkingOrWaiting) return;
        if (IsWalkingOrWaiting)
        {
            Vector3 to = other.Transform.Position - Transform.Position;
            float angle = MathF.Acos(Math.Clamp(Vector3.Normalize(to).X, -1f, 1f)) * 180f / MathF.PI;
            BeginCommunication(this, other, angle);
        }
        else if (State == AnimalState.Dragging)
        {
            LookSurprised();
            other.LookSurprised();
        }
    }

    /// <summary>False in the middle of a jump, while dancing, dizzy or jumping; asked by beds, toys and rooms too.</summary>
    public bool CanInteract() =>
        jumpState == JumpState.Neutral && State is not (AnimalState.Dancing or AnimalState.Dizzy or AnimalState.Jumping);

    public void InteractWithOtherAnimal(BaseAnimalBehaviour other) => SetState(AnimalState.Talking);

    /// <summary>Moves the creature <paramref name="amount"/> deeper into the room (negative: nearer).</summary>
    public void MoveDepthBy(float amount) => Transform.Position += new Vector3(0f, 0f, amount);

    protected override void OnContactEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<BaseAnimalBehaviour>() is BaseAnimalBehaviour other && !ReferenceEquals(other, this)) MeetAnimal(other);
    }

    partial void UpdateConversation() => dialog?.Update();

    partial void EndConversation() => dialog?.Abandon();

    private bool IsWalkingOrWaiting => State is AnimalState.Walking or AnimalState.Waiting;

    private void LookSurprised()
    {
        PlayAnimation(Animations.Empty, true, Direction.Neutral, true, false);
        PlayAnimation(Animations.CollisionEmotions, true, Direction.Neutral, false, false);
    }
}
