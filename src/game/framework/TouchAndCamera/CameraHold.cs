using Engine.Loop;

namespace Zephlings;

/// <summary>
/// Whether a locked box's unlock sequence holds the room camera still while it follows its key creature: the box
/// sets it, the room's camera reads it.
/// </summary>
public static class CameraHold
{
    private static readonly RunState<Flag> run = new();

    public static bool ByUnlockSequence
    {
        get => run.Value.On;
        set => run.Value.On = value;
    }

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
