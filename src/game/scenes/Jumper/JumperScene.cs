using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Zephlings;

/// <summary>
/// The platform jumper's two scenes: the same world, interface and controller, with the games-list preset or the
/// portal preset playing.
/// </summary>
public static class JumperScene
{
    public const float CREATURE_SCALE = 0.85f;
    public const int CREATURE_ORDER = 20;
    public const int CHUNKS = 3;
    public const float CLOUD_DRIFT = 0.35f;
    public const int CLOUD_ORDER = -50;
    public const int HILLS_ORDER = CLOUD_ORDER + 5;

    /// <summary>How far the hills' foot sits below the meadow's top, hidden behind it.</summary>
    public const float HILLS_SINK = 0.4f;

    /// <summary>Each background layer's clouds: the far one smaller, fainter and slower.</summary>
    public static readonly float[] CLOUD_SCALES = [0.6f, 1.05f];
    public static readonly float[] CLOUD_ALPHAS = [0.7f, 0.95f];

    /// <summary>The sun's place above the ground, its size, and how much higher the creature climbs for the full sunset.</summary>
    /// <summary>Wide enough to reach both edges of a wide window.</summary>
    public const float GROUND_WIDTH_SCALE = 1.6f;

    public static readonly Vector2 SUN_AT = new(4.5f, 9f);
    public const float SUN_SCALE = 0.8f;
    public const float SUN_WARM_HEIGHT = 25f;
    public static readonly Color SUNSET = new(1f, 0.72f, 0.62f, 1f);

    public static void BuildNormal(Scene scene) => Build(scene, JumperPresetTypes.Normal, MinigameType.Jumper, Track.Jumper);

    public static void BuildPortal(Scene scene) => Build(scene, JumperPresetTypes.Portal, MinigameType.Portal, Track.Portal);

    private static void Build(Scene scene, JumperPresetTypes preset, MinigameType type, Track track)
    {
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        camera.OrthographicSize = JumperPresets.CAMERA_SIZE;
        JumperPresetData normal = JumperPresets.Normal(), portal = JumperPresets.Portal();
        // The controller picks its preset when the game starts; the scene's ground and creature stand where that preset starts.
        float ground = (preset == JumperPresetTypes.Portal ? portal : normal).firstOffset;
        var presets = new GameObject(nameof(JumperPresetController)).AttachComponent(new JumperPresetController
        {
            presetType = preset,
            presets =
            [
                new(normal, JumperPresetTypes.Normal),
                new(portal, JumperPresetTypes.Portal),
            ],
            skyRenderer = Sky(camera),
        });
        JumperControllerV2 game = MinigameScene.Frame<JumperControllerV2>(scene, type, track);
        game.gameCamera = camera;
        game.presetController = presets;
        game.gridPlatformParent = new GameObject("Platforms").Transform;
        game.animalController = Creature(ground);
        game.tuneGiftPrefab = JumperTemplates.Gift("JumperTuneGift", JumperArt.Tune());
        game.tuneGiftIcon = JumperArt.Tune();
        game.defaultGiftIcon = GiftArt.Box(0);
        game.clipCoin = SoundBank.Sound(Sounds.CoinPickUp);
        game.customSource = game.GameObject.AddComponent<Engine.Audio.AudioSource>();
        game.chunkList = Enumerable.Range(0, CHUNKS).Select(Chunk).ToArray();
        GameObject groundObj = SceneBasics.SpriteObject("Ground", JumperArt.Ground(), new Vector3(0f, ground, 1f), JumperTemplates.PLATFORM_ORDER - 1,
            game.gridPlatformParent);
        groundObj.Transform.LocalScale = new Vector3(GROUND_WIDTH_SCALE, 1f, 1f);
        // On the ground, so the hills move with it where a 4:3 view lowers it.
        SceneBasics.SpriteObject("Hills", JumperArt.Hills(), new Vector3(0f, -HILLS_SINK, 0.5f), HILLS_ORDER, groundObj.Transform);
        camera.GameObject.AttachComponent(new JumperCamera { mainCam = camera, groundObj = groundObj.Transform });
        Sun(game, ground);
        JumperInterface.Build(game, presets);
    }

