/*
 * Assembles the main room in one pass: input, camera, backgrounds, decorations, population, floor,
 * interface, the World and its contents, popups and the fader. Build creates the objects and wires
 * them by assigning fields, with World as the hub that receives the camera, walls, templates, toy
 * catalogue and interface. The order matters where a later step reads what an earlier one made,
 * such as the painting spawner added by Decorate or the shop badge made by RoomInterface. Floor,
 * Trash, Particles, Bounds and Marker are public and depend only on their arguments and shared
 * layout constants.
 */
using System;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>The main room: a playroom wider than the screen that the camera pans, opening behind the fader.</summary>
public static class RoomScene
{
    public static void Build(Scene scene)
    {
        // Created first but completed near the end of the method, since the canvas it needs does
        // not exist yet.
        InputManager input = new GameObject("InputManager").AddComponent<InputManager>();
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        DressUpCatalogue.PlaceDatabase();
        CameraMovement cameraMovement = camera.GameObject.AddComponent<CameraMovement>();
        cameraMovement.cameraToMove = camera;
        // An orthographic size is half the view's height, so the markers lie on the lower and
        // upper edges of a view centred at 0. A size of 5 puts them at -5 and 5.
        cameraMovement.roomLowestPoint = Marker("RoomLowestPoint", new Vector3(0f, -camera.OrthographicSize, 0f));
        cameraMovement.roomHighestPoint = Marker("RoomHighestPoint", new Vector3(0f, camera.OrthographicSize, 0f));

        var room = new GameObject("Playroom");
        BackgroundLoader backgrounds = Backgrounds(room);
        // Has to run before the World is filled in, because it also puts the PaintingSpawner on
        // the room.
        Decorate(room, camera.Transform);
        RoomDecorations.Build(room.Transform);
        AnimalController population = new GameObject(nameof(AnimalController)).AddComponent<AnimalController>();
        population.animalsSpawnParent = new GameObject("Animals").Transform;
        RoomPopulationLayout.Apply(population);
        // The same slope as MainRoomSpots.Spot.Position, where height is depth divided by
        // MAIN_ROOM_SLOPE; changing only one would leave objects floating or sunk.
        Floor(1f / RoomRestrictions.MAIN_ROOM_SLOPE, 0f);
        new GameObject(nameof(HintManager)).AddComponent<HintManager>();
        Trash();

        Canvas canvas = Canvas.Create("Canvas");
        RoomUIManager ui = RoomInterface.Build(canvas);
        World world = new GameObject("World").AddComponent<World>();
        world.roomType = RoomType.Main;
        world.backgroundLoader = backgrounds;
        // Both walls start at the origin. World holds their transforms, so their places are not
        // decided here.
        world.leftWall = SceneBasics.SpriteObject("LeftWall", PlayroomArt.Wall(), Vector3.Zero, RoomLayers.WALL_ORDER).Transform;
        world.rightWall = SceneBasics.SpriteObject("RightWall", PlayroomArt.Wall(), Vector3.Zero, RoomLayers.WALL_ORDER).Transform;
        // The colliders become children of the walls and move along with them.
        Bounds(world.leftWall);
        Bounds(world.rightWall);
        // The population was given the same restrictions in RoomPopulationLayout.Apply; each keeps
        // its own list, so both have to be filled.
        world.spawnRestrictions.AddRange(RoomLayout.SPAWN_RESTRICTIONS);
        world.animationCurves = RoomLayout.Curves();
        world.animalColliderRadius = RoomLayout.ANIMAL_COLLIDER_RADIUS;
        world.gameParent = new GameObject("Game").Transform;
        world.uiManager = ui;
        // The games button is optional in RoomInterface, hence the null check. This room uses the
        // default, which does build it.
        world.uiGames = ui.gamesBtn?.GameObject;
        world.gameCamera = camera;
        world.camMovement = cameraMovement;
        world.paintingSpawner = room.GetComponent<PaintingSpawner>();
        // The spawner needs the World and the World needs the spawner, so the link is completed
        // here. It would fail on null if Decorate had not run.
        world.paintingSpawner!.world = world;
        world.prefabGiftCoins = RoomTemplates.GiftBox();
        world.prefabStarExplode = RoomTemplates.StarBurst();
        world.toyInteractFX = RoomTemplates.StarBurst();
        world.prefabWorldCoin = RoomTemplates.WorldCoin();
        world.prefabMatchingMachine = MatchingMachineTemplate.Create();
        world.matchingMachinePosition = MainRoomSpots.Of(MainRoomSpots.MATCHING_MACHINE).Position;
        // The catalogue must exist before the portal and the locked boxes below, whose controllers
        // are stored on it.
        world.itemsDisplay = Catalogue(room);
        PhysicsToyTemplates.LooseToys();
        world.itemsDisplay.portalController = RoomPortal.Build(room.Transform);
        world.itemsDisplay.dressUpController = RoomLockedBoxes.DressUp(room.Transform);
        world.itemsDisplay.hairColoringController = RoomLockedBoxes.HairColoring(room.Transform);
        // Reads the tunes controller off the portal, so it has to follow RoomPortal.Build.
        RoomTunesHunt.Stickers(world.itemsDisplay.portalController.tunesController!, ui.gamesBtn);
        RoomBeds.Build(room.Transform, 0);
        RoomPicker.Build();
        world.maxGiftY = RoomLayout.MAX_GIFT_Y;
        world.mixer = AudioSystem.Current.Mixer;
        world.arcadeEntrance = ArcadeDoors.MainRoomDoor(room.Transform);
        TrophyShelves.Build(room.Transform);
        LineUpPlacer.Build(cameraMovement);

        new GameObject(nameof(DevCreatures)).AddComponent<DevCreatures>();
        new GameObject(nameof(SceneFPSTracker)).AddComponent<SceneFPSTracker>();
        Particles();

        // The interface has to be built by now, since the shop's creature tab takes the badge on
        // its shop button.
        GamesPopupLayout.Place(RoomPopups.Build(ui.ShopNotification));
        // Completes the input manager from the start of the method, now that its canvas and camera
        // are there.
        input.canvas = canvas;
        input.gameCamera = camera;
        input.gameType = GameType.MainMap;
        // Comes last, when the room it covers has been put together.
        SceneBasics.Fader();
    }

