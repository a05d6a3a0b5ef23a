using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using Engine.Immediate;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

public sealed partial class World
{
    public const float DEV_BUTTON_WIDTH = 200f;
    public const float DEV_BUTTON_HEIGHT = 90f;
    public const float DEV_BUTTON_STEP = 100f;
    public const int DEV_COINS = 20;
    public const float DEV_COLUMN_GAP = 10f;

    public const string PICTURE_FILE_FORMAT = "/Picture{0}.png";
    public const int PICTURE_SLOTS = 4;

    private static readonly RunState<DeveloperSettings> developer = new();

    /// <summary>The developer pass typed into <see cref="debugPass"/>, a setting; empty keeps the developer objects shut.</summary>
    public static string developerPass
    {
        get => developer.Value.Pass;
        set => developer.Value.Pass = value;
    }

    /// <summary>The developer pass field and the objects it opens; scene data.</summary>
    public InputField? debugPass { get; set; }

    public GameObject? debugObj { get; set; }

    /// <summary>The creature type the next "Spawn Next Zephling" grows.</summary>
    public int animalCounter { get; private set; }

    /// <summary>The developer buttons at the right edge, the first lowest.</summary>
    public override void DebugOnGUI()
    {
        if (DevButton(1, "Spawn Next Zephling")) SpawnNextZephling();
        if (DevButton(2, "SKIP TIMERS")) AnimalController.EndEggTimers();
        if (DevButton(3, "Add 20 coins")) CoinsBar.AddCoins(DEV_COINS, CoinsOrigin());
        if (DevButton(4, "Toggle UI")) uiManager?.ToggleUI();
        if (DevButton(5, "Turn off dev options")) devMenu = false;
        if (DevButton(6, "Unlock All Toys")) UnlockAllToys();
        if (DevButton(7, "Get Boombox")) GetBoombox();
        if (DevButton(8, string.Format(CultureInfo.InvariantCulture, "Free Animals: {0}", MainConfig.ANIMAL_SPAWN_CHEAT)))
            MainConfig.ANIMAL_SPAWN_CHEAT = !MainConfig.ANIMAL_SPAWN_CHEAT;
        if (DebugUi.Button(DanceLevelsButtonRect, "Dance Levels")) PopupsManager.ShowPopup(Popups.DancingLevelList);
    }

    public void DebugExit() => EngineHost.Current?.RequestQuit();

    public void DebugCheckPass()
    {
        bool match = developerPass.Length > 0 && debugPass?.Text == developerPass;
        if (!match) debugPass?.GameObject.SetActive(false);
        DebugMode(match);
    }

    public void DebugMode(bool on)
    {
        debugObj?.SetActive(on);
        debugPass?.GameObject.SetActive(false);
    }

    /// <summary>Everything saved goes, the colouring pictures too.</summary>
    public static void ClearData()
    {
        PendingWrites.WaitForAll();
        PlayerState.Wipe();
        for (int i = 0; i < PICTURE_SLOTS; i++)
        {
            string path = DataFolder.Path + string.Format(CultureInfo.InvariantCulture, PICTURE_FILE_FORMAT, i);
            if (File.Exists(path)) File.Delete(path);
        }
    }

    /// <summary>The k-th button from the bottom of the screen.</summary>
    public static RectF DevButtonRect(int k) =>
        new(Screen.Width - DEV_BUTTON_WIDTH, Screen.Height - DEV_BUTTON_STEP * k, DEV_BUTTON_WIDTH, DEV_BUTTON_HEIGHT);

    /// <summary>The first dancing game's level list, beside the lowest button.</summary>
    public static RectF DanceLevelsButtonRect => DevButtonRect(1) with { X = Screen.Width - 2f * DEV_BUTTON_WIDTH - DEV_COLUMN_GAP };

    private static bool DevButton(int k, string label) => DebugUi.Button(DevButtonRect(k), label);

    // The counter walks the kinds by value; None names no kind and is stepped over.
    private void SpawnNextZephling()
    {
        int types = Enum.GetValues<UnicornTypes>().Length;
        var type = (UnicornTypes)animalCounter;
        if (type != UnicornTypes.None && animalCounter < types && !PlayerDataManager.AnimalExists(type, out _))
            PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        animalCounter = (animalCounter + 1) % types;
        if ((UnicornTypes)animalCounter == UnicornTypes.None) animalCounter = (animalCounter + 1) % types;
    }

    private void UnlockAllToys()
    {
        itemsDisplay?.UnlockAllToys();
        ExtendRoom();
    }

    private void GetBoombox()
    {
        PlayerDataManager.AddBoombox(DanceFloorBoomboxReward.GetRandomBoombox());
        uiManager?.TryShowBoombox(true);
    }

    // The room controller's position read as a screen point, as the menu has always placed the coins' start.
    private Vector3 CoinsOrigin()
    {
        Vector3 position = Transform.Position;
        return gameCamera?.ScreenToWorld(new Vector2(position.X, position.Y)) ?? position;
    }

    private sealed class DeveloperSettings
    {
        public string Pass { get; set; } = "";
    }
}