    /// <summary>High above the start; once the creature climbs past it, it warms toward a sunset glow.</summary>
    private static void Sun(JumperControllerV2 game, float ground)
    {
        GameObject sun = SceneBasics.SpriteObject("Sun", JumperArt.Sun(), new Vector3(SUN_AT.X, ground + SUN_AT.Y, 2f), CLOUD_ORDER - 1, game.gridPlatformParent);
        sun.Transform.LocalScale = new Vector3(SUN_SCALE, SUN_SCALE, 1f);
        sun.AttachComponent(new JumperSun
        {
            jumperToFollow = game.animalController!.Transform,
            targetDiff = SUN_WARM_HEIGHT,
            sr = sun.GetComponent<SpriteRenderer>(),
            targetColor = Gradient.Of(Color.White, SUNSET),
        });
    }

    private static VerticalGradient Sky(Camera camera)
    {
        // On the camera, so a camera tween (the guitar's flight) carries the sky along after the controller has placed it.
        var sky = new GameObject("Sky", camera.Transform);
        sky.Transform.Position = new Vector3(0f, 0f, 10f);
        VerticalGradient gradient = sky.AddComponent<VerticalGradient>();
        gradient.SortingOrder = SceneBasics.BACKDROP_SORTING_ORDER;
        gradient.Size = camera.ViewSize;
        return gradient;
    }

    private static JumperAnimalController Creature(float ground)
    {
        var obj = new GameObject(nameof(JumperAnimalController));
        obj.Transform.Position = new Vector3(0f, ground, 0f);
        obj.Transform.LocalScale = new Vector3(CREATURE_SCALE, CREATURE_SCALE, 1f);
        return obj.AttachComponent(new JumperAnimalController
        {
            loadClothes = true,
            unicorns = NamingStage.CATEGORIES.Select(c => new UnicornAnimationsByCategory(c, NamingStage.Skeleton(c, obj.Transform))).ToArray(),
        });
    }

    private static void Cloud(Transform layer, Vector3 at, int depth, float drift)
    {
        GameObject cloud = SceneBasics.SpriteObject("Cloud", JumperArt.Cloud(), at, CLOUD_ORDER + depth, layer);
        cloud.Transform.LocalScale = new Vector3(CLOUD_SCALES[depth], CLOUD_SCALES[depth], 1f);
        cloud.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(CLOUD_ALPHAS[depth]);
        cloud.AddComponent<JumperFlyingItem>().speed = new Vector3(drift, 0f, 0f);
    }

    /// <summary>A slot of drifting clouds; the last one leapfrogs ahead so the sky never runs out of them.</summary>
    private static BackgroundChunk Chunk(int slot)
    {
        var obj = new GameObject("Chunk" + slot);
        for (int i = 0; i < 2; i++)
        {
            GameObject layer = new GameObject("Layer" + i, obj.Transform);
            float drift = (i == 0 ? CLOUD_DRIFT : -CLOUD_DRIFT) * CLOUD_SCALES[i];
            Cloud(layer.Transform, new Vector3((i == 0 ? -6f : 7f) + slot * 2f, 4f * i, 0f), i, drift);
            Cloud(layer.Transform, new Vector3((i == 0 ? 5f : -8f) - slot * 1.5f, 4f * i + 2.5f, 0f), i, -drift);
        }
        return obj.AttachComponent(new BackgroundChunk
        {
            chunkIndex = slot,
            handOverHand = slot == CHUNKS - 1,
            layers = [new BackgroundLayer(-0.4f, 5f), new BackgroundLayer(-0.6f, 4f)],
        });
    }
}
