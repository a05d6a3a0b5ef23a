using System;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.FirstGame;

/// <summary>
/// The first dancing game opened in a harness game, past its opening fade, with the level carried in as the level
/// list carries it. Plays by tapping the Play button and the pads.
/// </summary>
public sealed class DanceFloor : IDisposable
{
    public const int WAIT_FRAMES = 60 * 30;

    public DanceFloor(DancingLevelData? level = null, Action? before = null, int seed = SceneHarness.DEFAULT_SEED, SceneHarness? game = null)
    {
        Game = game ?? new SceneHarness(seed: seed);
        Game.WithSavedData();
        before?.Invoke();
        if (level is not null) Carry(level);
        Game.Open(FirstDancingGameScene.NAME);
        Game.StepSeconds(1f);
    }

    public SceneHarness Game { get; }

    public static DanceGameManager Manager => DanceGameManager.instance ?? throw new InvalidOperationException("No dance game runs.");

    public static TouchableDanceArrow Pad(ArrowDirection dir) => Manager.arrows.First(a => a.dir == dir);

    public static ArrowDirection[] Due => Manager.danceSequence.Select(p => p.dir).ToArray();

    public static bool PlayersTurn => Manager.arrows.All(a => a.canBeTouched);

    /// <summary>A level of these stages at a brisk speed.</summary>
    public static DancingLevelData Level(int number, params int[] stages) => new()
    {
        level = number,
        opponentSkin = (int)UnicornTypes.SmallPinky,
        playerSkin = (int)UnicornTypes.TallEmo,
        levelSpeed = 4f,
        sequence = stages,
        reward = 12,
    };

    /// <summary>Hands the level over as the list does: a carrier kept across the load.</summary>
    public static void Carry(DancingLevelData level) => new GameObject(nameof(PersistantDataLoad)).AddComponent<PersistantDataLoad>().Init(level, null);

    public void TapPlay() => Game.Tap(GameObject.Find("PlayButton") ?? throw new InvalidOperationException("No Play button."));

    public void UntilPlayersTurn() => Game.StepUntil(() => PlayersTurn, WAIT_FRAMES, "the pads take taps");

    public void TapPad(ArrowDirection dir) => Game.Tap(Pad(dir).GameObject);

    /// <summary>Any pad but <paramref name="dir"/>.</summary>
    public static ArrowDirection Other(ArrowDirection dir) => (ArrowDirection)(((int)dir + 1) % 4);

    /// <summary>Waits for the turn and taps the stage's run through, then waits until the player is home again.</summary>
    public void PlayStageRight()
    {
        UntilPlayersTurn();
        foreach (ArrowDirection dir in Due)
        {
            TapPad(dir);
            Game.StepUntil(() => Manager.playerInputSequence.Count == 0, WAIT_FRAMES, "the player lands on the pad");
        }
        UntilSettled();
    }

    /// <summary>Waits for the turn, taps a wrong pad first and waits until it has landed.</summary>
    public void MissStage()
    {
        UntilPlayersTurn();
        int lives = Manager.lives;
        TapPad(Other(Due[0]));
        Game.StepUntil(() => Manager.lives < lives, WAIT_FRAMES, "the wrong pad costs a life");
    }

    /// <summary>Steps until the player is home and the next show, the end popup or the turn is there.</summary>
    public void UntilSettled() =>
        Game.StepUntil(() => !Manager.jumpingBack || !Manager.canMove, WAIT_FRAMES, "the player is home");

    public static PopupController? Shown => PopupsManager.Instance?.activePopup;

    public static int SavedInt(string key) => SavedData.GetInt(key, -1);

    public void Dispose() => Game.Dispose();
}
