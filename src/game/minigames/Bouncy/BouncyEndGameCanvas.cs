using Engine.Objects;
using Engine.Scenes;
using Zephlings;

namespace Zephlings_temp;

/// <summary>The end screens: a win or a lose panel over the shared backing, and the restart button that plays the board again.</summary>
public sealed class BouncyEndGameCanvas : Behaviour
{
    public GameObject? winCanvas { get; set; }
    public GameObject? loseCanvas { get; set; }
    public GameObject? basics { get; set; }
    public AnimatableButton? restartBtn { get; set; }

    protected override void OnCreate() => restartBtn?.Initialize(Restart);

    public void ShowWinCanvas() => Show(winCanvas);

    public void ShowLoseCanvas() => Show(loseCanvas);

    /// <summary>Loads the board's scene again; the lane count carries over.</summary>
    public void Restart() => SceneManager.LoadScene(BouncyBoardController.SCENE);

    private void Show(GameObject? screen)
    {
        screen?.SetActive(true);
        basics?.SetActive(true);
    }
}
