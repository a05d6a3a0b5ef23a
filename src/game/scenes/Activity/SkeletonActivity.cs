namespace Zephlings;

/// <summary>The controller of an activity frame: opens behind the fade and darkens again on the way back to the room.</summary>
public sealed class SkeletonActivity : BaseActivityController
{
    public const float FADE_SPEED = 2f;

    protected override void OnStart()
    {
        base.OnStart();
        FadeController.FadeOut(null, FADE_SPEED);
    }

    public override void ExitGame()
    {
        if (IsLoading) return;
        base.ExitGame();
        FadeController.FadeIn(GoToRoom, FADE_SPEED);
    }
}
