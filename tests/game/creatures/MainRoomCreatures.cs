using System.Numerics;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>A harness game in the open main room, with grown creatures placed on its floor.</summary>
public static class MainRoomCreatures
{
    public static SceneHarness InMainRoom(this SceneHarness game) => game.AtTitle().Into(Scenes.Room);

    /// <summary>A grown creature of <paramref name="type"/> at (x, depth), started and past its first frame.</summary>
    public static BaseAnimalBehaviour Place(this SceneHarness game, UnicornTypes type, float x, float depth)
    {
        BaseAnimalBehaviour animal = GrownCreaturePlacer.Place(type, new Vector2(x, depth));
        game.StepFrames(1);
        return animal;
    }
}