    /// <summary>The middle pieces always show; each side piece waits until the room reaches it.</summary>
    private static BackgroundLoader Backgrounds(GameObject room)
    {
        // Sorts the wall pieces into three lists: the centre ones, those to the left and those to
        // the right. Both side lists run from the centre outwards.
        BackgroundLoader loader = room.AddComponent<BackgroundLoader>();
        var main = new BackgroundRenderers { type = BackgroundType.Main };
        foreach (float x in RoomLayout.CENTRE_PIECES)
        {
            Background piece = BackgroundPiece(room, x);
            // Centre pieces get their sprite at once. Side pieces below keep only a sprite name,
            // so their picture is not loaded during the build.
            piece.LoadSprite();
            main.renderers.Add(piece.spriteRenderer!);
        }
        loader.otherBackgrounds.Add(main);
        // Starts at 1 because the inner edge is k piece widths from the centre. For k = 1 the
        // right piece spans one to two widths and is centred at one and a half; the left piece
        // mirrors it.
        for (int k = 1; k <= RoomLayout.SIDE_PIECES; k++)
        {
            float inner = k * RoomArt.PIECE_WIDTH;
            Background left = BackgroundPiece(room, -inner - RoomArt.PIECE_WIDTH / 2f);
            // The inner edge, not the centre, and negative on the left side, so comparisons with
            // it must respect the sign.
            left.leftWidth = -inner;
            loader.leftSideBackgrounds.Add(left);
            Background right = BackgroundPiece(room, inner + RoomArt.PIECE_WIDTH / 2f);
            right.rightWidth = inner;
            loader.rightSideBackgrounds.Add(right);
        }
        return loader;
    }

    /// <summary>
    /// Creates the renderer without a sprite and hands it to the Background together with the
    /// sprite's name. Depth 10 is the same for each piece.
    /// </summary>
    private static Background BackgroundPiece(GameObject room, float x)
    {
        GameObject obj = SceneBasics.SpriteObject("Background", null, new Vector3(x, 0f, 10f), RoomLayers.BACKGROUND_ORDER, room.Transform);
        Background piece = obj.AddComponent<Background>();
        piece.spriteRenderer = obj.GetComponent<SpriteRenderer>();
        piece.spriteName = RoomArt.WALL;
        return piece;
    }

