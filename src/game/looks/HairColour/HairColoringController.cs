using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The hair salon: one creature, a row of spray cans (the shower head washes the colour out) and an exit. A can
/// held long enough dyes the creature's hair, saved for its kind.
/// </summary>
public sealed partial class HairColoringController : BaseActivityController
{
    public const int DEFAULT_SPRAY_PRICE = 30;
    public const string SCENE_VISIT = "HairColoring";
    public const string AD_CATEGORY = "HairColoring";
    public const float FADE_SPEED = 2f;

    /// <summary>Scene data.</summary>
    public DressUpSceneToyController? toyController { get; set; }

    public List<HairColoringUnicornCategory> unicorns { get; } = new();

    public List<HairColoringSprayCan> sprays { get; } = new();

    public HairColoringExitButton? exitBtn { get; set; }

    public ProgressBar? progressBar { get; set; }

    public Transform? sprayZoomTarget { get; set; }

    public AnimalSelectionData defaultAnimal { get; set; } = new();

    public NameTag? nameTag { get; set; }

    public HairColoringUnicorn? currentUnicorn { get; private set; }

    public UnicornCategory selectedCategory { get; private set; } = UnicornCategory.Null;

    /// <summary>The cans moved off screen while a colour is sprayed.</summary>
    public List<HairColoringSprayCan> hiddenSprays { get; private set; } = new();

    public static HairColoringController? instance => Instance as HairColoringController;

    /// <summary>The creature on show has no hair, so the cans cost it nothing.</summary>
    public static bool IsUnicornBald => instance?.currentUnicorn is HairColoringUnicorn unicorn && HairColoringUnicorn.IsBald(unicorn.unicornType);

    protected override void OnCreate()
    {
        base.OnCreate();
        AnalyticsTracker.TrackSceneVisit(SCENE_VISIT);
        if (exitBtn is not null) exitBtn.OnExit += Leave;
    }

    /// <summary>A watched advert's coins fly in from the popup.</summary>
    public void CoinsAdWatched(int coins, Vector3 position) => CoinsBar.AddCoins(coins, position);

    public override void ExitGame()
    {
        base.ExitGame();
        InputManager.SetMultiTouch(true);
        FadeController.FadeIn(GoToRoom, FADE_SPEED);
    }

    private void Leave()
    {
        InputManager.SetMultiTouch(true);
        GoToRoom();
    }
}
