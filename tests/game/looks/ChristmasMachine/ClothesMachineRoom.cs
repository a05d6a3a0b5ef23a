using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.ChristmasMachine;

/// <summary>
/// The main room with the winter theme forced on for the run, its clothes machine at hand, and a player's hand that
/// carries a creature over the machine and lets go of it there.
/// </summary>
public sealed class ClothesMachineRoom : IDisposable
{
    /// <summary>Longer than a whole use: the jump in, the machine's work and the jump out.</summary>
    public const int USE_FRAMES = 900;

    /// <summary>A carrying finger moves this many pixels a frame at most, and keeps this far from the screen's sides.</summary>
    public const float CARRY_STEP = 60f;
    public const float EDGE = 30f;
    public const int CARRY_FRAMES = 600;

    public ClothesMachineRoom(UnicornTypes[] grown, bool noAds = false, bool noTimers = false, Action? saved = null)
    {
        Game = RoomFixture.Open(new RoomOptions
        {
            Grown = grown,
            BeforeOpening = _ =>
            {
                PlayerDataManager.NoAds = noAds;
                PlayerDataManager.NoTimers = noTimers;
                saved?.Invoke();
                EnvironmentEffectController.Theme = EventTheme.Christmas;
            },
        });
        // Only creatures the test drops in use the machine, so every use is one the test made.
        ClothesMachine.canSelfEquip = false;
        LookAtMachine();
    }

    public SceneHarness Game { get; }

    public static ChristmasClothesMachine ClothesMachine => EnvironmentEffectController.Instance!.clothesMachine!;

    public static string? Playing(int track) => ClothesMachine.animations!.SkeletonAnimation!.AnimationState.GetCurrent(track)?.Animation.Name;

    public static PopupChristmasMachineTimerSkip Popup => (PopupChristmasMachineTimerSkip)PopupsManager.GetPopup(Popups.AdToSkipChristmasMachineCooldown)!;

    /// <summary>The body's centre, where a finger taps the machine.</summary>
    public static Vector3 MachineCentre => ClothesMachine.Transform.Position + new Vector3(0f, 1.6f, 0f);

    /// <summary>Quits, stays away <paramref name="awaySeconds"/>, starts again on the same saved game and opens the room with the theme on.</summary>
    public void Restart(float awaySeconds = 0f)
    {
        Game.Restart();
        Game.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        Game.Open(SavedGame.START_SCENE);
        EnvironmentEffectController.Theme = EventTheme.Christmas;
        Game.Open(nameof(Scenes.Room));
        Game.UntilOpen(Scenes.Room);
        ClothesMachine.canSelfEquip = false;
        LookAtMachine();
    }

    public void LookAtMachine()
    {
        CameraMovement.SetPosition(ClothesMachine.Transform.Position.X);
        Game.StepFrames(1);
    }

    /// <summary>The player picks the creature up and lets go of it over the machine.</summary>
    public void Drop(BaseAnimalBehaviour animal)
    {
        Game.StepUntil(() => AnimalController.Instance!.animals.All(other => other == animal || Apart(other.Transform.Position, animal.Transform.Position)), 1200,
            "no other creature stands where the finger picks the creature up");
        // The player first pans the room to the creature, then carries it towards the machine; held near a screen
        // side, a carried creature scrolls the room until the machine comes into view.
        CameraMovement.SetPosition(animal.Transform.Position.X);
        Game.StepFrames(1);
        Vector2 finger = Game.PressCreature(animal);
        for (int frame = 0; frame < CARRY_FRAMES; frame++)
        {
            Vector2 target = Camera.Main!.WorldToScreen(MachineCentre);
            Vector2 reachable = Vector2.Clamp(target, new Vector2(EDGE), new Vector2(Screen.Width - EDGE, Screen.Height - EDGE));
            Vector2 step = reachable - finger;
            finger += step.Length() > CARRY_STEP ? Vector2.Normalize(step) * CARRY_STEP : step;
            Game.Touches.Move(finger);
            Game.StepFrames(1);
            if (Vector2.Distance(finger, target) < 1f) break;
        }
        Game.Touches.Release();
        Game.StepFrames(1);
    }

    /// <summary>Drops the creature in and waits until it has come out again.</summary>
    public void Use(BaseAnimalBehaviour animal)
    {
        Drop(animal);
        Game.StepUntil(() => ClothesMachine.state == ToyState.Equipped, 300, "the creature lands in the machine");
        Xunit.Assert.Same(animal, ClothesMachine.animal);
        Game.StepUntil(() => animal.State != AnimalState.InToy, USE_FRAMES, "the creature comes out of the machine");
        Game.StepFrames(2);
    }

    /// <summary>Taps the machine; a window it opens has scaled in afterwards.</summary>
    public void Tap()
    {
        LookAtMachine();
        Game.StepUntil(() => AnimalController.Instance!.animals.All(a => Apart(a.Transform.Position, ClothesMachine.Transform.Position)), 1200,
            "no creature stands in front of the machine");
        Game.TapScreen(Camera.Main!.WorldToScreen(MachineCentre));
        Game.StepSeconds(PopupController.APPEAR_TIME + 0.1f);
    }

    public void PassSeconds(float seconds)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.StepSeconds(seconds, 0.1f);
    }

    public static DressUpItem[] Worn(UnicornTypes type) => RoomFixture.Creature(type).skinController!.GetDressUpItems().ToArray();

    public static DressUpItem[] Saved(UnicornTypes type) => UnicornClothesSave.LoadSkinItems(type).GetItems().ToArray();

    public static int SavedCombo(UnicornTypes type) => SavedData.GetInt(type + ChristmasClothesMachine.SAVE_COMBO_KEY, -1);

    /// <summary>Outfits for the machine to hand out instead of its own, each item with its catalogue data.</summary>
    public static void GiveCombos(params DressUpItem[][] combos) =>
        ClothesMachine.clothesCombos = combos.Select(items => new ChristmasClothesCombo { items = items.Select(i => DressUpCatalogue.Get(i)!).ToList() }).ToList();

    /// <summary>Creatures standing at the two points do not cover each other's touch areas.</summary>
    private static bool Apart(Vector3 a, Vector3 b)
    {
        Vector3 d = a - b;
        return MathF.Abs(d.X) > 2f * GrownCreatureTuning.TOUCH_RADIUS || MathF.Abs(d.Y) > 2f * GrownCreatureTuning.TOUCH_RADIUS;
    }

    public void Dispose() => Game.Dispose();
}
