namespace Zephlings;

/// <summary>What the mannequin can be asked to play; it always strikes a random pose.</summary>
public enum MannequinAnimation
{
    RandomPose = 0,
}
