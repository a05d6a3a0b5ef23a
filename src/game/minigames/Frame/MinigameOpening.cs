using Engine.Objects;

namespace Zephlings;

/// <summary>
/// Opens a mini-game scene once it runs, when the music controller and the fader are there: the game's soundtrack
/// starts and the black cover clears.
/// </summary>
public sealed class MinigameOpening : Behaviour
{
    public const float FADE_SPEED = 2f;

    /// <summary>Scene data.</summary>
    public Track soundtrack { get; set; }

    protected override void OnStart()
    {
        MusicController.PlaySoundtrack(soundtrack, false);
        FadeController.FadeOut(null, FADE_SPEED);
    }
}
