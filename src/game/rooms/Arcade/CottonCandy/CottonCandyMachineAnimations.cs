/*
 * Translates the machine's animation values into the animation names set on this object, so the
 * machine's code can ask for a step without knowing how the skeleton names it. GetAnimation reads
 * the properties at each call, so a name changed later is used from the next lookup on.
 */
namespace Zephlings;

/// <summary>The cotton candy machine's animator.</summary>
public sealed class CottonCandyMachineAnimations : MachineAnimations<CottonCandyMachineAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string eatingBlueberry { get; set; } = "";

    public string eatingOrange { get; set; } = "";

    public string eatingPear { get; set; } = "";

    public string eatingStrawberry { get; set; } = "";

    public string makingBlueberry { get; set; } = "";

    public string makingOrange { get; set; } = "";

    public string makingPear { get; set; } = "";

    public string makingStrawberry { get; set; } = "";

    public string locked { get; set; } = "";

    public string unlocked { get; set; } = "";

    /// <summary>
    /// Matches by enum member and not by number, so the order of the properties does not matter. A
    /// new enum member needs its own property and arm here; without them it falls to the last arm
    /// and gets an empty name.
    /// </summary>
    public override string GetAnimation(CottonCandyMachineAnimation name) => name switch
    {
        CottonCandyMachineAnimation.Idle => idle,
        CottonCandyMachineAnimation.EatingBlueberry => eatingBlueberry,
        CottonCandyMachineAnimation.EatingOrange => eatingOrange,
        CottonCandyMachineAnimation.EatingPear => eatingPear,
        CottonCandyMachineAnimation.EatingStrawberry => eatingStrawberry,
        CottonCandyMachineAnimation.MakingBlueberry => makingBlueberry,
        CottonCandyMachineAnimation.MakingOrange => makingOrange,
        CottonCandyMachineAnimation.MakingPear => makingPear,
        CottonCandyMachineAnimation.MakingStrawberry => makingStrawberry,
        CottonCandyMachineAnimation.Lock01 => locked,
        CottonCandyMachineAnimation.Unlock01 => unlocked,
        _ => "",
    };
}
