/*
 * Turns each value of the hammer game's enum into the animation name set in the scene, which
 * MachineAnimations then plays or measures. To reach HammerToyRig's strikes, win and lose must
 * hold its WIN and LOSE names.
 */
namespace Zephlings;

/// <summary>The hammer game's animator.</summary>
public sealed class HammerToyAnimations : MachineAnimations<HammerToyAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string win { get; set; } = "";

    public string lose { get; set; } = "";

    public string locked { get; set; } = "";

    public string unlocked { get; set; } = "";

    public override string GetAnimation(HammerToyAnimation name) => name switch
    {
        HammerToyAnimation.Idle => idle,
        HammerToyAnimation.Win => win,
        HammerToyAnimation.Lose => lose,
        HammerToyAnimation.Lock01 => locked,
        HammerToyAnimation.Unlock01 => unlocked,
        _ => "",
    };
}