    /// <summary>
    /// Places the scenery that needs no behaviour beyond parallax, along with the painting spots.
    /// The camera is passed in only as the target of the parallax layers.
    /// </summary>
    private static void Decorate(GameObject room, Transform camera)
    {
        var wallScale = new Vector3(RoomLayout.WALL_DECOR_SCALE, RoomLayout.WALL_DECOR_SCALE, 1f);
        foreach (Vector3 at in RoomLayout.WINDOWS) SceneBasics.SpriteObject("Window", PlayroomArt.Window(), at, RoomLayers.DECORATION_ORDER, room.Transform).Transform.LocalScale = wallScale;
        PaintingSpots(room);
        SceneBasics.SpriteObject("Shelf", RoomArt.Load(nameof(RoomArt.Shelf)), RoomLayout.SHELF, RoomLayers.DECORATION_ORDER, room.Transform).Transform.LocalScale =
            new Vector3(RoomLayout.SHELF_SCALE, RoomLayout.SHELF_SCALE, 1f);
        SceneBasics.SpriteObject("Plant", RoomArt.Load(nameof(RoomArt.Plant)), RoomLayout.PLANT, RoomLayers.DECORATION_ORDER, room.Transform).Transform.LocalScale =
            new Vector3(RoomLayout.PLANT_SCALE, RoomLayout.PLANT_SCALE, 1f);
        SceneBasics.SpriteObject("Rug", RoomArt.Load(nameof(RoomArt.Rug)), RoomLayout.RUG, RoomLayers.RUG_ORDER, room.Transform);

        Sprite garland = RoomArt.Load(nameof(RoomArt.Garland));
        var lanterns = new GameObject("Garland", room.Transform);
        for (int i = 0; i < RoomLayout.GARLAND_COUNT; i++)
        {
            // Centres the row on the garland's position whatever the count: three pieces stand at
            // -1, 0 and 1 widths, four at -1.5, -0.5, 0.5 and 1.5.
            float x = (i - (RoomLayout.GARLAND_COUNT - 1) / 2f) * garland.Size.X;
            SceneBasics.SpriteObject("Lanterns", garland, RoomLayout.GARLAND + new Vector3(x, 0f, 0f), RoomLayers.GARLAND_ORDER, lanterns.Transform);
        }
        // Set on the parent, so the lanterns shift as one and no gaps open between them.
        Parallax(lanterns, camera, RoomLayout.GARLAND_RATE);

        foreach ((Vector3 at, string toy, float scale) in RoomLayout.FRONT_TOYS)
        {
            GameObject front = SceneBasics.SpriteObject("FrontToy", RoomArt.Load(toy), at, RoomLayers.FRONT_ORDER, room.Transform);
            front.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // Partly transparent because these toys are drawn in the front layer and would
            // otherwise hide what passes behind them.
            front.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(RoomLayout.FRONT_ALPHA);
            Parallax(front, camera, RoomLayout.FRONT_RATE);
        }
    }

    /// <summary>One spot per colouring picture; the spawner hangs the saved ones when the room loads.</summary>
    private static void PaintingSpots(GameObject room)
    {
        // Sized by the number of colouring pictures, so PaintingLayout.SPOTS needs at least that
        // many entries; a shorter table would throw an index error in the loop.
        var spots = new PaintingSpawner.Picture[ColoringBook.NAMES.Length];
        for (int k = 0; k < spots.Length; k++)
        {
            var spot = new GameObject("PaintingSpot" + k, room.Transform);
            spot.Transform.LocalPosition = PaintingLayout.SPOTS[k];
            // The index ties the spot to its picture, so reordering ColoringBook.NAMES also
            // changes which picture hangs where.
            spots[k] = new PaintingSpawner.Picture { pictureIndex = k, scale = PaintingLayout.SCALE, pictureTransform = spot.Transform };
        }
        room.AddComponent<PaintingSpawner>().pictures = spots;
    }

    /// <summary>One hidden spot per toy, in the order the player receives them; each toy loads on its first show.</summary>
    private static ItemsDisplayMainRoom Catalogue(GameObject room)
    {
        // Builds the list in the order of ToyCatalogue.TOYS. The spots are bare objects that only
        // hold a position, a name and a place in the list.
        ItemsDisplayMainRoom catalogue = new GameObject("ItemsDisplay", room.Transform).AddComponent<ItemsDisplayMainRoom>();
        var items = new ItemsDisplayBase.Item[ToyCatalogue.TOYS.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var spot = new GameObject(ToyCatalogue.TOYS[i].Name + "Spot", catalogue.Transform);
            spot.Transform.Position = ToyCatalogue.Spot(ToyCatalogue.TOYS[i]);
            // The name is the toy's own catalogue name, the same one used for the spot object, so
            // an item can be matched back to its toy.
            items[i] = new ItemsDisplayBase.Item { gameObject = spot, itemName = ToyCatalogue.TOYS[i].Name };
        }
        catalogue.items = items;
        catalogue.danceFloor = DanceFloorTemplate.Create();
        catalogue.danceFloorPos = ToyCatalogue.DANCE_FLOOR;
        return catalogue;
    }

