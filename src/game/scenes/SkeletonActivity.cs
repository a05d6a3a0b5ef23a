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
        FadeController.FadeIn(Leave, FADE_SPEED);
    }

    // The arcade room's stand-in is a room, not an activity: there is no room behind it but the main one.
    private void Leave()
    {
        if (scene == Scenes.ArcadeRoom) LoadScene(Scenes.Room, false);
        else GoToRoom();
    }
}
