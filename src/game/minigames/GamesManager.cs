using System;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>
/// The room's games list controller, as far as the room's own parts use it: starting a game and pointing at a
/// locked one. A scene may have none; callers test for it.
/// </summary>
public sealed class GamesManager : Singleton<GamesManager>
{
    /// <summary>Once per install, for whichever game is started first.</summary>
    public const string PLAYED_EVENT = "PlayedGame";
    public const string PLAYED_ACTION = "Played Game";
    public const string PLAYED_SUFFIX = "_isPlayed";

    /// <summary>Raised with the game whose locked entry is to be shown; the games popup answers it.</summary>
    public event Action<GamesList>? LockedGameShown;

    /// <summary>Marks the game played, the first time with its event, and changes to its scene.</summary>
    public static void OnGameClick(GamesList game)
    {
        string name = game.ToString();
        AnalyticsTracker.TrackEventFirstTime(PLAYED_EVENT, PLAYED_ACTION, game == GamesList.Drawing ? "Coloring" : name, AnalyticsTracker.NO_VALUE);
        SavedData.SetInt(name + PLAYED_SUFFIX, 1);
        SoundController.PlaySound(Sounds.ButtonClick);
        BaseRoomController.ChangeScene(SceneOf(game));
    }

    public void ShowLockedGame(GamesList game) => LockedGameShown?.Invoke(game);

    private static Scenes SceneOf(GamesList game) => game switch
    {
        GamesList.JumperPortal => Scenes.Portal,
        _ => Enum.Parse<Scenes>(game.ToString()),
    };
}
