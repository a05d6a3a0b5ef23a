using System;
using System.Globalization;
using System.Numerics;
using Engine.Immediate;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class World
{
    public const float DEV_BUTTON_WIDTH = 200f;
    public const float DEV_BUTTON_HEIGHT = 90f;
    public const float DEV_BUTTON_STEP = 100f;
    public const int DEV_COINS = 20;

    /// <summary>The creature type the next "Spawn Next Zephling" grows.</summary>
    public int animalCounter { get; private set; }

    /// <summary>
    /// The developer buttons at the right edge, the first lowest. "SKIP TIMERS" (2), "Unlock All Toys" (6) and "Get
    /// Boombox" (7) come with the egg timers, the toy catalogue and the dance-floor rewards.
    /// </summary>
    public override void DebugOnGUI()
    {
        if (DevButton(1, "Spawn Next Zephling")) SpawnNextZephling();
        if (DevButton(3, "Add 20 coins")) CoinsBar.AddCoins(DEV_COINS, CoinsOrigin());
        if (DevButton(4, "Toggle UI")) uiManager?.ToggleUI();
        if (DevButton(5, "Turn off dev options")) devMenu = false;
        if (DevButton(8, string.Format(CultureInfo.InvariantCulture, "Free Animals: {0}", MainConfig.ANIMAL_SPAWN_CHEAT)))
            MainConfig.ANIMAL_SPAWN_CHEAT = !MainConfig.ANIMAL_SPAWN_CHEAT;
    }

    /// <summary>The k-th button from the bottom of the screen.</summary>
    public static RectF DevButtonRect(int k) =>
        new(Screen.Width - DEV_BUTTON_WIDTH, Screen.Height - DEV_BUTTON_STEP * k, DEV_BUTTON_WIDTH, DEV_BUTTON_HEIGHT);

    private static bool DevButton(int k, string label) => DebugUi.Button(DevButtonRect(k), label);

    private void SpawnNextZephling()
    {
        int types = Enum.GetValues<UnicornTypes>().Length;
        var type = (UnicornTypes)animalCounter;
        if (animalCounter < types && !PlayerDataManager.AnimalExists(type, out _))
            PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        animalCounter = (animalCounter + 1) % types;
    }

    // The room controller's position read as a screen point, as the menu has always placed the coins' start.
    private Vector3 CoinsOrigin()
    {
        Vector3 position = Transform.Position;
        return gameCamera?.ScreenToWorld(new Vector2(position.X, position.Y)) ?? position;
    }
}
