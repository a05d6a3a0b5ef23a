namespace Engine.Tweens;

public enum LoopType
{
    /// <summary>Each play starts again from the start value.</summary>
    Restart,

    /// <summary>Plays alternate forward and back.</summary>
    PingPong,
}
