using System;
using Engine.Platform;
using Engine.Scenes;

namespace Zephlings;

/// <summary>Scene changes that always land somewhere, so a scene that is missing never strands the player.</summary>
public static class SceneLoading
{
    /// <summary>Loads the scene; a load that fails is logged, <paramref name="failed"/> runs, and the main room opens.</summary>
    public static void LoadOrMainRoom(int buildIndex, Action failed)
    {
        try
        {
            SceneManager.LoadScene(buildIndex);
        }
        catch (Exception e) when (buildIndex != (int)Scenes.Room)
        {
            Log.Error("Loading scene {0} failed: {1} The main room opens instead.", buildIndex, e.Message);
            failed();
            SceneManager.LoadScene((int)Scenes.Room);
        }
    }
}
