using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The colouring book: a page of pictures to choose from, then the chosen picture with brushes, palettes and zoom,
/// and Done, which saves the picture for the room's wall. Painting, brushes and zoom are in the other parts.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class ColoringController : Singleton<ColoringController>
{
    public const float OPEN_FADE_SPEED = 4f;
    public const float LEAVE_FADE_SPEED = 2f;
    public const float START_FADE_SPEED = 2f;

    /// <summary>The instance when one exists.</summary>
    public static ColoringController? ColoringControllerInstance => Instance;

    public GameObject? uiGame { get; set; }

    public GameObject? uiSelection { get; set; }

    public Camera? gameCamera { get; set; }

    public Camera? drawCamera { get; set; }

    public Camera? drawTextureCamera { get; set; }

    public Camera? saveCamera { get; set; }

    public ColoringSave? save { get; set; }

    public ColoringCameraDrag? cameraDrag { get; set; }

    /// <summary>The interface's reference width.</summary>
    public float canvasSizeX { get; set; } = Canvas.DEFAULT_REFERENCE.X;

    public RectTransform? colorPanel { get; set; }

    public RectTransform? buttonPanel { get; set; }

    public int adPictureIndex { get; private set; }

    /// <summary>The picture buttons; the array index is the picture index.</summary>
    public DrawingSelectButton[] pictureButtons { get; set; } = System.Array.Empty<DrawingSelectButton>();

    /// <summary>The resource name of each picture, by picture index.</summary>
    public string[] names { get; set; } = System.Array.Empty<string>();

    public int pictureIndex { get; private set; } = -1;

    public CollectableTuneButton? tuneButton { get; set; }

    public FullScreenSprite? bgSprite { get; set; }

    public Sprite? spriteSelection { get; set; }

    public Sprite? spriteGame { get; set; }

    /// <summary>Drawing is allowed: false on the selection page and while a tune waits.</summary>
    public bool isGamePlay { get; private set; }

    public Picture? picture { get; private set; }

    /// <summary>The picture that carries the arcade hunt's tune; -1 for none.</summary>
    public int showArcadePictureIndex { get; private set; } = -1;

    /// <summary>Leaving has begun.</summary>
    public bool goBack { get; private set; }

    protected override void OnStart()
    {
        AnalyticsTracker.TrackSceneVisit("Coloring");
        MusicController.PlaySoundtrack(Track.Drawing, false);
        SetUpBrushes();
        InitPictureButtons();
        ShowBackground(spriteSelection);
        ShowUI(isGamePlay);
        FadeController.FadeOut(null, START_FADE_SPEED);
    }

    protected override void OnActivate()
    {
        foreach (DrawingSelectButton button in pictureButtons)
        {
            button.OnDrawingOpen += OnDrawingOpen;
            button.OnDrawingUnlock += OnDrawingUnlock;
        }
        if (tuneButton is not null) tuneButton.OnClick += CollectTune;
        DimensionsChangeListener.EnsureExists();
        DimensionsChangeListener.OnDimensionsChanged += RefreshColoring;
    }

    protected override void OnDeactivate()
    {
        foreach (DrawingSelectButton button in pictureButtons)
        {
            if (!EngineObject.Exists(button)) continue;
            button.OnDrawingOpen -= OnDrawingOpen;
            button.OnDrawingUnlock -= OnDrawingUnlock;
        }
        if (tuneButton is not null) tuneButton.OnClick -= CollectTune;
        DimensionsChangeListener.OnDimensionsChanged -= RefreshColoring;
    }

    protected override void OnAppQuit() => TrashController.TrackCollectedTrashCoins();

    /// <summary>The colouring interface while a picture is open, else the selection page.</summary>
    public void ShowUI(bool gamePlay)
    {
        uiGame?.SetActive(gamePlay);
        uiSelection?.SetActive(!gamePlay);
    }

    private void ShowBackground(Sprite? sprite)
    {
        if (bgSprite?.GetComponent<SpriteRenderer>() is not SpriteRenderer renderer) return;
        renderer.Sprite = sprite;
        bgSprite.FitScreen();
    }
}
