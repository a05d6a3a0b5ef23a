/*
 * Assembles the arcade room by creating its objects and handing them to one another through their
 * fields. Build makes the input, sound and camera first, then the room object with its backgrounds
 * and the creature population, then the interface and the room controller, which receives most of
 * the earlier pieces. The popups come after the interface because they need its shop notification,
 * and the tutorial comes after both because it needs the exit, the interface and the popups. The
 * private helpers either return the piece they build or fill in the object they are given.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>The arcade room: a neon room with the arcade machines, the way back to the main room and a population of its own.</summary>
public static class ArcadeRoomScene
{
    public static void Build(Scene scene)
    {
        InputManager input = new GameObject("InputManager").AddComponent<InputManager>();
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(ArcadeRoomArt.WallTop);
        DressUpCatalogue.PlaceDatabase();
        // Only the height changes; the x and z chosen by SceneBasics.MainCamera are kept.
        camera.Transform.Position = camera.Transform.Position with { Y = ArcadeRoomLayout.CAMERA_HEIGHT };
        CameraMovement cameraMovement = camera.GameObject.AddComponent<CameraMovement>();
        cameraMovement.cameraToMove = camera;
        // Only the markers' heights differ: they stand at y -5 and y 5, the vertical limits from
        // ArcadeRoomLayout.
        cameraMovement.roomLowestPoint = RoomScene.Marker("RoomLowestPoint", new Vector3(0f, ArcadeRoomLayout.CAMERA_BOTTOM, 0f));
        cameraMovement.roomHighestPoint = RoomScene.Marker("RoomHighestPoint", new Vector3(0f, ArcadeRoomLayout.CAMERA_TOP, 0f));

        var room = new GameObject("Arcade");
        BackgroundLoader backgrounds = Backgrounds(room);
        AnimalController population = new GameObject(nameof(AnimalController)).AddComponent<AnimalController>();
        population.animalsSpawnParent = new GameObject("Animals").Transform;
        Populate(population);
        new GameObject(nameof(HintManager)).AddComponent<HintManager>();
        RoomScene.Trash();
        new GameObject(nameof(ArcadeRoomMusic)).AddComponent<ArcadeRoomMusic>();
        new GameObject(nameof(SceneFPSTracker)).AddComponent<SceneFPSTracker>();

        Canvas canvas = Canvas.Create("Canvas");
        // The games list belongs to the main room: here a games button would open nothing.
        RoomUIManager ui = RoomInterface.Build(canvas, gamesList: false);
        BackstageRoomController controller = new GameObject(nameof(BackstageRoomController)).AddComponent<BackstageRoomController>();
        controller.roomType = RoomType.Arcade;
        // The floor height is used twice, subtracted from the y at depth 1 and passed on as the
        // second argument, so changing the constant shifts both values together.
        RoomScene.Floor(RoomRestrictions.GetYFromZ(RoomType.Arcade, 1f) - RoomRestrictions.ARCADE_FLOOR_HEIGHT, RoomRestrictions.ARCADE_FLOOR_HEIGHT);
        controller.backgroundLoader = backgrounds;
        // The walls mirror each other at x -14.5 and 14.5, so the room stays centred on x 0.
        controller.leftWall = Wall("LeftWall", -ArcadeRoomLayout.WALL_X);
        controller.rightWall = Wall("RightWall", ArcadeRoomLayout.WALL_X);
        controller.animationCurves = RoomLayout.Curves();
        controller.animalColliderRadius = RoomLayout.ANIMAL_COLLIDER_RADIUS;
        controller.gameParent = new GameObject("Game").Transform;
        controller.uiManager = ui;
        controller.prefabStarExplode = RoomTemplates.StarBurst();
        controller.animalController = population;
        controller.exit = ArcadeDoors.ExitDoor(room.Transform, ArcadeRoomLayout.EXIT, ArcadeRoomLayout.EXIT_SCALE, ArcadeRoomLayout.EXIT_LANDING, ArcadeRoomLayout.EXIT_ZOOM);
        controller.naming = NamingDoors.Place(room.Transform, ArcadeRoomLayout.NAMING_DOOR, ArcadeRoomLayout.NAMING_DOOR_SCALE);
        ArcadeMachines.Build(room.Transform);
        // LockMachines is handed only the room's transform, so it has to run after
        // ArcadeMachines.Build has placed the machines under it.
        controller.arcadeToys = ArcadeTuneLocks.LockMachines(room.Transform);
        RoomScene.Particles();

        PopupsManager popups = RoomPopups.Build(ui.ShopNotification);
        controller.backstageTutorial = Tutorial(controller.exit, ui, popups);
        // The input object was created at the top, but it can be wired only now that the canvas
        // exists. It runs as GameType.MainMap, while the controller carries RoomType.Arcade.
        input.canvas = canvas;
        input.gameCamera = camera;
        input.gameType = GameType.MainMap;
        SceneBasics.Fader();
    }

    /// <summary>The first visit's tutorial: the first creature walks to the left of the way back, the hand slides in to the shop button.</summary>
    private static BackstageTutorial Tutorial(ArcadeRoomExit exit, RoomUIManager ui, PopupsManager popups)
    {
        BackstageTutorial tutorial = new GameObject(nameof(BackstageTutorial)).AddComponent<BackstageTutorial>();
        tutorial.exit = exit;
        // Measured from the exit door, so the walk target follows when the door's layout position
        // changes.
        tutorial.animalMoveTarget1 = RoomScene.Marker("TutorialWalkTarget", exit.Transform.Position + ArcadeRoomLayout.TUTORIAL_WALK);
        // Stays null when there is no shop popup in the list or its popup is not a
        // ShopControllerV2.
        tutorial.shopController = popups.popups.Find(p => p.PopupType == Popups.Shop)?.Popup as ShopControllerV2;
        tutorial.step1WaitTime = ArcadeRoomLayout.TUTORIAL_WISH_TIME;
        // Without a shop button that has a RectTransform, both hand positions stay unset, yet the
        // tutorial and its hand are still built.
        if (ui.shopBtn?.GetComponent<RectTransform>() is RectTransform shopButton)
        {
            // Both points are children of the button, so the hand's path keeps its place relative
            // to the button wherever the layout puts it.
            tutorial.hintHandTargetShop = RectTransform.Create("HintTarget", shopButton.Transform).Transform;
            RectTransform start = RectTransform.Create("HintStart", shopButton.Transform);
            start.AnchoredPosition = ArcadeRoomLayout.TUTORIAL_HAND_START;
            tutorial.hintHandInitSpawn = start.Transform;
        }
        tutorial.hintHand = HintHandTemplate.Build(popups.Transform);
        return tutorial;
    }

    /// <summary>
    /// Fills one Main group with five pieces centred 8 units apart, from x -16 to 16, so the outer
    /// centres lie beyond the walls at 14.5.
    /// </summary>
    private static BackgroundLoader Backgrounds(GameObject room)
    {
        BackgroundLoader loader = room.AddComponent<BackgroundLoader>();
        var all = new BackgroundRenderers { type = BackgroundType.Main };
        foreach (float x in ArcadeRoomLayout.PIECES)
        {
            GameObject obj = SceneBasics.SpriteObject("Background", null, new Vector3(x, 0f, 10f), RoomLayers.BACKGROUND_ORDER, room.Transform);
            Background piece = obj.AddComponent<Background>();
            // The renderer and the sprite name are set before LoadSprite, since the object is
            // created with no picture and loading needs both.
            piece.spriteRenderer = obj.GetComponent<SpriteRenderer>();
            piece.spriteName = ArcadeRoomArt.WALL;
            piece.LoadSprite();
            all.renderers.Add(piece.spriteRenderer!);
        }
        loader.otherBackgrounds.Add(all);
        return loader;
    }

    private static void Populate(AnimalController population)
    {
        population.eggPositions = RoomPopulationLayout.EggSlots();
        // Cloned so that the controller has its own timers; writing to them must not alter the
        // shared HATCH_TIMES.
        population.timersEggHatch = (float[])RoomPopulationLayout.HATCH_TIMES.Clone();
        population.animalScaleMultiplier = ArcadeRoomLayout.ANIMAL_SCALE;
        population.maxLoadedAnimals = ArcadeRoomLayout.MAX_LOADED_ANIMALS;
        population.prefabAdult = GrownCreatureTemplates.Of;
        population.prefabBaby = NewbornTemplates.Of;
    }

    /// <summary>
    /// Only x varies between walls; height and depth come from BaseRoomController, so both walls
    /// line up with the values that class uses.
    /// </summary>
    private static Transform Wall(string name, float x)
    {
        var wall = new GameObject(name);
        wall.Transform.Position = new Vector3(x, BaseRoomController.WALL_HEIGHT, BaseRoomController.WALL_DEPTH);
        RoomScene.Bounds(wall.Transform);
        return wall.Transform;
    }
}
