using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Frame;

/// <summary>
/// The smallest level game on the mini-game frame: a win and a lose button end the level at <see cref="level"/>, a
/// continue counts its resumes, a restart reloads the scene and the exit goes home behind the fade.
/// </summary>
public sealed class TestMinigame : BaseMinigameController
{
    public const int BUILD_INDEX = 90;
    public const string NAME = "TestMinigame";

    public int level { get; set; }
    public int resumes { get; private set; }
    public int controlsDisabled { get; private set; }

    public Button? winButton { get; set; }
    public Button? loseButton { get; set; }

    public override string GetLevelText => "Level " + level;

    public override int GetLevel() => level;

    public override void PartialRestart()
    {
        base.PartialRestart();
        resumes++;
    }

    public override void Restart()
    {
        base.Restart();
        ReloadScene();
    }

    public override void ExitGame()
    {
        if (IsLoading) return;
        base.ExitGame();
        FadeController.FadeIn(GoToRoom, MinigameOpening.FADE_SPEED);
    }

    protected override void DisableControls() => controlsDisabled++;

    /// <summary>Registers the test game's scene with the harness's host; a restarted host needs it again.</summary>
    public static void Register(SceneHarness game) => game.Host.Scenes.Registry.Register(BUILD_INDEX, NAME, Build);

    private static void Build(Scene scene)
    {
        SceneBasics.MainCamera(Palette.SkyTop);
        TestMinigame game = MinigameScene.Frame<TestMinigame>(scene, MinigameType.Jumper, Track.Jumper);
        Canvas canvas = Canvas.Create("Game");
        game.winButton = UiBuilder.Button(canvas.RectTransform, "WinButton", "Win", Palette.Mint);
        game.winButton.Rect().Place(new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(400f, 160f));
        game.winButton.Clicked += () => game.EndGame(true, game.level);
        game.loseButton = UiBuilder.Button(canvas.RectTransform, "LoseButton", "Lose", Palette.Butter);
        game.loseButton.Rect().Place(new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(400f, 160f));
        game.loseButton.Clicked += () => game.EndGame(false, game.level);
    }
}
