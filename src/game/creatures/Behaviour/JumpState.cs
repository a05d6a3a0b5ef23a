namespace Zephlings;

/// <summary>The steps of a creature's jump: squat, arc, landing.</summary>
public enum JumpState
{
    Neutral = 0,
    Start = 1,
    InAir = 2,
    End = 3,
}
