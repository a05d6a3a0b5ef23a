using Engine.Scenes;

namespace Zephlings;

/// <summary>The controller of the title screen and the main room.</summary>
public sealed class World : BaseRoomController
{
    public const string INTRO_SCENE_NAME = "Intro";

    /// <summary>The current room when it is the title or the main room.</summary>
    public static World? Instance => instance as World;

    protected override void OnStart()
    {
        MusicController.PlaySoundtrack(SceneManager.ActiveScene.Name == INTRO_SCENE_NAME ? Track.Intro : Track.MainRoom);
        base.OnStart();
    }
}