    /// <summary>
    /// The layer follows the camera at its own rate; the garland and the front toys use different
    /// rates, which gives the room depth.
    /// </summary>
    private static void Parallax(GameObject layer, Transform camera, float rate)
    {
        HorizontalParallax parallax = layer.AddComponent<HorizontalParallax>();
        parallax.target = camera;
        parallax.rate = rate;
    }

    /// <summary>The sloped floor creatures stand on: its top runs through <paramref name="height"/> at depth 0, rising by <paramref name="rise"/> per unit into the room.</summary>
    public static void Floor(float rise, float height)
    {
        // The layer and the tag identify this collider as ground, so both must stay in step with
        // the code that looks for them.
        var floor = new GameObject("Floor") { Layer = RoomLayers.GROUND, Tag = BaseAnimalBehaviour.BOTTOM_TAG };
        float slope = MathF.Atan(rise);
        // The angle is negative because a positive turn about X would lower the far side. With a
        // rise of 1 the slope is 45 degrees and the floor climbs one unit per unit of depth.
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
        floor.Transform.Rotation = tilt;
        // The box is placed by its centre, so it is moved half its thickness down along its own
        // tilted axis; otherwise the surface would lie too high. With height 0, thickness 1 and
        // rise 1 the centre lands at y -0.354, z 0.354.
        floor.Transform.Position = new Vector3(0f, height, 0f) + Vector3.Transform(new Vector3(0f, -RoomLayout.FLOOR_THICKNESS / 2f, 0f), tilt);
        BoxCollider box = floor.AddComponent<BoxCollider>();
        // The length is measured along the slope, so the floor covers slightly less depth than
        // this when tilted.
        box.Size = new Vector3(RoomLayout.FLOOR_WIDTH, RoomLayout.FLOOR_THICKNESS, RoomLayout.FLOOR_LENGTH);
        box.Material = RoomLayout.FloorMaterial;
    }

    /// <summary>The room's table of particle effects by kind.</summary>
    /// <summary>The room's trash keeper, with every piece's template.</summary>
    public static void Trash() =>
        new GameObject(nameof(TrashController)).AttachComponent(new TrashController { prefabsTrash = RoomTemplates.Trash(), trashSizeMultiplier = RoomTemplates.TRASH_SIZE });

    /// <summary>
    /// Registers one template for each of three effect kinds. An effect of another kind needs its
    /// own entry here to be found in the database.
    /// </summary>
    public static void Particles()
    {
        ParticlesDatabase db = new GameObject(nameof(ParticlesDatabase)).AddComponent<ParticlesDatabase>();
        db.particles.Add(new ParticleType(ParticlesType.StarsExplode, ParticleTemplates.StarsExplode()));
        db.particles.Add(new ParticleType(ParticlesType.PickupStars, ParticleTemplates.PickupStars()));
        db.particles.Add(new ParticleType(ParticlesType.Poof, ParticleTemplates.Poof()));
    }

    /// <summary>The solid side of a wall: it runs the whole depth of the floor, and walking creatures turn at it.</summary>
    public static void Bounds(Transform wall)
    {
        var side = new GameObject("Bounds", wall) { Tag = BaseAnimalBehaviour.BOUNDS_TAG };
        // Local to the wall, so the wall's own depth is taken off first: a wall at WALL_DEPTH then
        // has its solid side centred on BOUNDS_DEPTH_CENTRE.
        side.Transform.LocalPosition = new Vector3(0f, 0f, RoomLayout.BOUNDS_DEPTH_CENTRE - BaseRoomController.WALL_DEPTH);
        BoxCollider box = side.AddComponent<BoxCollider>();
        // Uses the floor's length, so the two must keep matching or creatures could get round the
        // wall's end.
        box.Size = new Vector3(RoomLayout.BOUNDS_THICKNESS, RoomLayout.BOUNDS_HEIGHT, RoomLayout.FLOOR_LENGTH);
        box.Material = RoomLayout.FloorMaterial;
    }

    /// <summary>
    /// Makes an empty object without a parent, so the position given is the world position, and
    /// returns its transform for fields that expect one.
    /// </summary>
    public static Transform Marker(string name, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }
}
