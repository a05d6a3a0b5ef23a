using System;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// What every mini-game scene holds around its own game: the sound and music controllers with the game's
/// soundtrack, the controller as the scene's activity, the coin bar, the end and continue popups, and the fader the
/// scene opens behind. A scene's builder calls it first and then builds its game on the returned controller.
/// </summary>
public static class MinigameScene
{
    /// <summary>Over each game's own interface and stage decorations, under the popups, so the coin bar stays whole.</summary>
    public const int INTERFACE_SORT_ORDER = 10;

    /// <summary>A game with its own win popup passes its builder as <paramref name="win"/>, and its further popups as <paramref name="popups"/>.</summary>
    public static T Frame<T>(Scene scene, MinigameType type, Track soundtrack, Func<RectTransform, PopupMinigameWin>? win = null,
        params Func<RectTransform, PopupController>[] popups) where T : BaseMinigameController, new()
    {
        SceneAudio.Controllers();
        var game = new GameObject(type + "Game");
        game.AddComponent<MinigameOpening>().soundtrack = soundtrack;
        T controller = game.AddComponent<T>();
        controller.scene = (Scenes)scene.BuildIndex;
        controller.minigameType = type;
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();

        Canvas canvas = Canvas.Create("Interface", INTERFACE_SORT_ORDER);
        RoomInterface.CoinsBar(canvas.RectTransform);
        MinigamePopups.Build(win, popups);
        SceneBasics.Fader();
        return controller;
    }
}
