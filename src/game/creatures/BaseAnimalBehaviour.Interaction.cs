namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>Free to be handed to something: not mid-jump, dancing or dizzy.</summary>
    public bool CanInteract() =>
        jumpState == JumpState.Neutral && State is not (AnimalState.Dancing or AnimalState.Dizzy or AnimalState.Jumping);
}
