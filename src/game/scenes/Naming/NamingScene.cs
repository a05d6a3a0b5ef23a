/*
 * Builds the naming scene around a NamingController that stays inactive until its rooms, creature,
 * machine, effects, board and arrows are assigned. The input manager is created first but receives
 * its canvas and camera only near the end, once both exist. The dress-up catalogue is placed
 * before Lists, which reads the default clothes for the naming database. The fader comes last.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The naming scene: the five area rooms on their carousel, the creature on its stage, the bubble machine, the board and the arrows.</summary>
public static class NamingScene
{
    public static readonly Vector2 ARROW = new(170f, 170f);
    public const float ARROW_MARGIN = 40f;
    public static readonly Vector2 BACK = UiSkin.WIDE_BUTTON;
    public const float MARGIN = 32f;
    /// <summary>
    /// Applies to the closing choice only. The board's shine is set to 0.8, so it begins 0.4 before
    /// the veil starts to lift.
    /// </summary>
    public const float HIDE_OVERLAY_DELAY = 1.2f;
    public const float BOARD_SHINE_DELAY = 0.8f;
    public const float OVERLAY_ALPHA = 0.45f;
    public const int OVERLAY_ORDER = -10;
    public static readonly Vector3 CELEBRATION_AT = new(0f, 1.5f, -1f);

    public static void Build(Scene scene)
    {
        InputManager input = new GameObject("InputManager").AddComponent<InputManager>();
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        DressUpCatalogue.PlaceDatabase();
        Lists();

        var controllerObject = new GameObject(nameof(NamingController));
        // Keeps the component from starting while its fields are still empty.
        controllerObject.SetActive(false);
        NamingController controller = controllerObject.AddComponent<NamingController>();
        controller.scene = Scenes.Naming;
        controller.roomCarousel = NamingRooms.Build();
        controller.animalController = NamingStage.Build();
        controller.jumpStartPos = NamingStage.JUMP_START;
        controller.bubbleMachine = NamingMachines.Place();
        controller.roomLights = Overlay();
        // Built under the controller's object, so the effects stay inactive along with it until
        // the end of Build.
        controller.particleEffects = ArcadeEffects.Celebration(controllerObject.Transform, CELEBRATION_AT);
        controller.particleEffects.startParticles.sfx = SoundBank.Sound(Sounds.Sparkles);
        controller.zephlingJumpSfx = SoundBank.Sound(Sounds.AnimalJump);
        controller.boardAppearSfx = SoundBank.Sound(Sounds.PopupAppear);
        controller.hideOverlayDelay = HIDE_OVERLAY_DELAY;
        controller.boardShineDelay = BOARD_SHINE_DELAY;
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();

        Canvas canvas = Canvas.Create("Canvas");
        controller.board = NamingBoards.Build(canvas.RectTransform);
        controller.arrowLeft = Arrow(canvas.RectTransform, "ArrowLeft", ButtonIconArt.Left(), 0f);
        controller.arrowRight = Arrow(canvas.RectTransform, "ArrowRight", ButtonIconArt.Right(), 1f);
        Button back = UiBuilder.ExitButton(canvas.RectTransform, "BackButton");
        back.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(MARGIN, MARGIN), BACK);
        back.Clicked += controller.ExitGame;
        RoomInterface.CoinsBar(canvas.RectTransform);
        input.canvas = canvas;
        input.gameCamera = camera;
        // The controller, the database and the input manager all have their references by this
        // point. Wiring added later belongs above this call.
        controllerObject.SetActive(true);
        SceneBasics.Fader();
    }

    /// <summary>
    /// The database is filled in its initializer and only then attached, so code that runs when it
    /// joins the object finds the lists in place. Names are handed over as text, while the other
    /// lists are handed over as objects.
    /// </summary>
    private static void Lists()
    {
        var obj = new GameObject(nameof(NamingDatabase));
        obj.AttachComponent(new NamingDatabase
        {
            isNaming = true,
            namesDataJson = NamingLists.NamesText(),
            colors = NamingLists.Colors(),
            hobbies = NamingLists.Hobbies(),
            unicorns = new(UnicornSpawnList.All),
            dressUps = new(DressUpCatalogue.DefaultDressUps),
        });
    }

    /// <summary>The dark veil over the rooms while the machine runs; the creature, the machine and the candidates stay in front of it.</summary>
    private static RoomLights Overlay()
    {
        GameObject veil = SceneBasics.SpriteObject("Overlay", NamingArt.Veil(), new Vector3(0f, 0f, 1f), OVERLAY_ORDER);
        veil.GetComponent<SpriteRenderer>()!.Color = Color.Black.WithAlpha(OVERLAY_ALPHA);
        veil.AddComponent<FullScreenSprite>().expandHorizontally = true;
        // RoomLights is given the same renderer that was tinted above, so OVERLAY_ALPHA is the
        // veil's opacity until RoomLights changes it.
        return veil.AttachComponent(new RoomLights { overlay = veil.GetComponent<SpriteRenderer>() });
    }

    /// <summary>
    /// Anchors the arrow slightly below mid-height on one edge. A side of 0 gives an offset of +40
    /// from the left, and 1 gives -40 from the right, so both move inward. No handler is attached
    /// here; the controller gets the button and has to listen to it.
    /// </summary>
    private static AnimatableButton Arrow(RectTransform canvas, string name, Sprite icon, float side)
    {
        Image face = UiBuilder.Panel(canvas, name, Palette.Bubblegum, UiSkin.Dot);
        face.Type = ImageType.Simple;
        face.RectTransform.Place(new Vector2(side, 0.45f), new Vector2(side == 0f ? ARROW_MARGIN : -ARROW_MARGIN, 0f), ARROW);
        UiBuilder.CentredPicture(face.RectTransform, icon, UiSkin.BUTTON_ICON);
        AnimatableButton button = face.GameObject.AddComponent<AnimatableButton>();
        button.isInteractive = true;
        return button;
    }
}
