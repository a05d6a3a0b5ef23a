namespace Zephlings.Tests.Harness;

/// <summary>The daily bonus board as a player meets it.</summary>
public static class DailyBoard
{
    /// <summary>Longer than the board's opening sequence takes to bring the claim button in.</summary>
    public const int SEQUENCE_FRAMES = 60 * 8;

    public static void WaitForClaimButton(SceneHarness game, DailyBonusController board) =>
        game.StepUntil(() => board.claimButton!.isInteractive && board.claimButton.Transform.LocalScale.X > 0.99f, SEQUENCE_FRAMES, "the claim button comes in");
}
