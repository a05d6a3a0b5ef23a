/*
 * Scales the bubble between zero and its starting size and sets the sprite of the wished figure.
 * OnStart records the size that Show later grows back to, then hides the bubble by scaling it to
 * zero. Show and Hide share currentFigure and isShown: a hidden bubble pops in at once, while a
 * shown one shrinks, swaps its sprite and grows again.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The thought bubble over a catcher, showing the figure it wishes for; it pops in and shrinks away.</summary>
public sealed class CatcherMindBubble : Behaviour
{
    public const float APPEAR_SPEED = 0.4f;
    public const float HIDE_SPEED = 0.2f;

    /// <summary>Template data: the renderer of the wished figure.</summary>
    public SpriteRenderer? sr { get; set; }

    public Sprite? candy { get; set; }
    public Sprite? carrot { get; set; }
    public Sprite? cupcake { get; set; }
    public Sprite? watermelon { get; set; }
    public Vector3 initScale { get; private set; } = Vector3.One;
    public FigureType currentFigure { get; private set; }
    public bool isShown { get; private set; }

    protected override void OnStart()
    {
        initScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    public void Show(FigureType figure)
    {
        // A repeated wish stops here, so it does not restart the tween in progress.
        if (figure == currentFigure) return;
        currentFigure = figure;
        Tweens.Cancel(GameObject);
        if (isShown)
        {
            // The sprite changes only once the shrink completes, so the old figure is not swapped
            // in plain sight.
            Tweens.Scale(GameObject, Vector3.Zero, HIDE_SPEED).OnComplete(() =>
            {
                SetSprite(figure);
                Tweens.Scale(GameObject, initScale, APPEAR_SPEED).SetEase(Ease.OutBack);
            });
            return;
        }
        isShown = true;
        SetSprite(figure);
        Tweens.Scale(GameObject, initScale, APPEAR_SPEED).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        // Back to None, so that the next Show accepts the same figure again instead of returning
        // early.
        currentFigure = FigureType.None;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.Zero, HIDE_SPEED);
        isShown = false;
    }

    public void SetSprite(FigureType figure)
    {
        if (sr is null) return;
        sr.Sprite = figure switch
        {
            FigureType.Candy => candy,
            FigureType.Carrot => carrot,
            FigureType.Cupcake => cupcake,
            FigureType.Watermelon => watermelon,
            _ => null,
        };
    }
}
