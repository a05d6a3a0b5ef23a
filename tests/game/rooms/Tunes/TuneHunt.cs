using System.Linq;
using Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Tunes;

/// <summary>Plays the portal's "start hunt" step: the saved progress of a player whose portal game has just paid the egg.</summary>
public static class TuneHunt
{
    public static CollectableTunesController Controller => World.Instance!.itemsDisplay!.portalController!.tunesController!;

    public static TunesBar Bar => World.Instance!.uiManager!.tunesBar!;

    /// <summary>Into the main room where the portal starts the hunt, until every shot tune has landed at its spot.</summary>
    public static SceneHarness StartHunt(this SceneHarness game)
    {
        game.AtTitle().WithoutTutorialEgg();
        PlayerDataManager.PortalState = PortalStates.SpawnTune;
        game.Into(Scenes.Room);
        game.StepUntil(() => Tunes().Length == Controller.tunesSpots.Count && Tunes().All(t => t.OnTouched is not null), 900, "the tunes land");
        return game;
    }

    /// <summary>Back into the main room after a restart, with the progress saved so far.</summary>
    public static SceneHarness Revisit(this SceneHarness game)
    {
        game.Restart();
        game.AtTitle();
        return game.Into(Scenes.Room);
    }

    public static CollectableTune[] Tunes() => Controller.tunesSpots
        .Select(s => s.GetComponentInChildren<CollectableTune>())
        .Where(t => t is not null && EngineObject.Exists(t))
        .Select(t => t!).ToArray();

    public static CollectableTune TuneAt(int spot) => Controller.tunesSpots[spot].GetComponentInChildren<CollectableTune>()!;

    /// <summary>Taps the tune at <paramref name="spot"/> on screen and waits until it has reached the bar.</summary>
    public static void Collect(this SceneHarness game, int spot)
    {
        CollectableTune tune = TuneAt(spot);
        // Other features (the shop's hints) may have opened a popup meanwhile; it would take the tap.
        PopupsManager.CloseActivePopup();
        World.SetCameraX(tune.Transform.Position.X, true);
        game.StepFrames(2);
        game.Tap(tune.GameObject);
        game.StepUntil(() => !EngineObject.Exists(tune), 300, "the tune at spot " + spot + " reaches the bar " + PopupsManager.Instance?.activePopup?.popupType + " " + tune.isInteractable);
    }
}
