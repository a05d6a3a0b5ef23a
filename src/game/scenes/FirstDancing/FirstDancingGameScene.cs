using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Zephlings;

/// <summary>
/// The first dancing game, outside the build list (open it with <c>--scene FirstDancingGame</c>, or from the level
/// list of the main room's developer menu): the dance floor with its pads and creatures on the mini-game frame.
/// </summary>
public static class FirstDancingGameScene
{
    public const int BUILD_INDEX = ExtraScenes.FIRST_DANCING_GAME;
    public const string NAME = "FirstDancingGame";

    public static void Build(Scene scene)
    {
        Camera camera = SceneBasics.MainCamera(Palette.Lilac);
        SceneBasics.Sky();
        DanceGameManager game = MinigameScene.Frame<DanceGameManager>(scene, MinigameType.Dancing, Track.Dancing);
        FirstDancePlacer.Build(game, camera);
    }
}
