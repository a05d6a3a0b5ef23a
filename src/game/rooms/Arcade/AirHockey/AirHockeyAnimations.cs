/*
 * Turns each animation value of the air hockey table into the name of a skeleton animation. The
 * names start empty and are filled in by ArcadeMachines.AirHockey from the constants of the rigs;
 * a value outside the enum gives an empty string, not an exception.
 */
namespace Zephlings;

/// <summary>The air hockey table's animator.</summary>
public sealed class AirHockeyAnimations : MachineAnimations<AirHockeyAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string rightWins { get; set; } = "";

    public string leftWins { get; set; } = "";

    public string puckRespawn { get; set; } = "";

    public string locked { get; set; } = "";

    public string unlocked { get; set; } = "";

    public override string GetAnimation(AirHockeyAnimation name) => name switch
    {
        AirHockeyAnimation.Idle => idle,
        AirHockeyAnimation.RightWins => rightWins,
        AirHockeyAnimation.LeftWins => leftWins,
        AirHockeyAnimation.PuckRespawn => puckRespawn,
        AirHockeyAnimation.Lock01 => locked,
        AirHockeyAnimation.Unlock01 => unlocked,
        _ => "",
    };
}
