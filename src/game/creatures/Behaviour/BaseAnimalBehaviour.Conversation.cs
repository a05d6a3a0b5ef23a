using System;
using System.Numerics;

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
            animal1.PlayCollisionEmotions();
            animal2.PlayCollisionEmotions();
            return;
        }
        float z1 = animal1.Transform.Position.Z, z2 = animal2.Transform.Position.Z;
        if (MathF.Abs(z1 - z2) < SAME_DEPTH && z1 > z2) animal1.MoveDepthBy(SAME_DEPTH);
    }

    /// <summary>False in the middle of a jump, while dancing, dizzy or jumping; asked by beds, toys and rooms too.</summary>
    public bool CanInteract() =>
        jumpState == JumpState.Neutral && State is not (AnimalState.Dancing or AnimalState.Dizzy or AnimalState.Jumping);

    public void InteractWithOtherAnimal(BaseAnimalBehaviour other) => SetState(AnimalState.Talking);

    /// <summary>Moves the creature <paramref name="amount"/> deeper into the room (negative: nearer).</summary>
    public void MoveDepthBy(float amount) => Transform.Position += new Vector3(0f, 0f, amount);

    partial void BeginCommunication(BaseAnimalBehaviour other, float angle) => BeginCommunication(this, other, angle);

    partial void UpdateConversation() => dialog?.Update();

    partial void EndConversation() => dialog?.Abandon();
}
