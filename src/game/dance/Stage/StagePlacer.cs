/*
 * Assembles the dancing stage entirely in code, from the art in StageArt and the measures in
 * StageLayout. Build puts the scenery, the dancers and the crowd under one root object, while the
 * camera gets a separate rig without a parent. The helpers create objects, add their components
 * and fill in the fields, and Build hands the three controllers back in a Stage record. Nothing is
 * kept between calls, so a second call builds a second stage.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// Builds the little theatre: back wall, stage, curtains and footlights, the crowd in front, the dancers' marks and
/// controller, and the camera on its swaying rig.
/// </summary>
public static class StagePlacer
{
    /// <summary>
    /// The sorting orders run from back to front: wall, light, floor, footlights, crowd, curtains.
    /// Crowd rows add their index to CROWD_ORDER and the valance takes CURTAIN_ORDER + 1, so the
    /// gaps matter: an eleventh crowd row would reach 60, the curtains' own order.
    /// </summary>
    public const int WALL_ORDER = SceneBasics.BACKDROP_SORTING_ORDER;
    public const int LIGHT_ORDER = -90;
    public const int FLOOR_ORDER = -50;
    public const int FOOTLIGHT_ORDER = 40;
    public const int CROWD_ORDER = 50;
    public const int CURTAIN_ORDER = 60;

    /// <summary>The stage's home button stands this far in from the top left corner, in both dancing games.</summary>
    public static readonly Vector2 HOME_BUTTON_MARGIN = new(40f, 40f);

    /// <summary>
    /// The two names serve both as state names in the rig's animator and as the names handed to
    /// CameraController, so both uses must stay on the same constant.
    /// </summary>
    public const string IDLE_SWAY = "CameraIdle";
    public const string EPIC_SWAY = "CameraEpic";
    public const float IDLE_SWAY_LENGTH = 6f;
    public const float IDLE_SWAY_REACH = 0.06f;
    public const float EPIC_BOB_LENGTH = 1f;
    public const float EPIC_BOB_REACH = 0.05f;
    /// <summary>
    /// An odd count puts one light exactly in the middle, because Theatre centres the row with
    /// whole-number division.
    /// </summary>
    public const int FOOTLIGHTS = 9;
    public const float FOOTLIGHT_GAP = 2.1f;

    public readonly record struct Stage(CameraController Camera, CharactersController Characters, SpectatorsController Crowd);

    /// <summary>
    /// The scenery comes first, then the record's arguments run left to right: camera, dancers,
    /// crowd.
    /// </summary>
    public static Stage Build()
    {
        var root = new GameObject("Stage");
        Theatre(root.Transform);
        return new Stage(CameraRig(), Dancers(root.Transform), CrowdOf(root.Transform));
    }

    private static void Theatre(Transform parent)
    {
        GameObject wall = SceneBasics.SpriteObject("Wall", StageArt.Wall(), new Vector3(0f, 0f, 10f), WALL_ORDER, parent);
        wall.AddComponent<FullScreenSprite>().expandHorizontally = true;
        SceneBasics.SpriteObject("LightPool", StageArt.LightPool(), new Vector3(0f, 0.2f, 9f), LIGHT_ORDER, parent);
        // The floor sprite is stretched only in height, to span FLOOR_TOP to FLOOR_FRONT: -2.1 -
        // (-3.6) = 1.5 units, divided by the sprite's own height. Changing either edge therefore
        // resizes the floor without new art.
        SceneBasics.SpriteObject("Floor", StageArt.Floor(), new Vector3(0f, StageLayout.FLOOR_TOP, 5f), FLOOR_ORDER, parent).Transform.LocalScale =
            new Vector3(1f, (StageLayout.FLOOR_TOP - StageLayout.FLOOR_FRONT) / (StageArt.Floor().Size.Y), 1f);
        // FOOTLIGHTS / 2 is 4 in whole numbers, so i - 4 runs from -4 to 4 and the lights stand
        // from x = -8.4 to 8.4, at y = -3.6 + 0.45 = -3.15.
        for (int i = 0; i < FOOTLIGHTS; i++)
            SceneBasics.SpriteObject("Footlight", StageArt.Footlight(), new Vector3((i - FOOTLIGHTS / 2) * FOOTLIGHT_GAP, StageLayout.FLOOR_FRONT + 0.45f, -1f), FOOTLIGHT_ORDER, parent);
        // Side -1 gives x = -6.2 with scale 1, and side 1 gives x = 6.2 with scale -1, so one
        // drawing serves for both drapes.
        foreach (float side in new[] { -1f, 1f })
        {
            GameObject curtain = SceneBasics.SpriteObject("Curtain", StageArt.Curtain(), new Vector3(side * StageLayout.CURTAIN_INNER_X, StageLayout.CURTAIN_TOP, -2f), CURTAIN_ORDER, parent);
            // Mirrored about its inner edge, so both drapes gather towards the stage.
            curtain.Transform.LocalScale = new Vector3(-side, 1f, 1f);
        }
        // One order above the curtains, so the valance covers their tops where they overlap.
        SceneBasics.SpriteObject("Valance", StageArt.Valance(), new Vector3(0f, StageLayout.VALANCE_BOTTOM, -2f), CURTAIN_ORDER + 1, parent);
    }

    /// <summary>
    /// The spawner gets its two marks before the controller is added and pointed at it. The marks
    /// are children of the controller's object and carry the place, size and facing for each side.
    /// </summary>
    private static CharactersController Dancers(Transform parent)
    {
        var obj = new GameObject(nameof(CharactersController), parent);
        CharacterSpawner spawner = obj.AddComponent<CharacterSpawner>();
        spawner.positions = new[]
        {
            new CharacterSpawner.CharacterPosition(CharacterSpawner.PositionType.Left, Mark(obj.Transform, "LeftMark", StageLayout.LEFT_MARK, StageLayout.LEFT_SCALE)),
            new CharacterSpawner.CharacterPosition(CharacterSpawner.PositionType.Right, Mark(obj.Transform, "RightMark", StageLayout.RIGHT_MARK, StageLayout.RIGHT_SCALE)),
        };
        CharactersController controller = obj.AddComponent<CharactersController>();
        controller.characterSpawner = spawner;
        return controller;
    }

    /// <summary>
    /// The position is set in world units after parenting, so StageLayout's numbers hold wherever
    /// the parent stands; the scale is relative to the parent. A negative x scale mirrors whatever
    /// is placed under the mark.
    /// </summary>
    private static Transform Mark(Transform parent, string name, Vector3 position, Vector3 scale)
    {
        var mark = new GameObject(name, parent);
        mark.Transform.Position = position;
        mark.Transform.LocalScale = scale;
        return mark.Transform;
    }

    /// <summary>
    /// Seats the rows from StageLayout.CROWD_ROWS and gives the controller all the spectators as
    /// one array, row by row. Silhouettes and facing are drawn at random, so two builds differ.
    /// </summary>
    private static SpectatorsController CrowdOf(Transform parent)
    {
        var obj = new GameObject(nameof(SpectatorsController), parent);
        var crowd = new List<Spectator>();
        // Rises from 0 to 1 and falls back to 0 within one unit of time. Equal end values let it
        // loop without a jump. The same curve object goes to all the spectators, so a change to it
        // would reach the whole crowd.
        Curve bob = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)) { PreWrap = CurveWrap.Loop, PostWrap = CurveWrap.Loop };
        for (int row = 0; row < StageLayout.CROWD_ROWS.Length; row++)
        {
            (float y, float scale, int count, float spacing) = StageLayout.CROWD_ROWS[row];
            for (int i = 0; i < count; i++)
            {
                // The first term centres the row on x = 0, and odd rows shift by a third of the
                // spacing so that heads show between those behind. Row 0 (15 seats, 1.25 apart)
                // runs from -8.75 to 8.75; row 1 (13 seats, 1.5 apart) shifts by 0.5 and runs from
                // -8.5 to 9.5.
                float x = (i - (count - 1) / 2f) * spacing + (row % 2) * spacing / 3f;
                GameObject seat = SceneBasics.SpriteObject("Spectator", StageArt.Silhouette(RandomSource.Range(0, StageArt.SILHOUETTE_KINDS)),
                    new Vector3(x, y, -3f - row), CROWD_ORDER + row, obj.Transform);
                // About half the seats are mirrored, which varies the few silhouettes; the height
                // keeps its sign so that nobody is upside down.
                seat.Transform.LocalScale = new Vector3(RandomSource.Value < 0.5f ? -scale : scale, scale, 1f);
                Spectator spectator = seat.AddComponent<Spectator>();
                spectator.sr = seat.GetComponent<SpriteRenderer>();
                spectator.curve = bob;
                spectator.speedRange = StageLayout.SPECTATOR_SPEED;
                spectator.heightRange = StageLayout.SPECTATOR_HEIGHT;
                // An absolute height, not a distance: the row at y = -4.55 gets -4.3, the row at
                // -5.05 gets -4.8.
                spectator.maxHeight = y + StageLayout.SPECTATOR_RISE;
                spectator.targetColor = StageArt.Crowd;
                crowd.Add(spectator);
            }
        }
        SpectatorsController controller = obj.AddComponent<SpectatorsController>();
        controller.spectators = crowd.ToArray();
        return controller;
    }

    /// <summary>
    /// The sway animates the rig, and the camera hangs below it as a child. The two movements add
    /// up, so moving the camera between its idle and epic places does not fight with the animation.
    /// </summary>
    private static CameraController CameraRig()
    {
        var rig = new GameObject("CameraRig");
        StateAnimator sway = rig.AddComponent<StateAnimator>();
        AnimatorState idle = sway.AddState(IDLE_SWAY);
        idle.Loop = true;
        // Idle drifts sideways, with x at 0.06 after 1.5 s, 0 at 3 s, -0.06 at 4.5 s and 0 again
        // at 6 s. Epic bobs up and down by 0.05 once a second.
        idle.Animate(AnimatedProperty.LocalPositionX, Wave(IDLE_SWAY_LENGTH, IDLE_SWAY_REACH));
        AnimatorState epic = sway.AddState(EPIC_SWAY);
        epic.Loop = true;
        epic.Animate(AnimatedProperty.LocalPositionY, Wave(EPIC_BOB_LENGTH, EPIC_BOB_REACH));
        Camera camera = SceneBasics.MainCamera(StageArt.WallTop);
        camera.Transform.SetParent(rig.Transform, false);
        camera.Transform.Position = StageLayout.IDLE_CAMERA;
        CameraController controller = rig.AddComponent<CameraController>();
        controller.mainCamera = camera;
        controller.animator = sway;
        controller.sizeChangeTime = StageLayout.CAMERA_MOVE_TIME;
        controller.startSize = StageLayout.CAMERA_SIZE;
        controller.idleCameraAnimName = IDLE_SWAY;
        controller.idleCameraPos = StageLayout.IDLE_CAMERA;
        controller.epicMomentSize = StageLayout.EPIC_CAMERA_SIZE;
        controller.epicCameraAnimName = EPIC_SWAY;
        controller.epicMomentCameraPos = StageLayout.EPIC_CAMERA;
        return controller;
    }

    /// <summary>Out to one side and back through the middle to the other, ending where it began.</summary>
    private static Curve Wave(float length, float reach) => new(
        new Keyframe(0f, 0f), new Keyframe(length / 4f, reach), new Keyframe(length / 2f, 0f), new Keyframe(3f * length / 4f, -reach), new Keyframe(length, 0f));
}
