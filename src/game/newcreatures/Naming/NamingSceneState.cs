namespace Zephlings;

/// <summary>Where the naming scene is: the intro, waiting, the machine's run, choosing, a refresh or a turn of the carousel.</summary>
public enum NamingSceneState
{
    Intro = 0,
    Ready = 1,
    SpawningBubbles = 2,
    UnpackingBubbles = 3,
    Selection = 4,
    Refresh = 5,
    SwitchingRoom = 6,
}
