using System;
using System.Collections.Generic;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

/// <summary>
/// The dance stage of a harness game: the start scene starts the saved data, the test's progress is written, and
/// the stage opens directly, past its opening fade. The pieces are found in the scene as the builder placed them.
/// </summary>
public sealed class DanceStage : IDisposable
{
    public const float OPENING = 1f;

    public DanceStage(bool musicOn = true, Action? before = null, int seed = SceneHarness.DEFAULT_SEED)
    {
        Game = new SceneHarness(seed: seed);
        Game.WithSavedData();
        PreferenceStore.SetInt(PlayerDataManager.MUSIC_PREFERENCE, musicOn ? 1 : 0);
        before?.Invoke();
        Game.Open(nameof(Scenes.Dancing));
        Game.StepSeconds(OPENING);
    }

    public SceneHarness Game { get; }

    public static T Find<T>() where T : class => GameObject.FindObjectOfType<T>(true) ?? throw new InvalidOperationException("No " + typeof(T).Name + " on the stage.");

    public CharactersController Characters => Find<CharactersController>();
    public MovesButtonsController Buttons => Find<MovesButtonsController>();
    public MovesPanelsController Panels => Find<MovesPanelsController>();
    public DancingMinigameV2.Timer Timer => Find<DancingMinigameV2.Timer>();
    public CameraController Camera => Find<CameraController>();
    public DanceGameMusic Music => Find<DanceGameMusic>();
    public DanceGameController Controller => Find<DanceGameController>();
    public Character Player => Characters.characters[0]!;
    public Character Opponent => Characters.characters[1]!;

    /// <summary>Every life stage the player owns, written as the saved data keeps them.</summary>
    public static void Own(IEnumerable<(UnicornTypes Type, AnimalLifeTypes Stage)> owned)
    {
        foreach ((UnicornTypes type, AnimalLifeTypes stage) in owned) SavedData.SetInt(AnimalKeys.LifeType(type), (int)stage);
    }

    public void Dispose() => Game.Dispose();
}
