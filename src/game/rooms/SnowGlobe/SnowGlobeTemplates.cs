/*
 * Builds the winter effect in code and fills in the component fields its behaviours work from.
 * Effect comes first: it makes a root object, hangs the tree, the lanterns and the room's snow
 * under it, and gives SnowGlobeEffect the Globe template, which in turn carries the Burst
 * template. The globe and its burst are therefore handed on as templates, not as children of the
 * effect's root. Both are interface objects composed through Picture, while the tree and lanterns
 * are sprites and the snow is made of particle emitters.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The winter effect as the room loads it: the globe in the interface, the room's snow, the tree and the lanterns.</summary>
public static class SnowGlobeTemplates
{
    /// <summary>
    /// Shared by the globe's rect, its glass and each snow layer, so the stacked pictures line up;
    /// change them together.
    /// </summary>
    public static readonly Vector2 GLOBE_SIZE = new(SeasonalArt.GLOBE_WIDTH, SeasonalArt.GLOBE_HEIGHT);
    /// <summary>Under the back button, anchored to the top left corner.</summary>
    public static readonly Vector2 GLOBE_POSITION = new(UiSkin.MARGIN + 130f, -UiSkin.MARGIN - UiSkin.ROUND_BUTTON.Y - 200f);
    public static readonly Vector3 SNOW_ON_CAMERA = new(0f, 6.4f, 5f);
    /// <summary>
    /// Y is only a placeholder: Tree replaces it with the floor height for this Z.
    /// </summary>
    public static readonly Vector3 TREE = new(3.9f, 0f, 2.4f);
    public const float TREE_SCALE = 0.52f;
    public static readonly Vector3[] LANTERNS = { new(-3.9f, 5.3f, 6.5f), new(4.4f, 5.3f, 6.5f) };
    public const float LANTERN_SCALE = 0.55f;
    /// <summary>
    /// Keep this odd: the middle column then falls on x = 0, which the root emitter already fills.
    /// An even count would add the root as one column too many.
    /// </summary>
    public const int SNOW_COLUMNS = 9;
    public const float SNOW_COLUMN_GAP = 2.6f;
    /// <summary>
    /// An even count keeps stars and glows alternating all the way round; an odd one would put two
    /// stars side by side where the circle closes.
    /// </summary>
    public const int BURST_PIECES = 14;

    public static readonly Color OBJECTS_SUNSET = Color.FromHex("#FFC2A6");

    public static Template Effect() => new("SnowGlobeEffect", () =>
    {
        var root = new GameObject("SnowGlobeEffect");
        SnowGlobeEffect effect = root.AddComponent<SnowGlobeEffect>();
        effect.objColor = OBJECTS_SUNSET;
        effect.bgColors = new[] { new BackgroundColor { bgType = BackgroundType.Main, color = SeasonalArt.SunsetWall } };
        effect.christmasTree = Tree(root.Transform);
        // ConvertAll keeps the order of LANTERNS, so each index in the effect's array matches the
        // position at that index.
        effect.lanterns = Array.ConvertAll(LANTERNS, at => Lantern(root.Transform, at));
        effect.snowParticles = Snow(root.Transform, out GameObject burst);
        effect.extraExplosionParticles = burst;
        effect.particlePosOnCamera = SNOW_ON_CAMERA;
        effect.snowGlobePrefab = Globe();
        effect.globePosOnCanvas = GLOBE_POSITION;
        return root;
    });

    public static Template<SnowGlobe> Globe() => new("SnowGlobe", () =>
    {
        RectTransform rect = RectTransform.Create("SnowGlobe").Place(new Vector2(0f, 1f), GLOBE_POSITION, GLOBE_SIZE);
        rect.Pivot = new Vector2(0.5f);
        // Set again after the pivot moves to the middle, so that GLOBE_POSITION is where the
        // globe's centre sits.
        rect.AnchoredPosition = GLOBE_POSITION;
        SnowGlobe globe = rect.GameObject.AddComponent<SnowGlobe>();
        globe.rectTransform = rect;
        Image glow = Picture(rect, "Glow", nameof(SeasonalArt.GlobeGlow), new Vector2(360f));
        glow.RaycastTarget = false;
        glow.Color = Color.White.WithAlpha(0.9f);
        globe.glow = glow;
        Picture(rect, "Glass", nameof(SeasonalArt.Globe), GLOBE_SIZE);
        var layers = new Image[SeasonalArt.SNOW_LAYERS];
        // Objects are named "Snow0", "Snow1" and so on, but the art is looked up as "SnowLayer0",
        // "SnowLayer1", so art must exist for each index below SNOW_LAYERS.
        for (int i = 0; i < layers.Length; i++) layers[i] = Picture(rect, "Snow" + i, nameof(SeasonalArt.SnowLayer) + i, GLOBE_SIZE);
        globe.snowLayers = layers;
        Label timer = UiBuilder.Text(rect, "Timer", "", UiSkin.FONT_SIZE * 0.9f);
        timer.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -40f), new Vector2(260f, 70f));
        timer.Color = Palette.Ink;
        globe.timerText = timer;
        globe.explosionFxPrefab = Burst();
        globe.shakeSfx = SoundBank.Sound(Sounds.BoxRattle);
        globe.pulsateSfx = SoundBank.Sound(Sounds.Sparkles);
        globe.clickSfx = SoundBank.Sound(Sounds.ButtonClick);
        globe.moveSfx = SoundBank.Sound(Sounds.AnimalThrown);
        globe.explodeSfx = SoundBank.Sound(Sounds.GiftAppear);
        return globe;
    });

    /// <summary>Snowflakes and stars flying out from where the globe burst, gone within a second.</summary>
    public static Template Burst() => new("SnowGlobeBurst", () =>
    {
        // The rect has no size, so all pieces start from one point; putting that point where the
        // globe was is left to whoever spawns the burst.
        RectTransform rect = RectTransform.Create("SnowGlobeBurst").Place(new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < BURST_PIECES; i++)
        {
            // Pieces are spread evenly round a full turn, even ones being stars that fly farther.
            // Piece 0 is a star going to (520, 0); piece 7 is at half a turn, a glow going to
            // about (-380, 0).
            float angle = i * MathF.Tau / BURST_PIECES;
            bool star = i % 2 == 0;
            Image piece = Picture(rect, "Piece", star ? nameof(SeasonalArt.Star) : nameof(SeasonalArt.GlobeGlow), new Vector2(star ? 90f : 60f));
            piece.RaycastTarget = false;
            if (!star) piece.Color = Palette.Snow;
            Vector2 to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (star ? 520f : 380f);
            Tweens.AnchoredPosition(piece.RectTransform, to, 0.7f).SetEase(Ease.OutQuad);
            Tweens.Alpha(piece.GameObject, 0f, 0.7f).SetEase(Ease.InQuad);
        }
        // The delay must outlast the 0.7 second tweens above, or the pieces would vanish before
        // they have faded out.
        GameObject.Destroy(rect.GameObject, 0.8f);
        return rect.GameObject;
    });

    /// <summary>
    /// Centres a picture in its parent at a fixed size. The globe's layers rely on this to overlap
    /// exactly, and the burst's pieces to start from the middle.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, string art, Vector2 size)
    {
        Image image = UiBuilder.Panel(parent, name, Color.White, SeasonalArt.Load(art));
        image.Type = ImageType.Simple;
        image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, size);
        return image;
    }

    private static ChristmasTree Tree(Transform parent)
    {
        Vector3 at = TREE with { Y = RoomRestrictions.GetYFromZ(TREE.Z) };
        GameObject tree = SceneBasics.SpriteObject("ChristmasTree", SeasonalArt.Load(nameof(SeasonalArt.Tree)), at, RoomLayers.DECORATION_ORDER + 1, parent);
        tree.Transform.LocalScale = new Vector3(TREE_SCALE, TREE_SCALE, 1f);
        GameObject star = SceneBasics.SpriteObject("StarLight", SeasonalArt.Load(nameof(SeasonalArt.Star)), new Vector3(0f, 5.45f, 0f), RoomLayers.DECORATION_ORDER + 2, tree.Transform);
        // Counted in the tree's own units, so TREE_SCALE shrinks it: 5.45 * 0.52 puts the star
        // about 2.83 above the tree's origin. Rescaling the tree keeps the star at its tip.
        star.Transform.LocalPosition = new Vector3(0f, 5.45f, -0.01f);
        ChristmasTree component = tree.AddComponent<ChristmasTree>();
        component.starLight = star.GetComponent<SpriteRenderer>();
        return component;
    }

    private static Lantern Lantern(Transform parent, Vector3 at)
    {
        Sprite body = SeasonalArt.Load(nameof(SeasonalArt.Lantern));
        GameObject obj = SceneBasics.SpriteObject("Lantern", body, at, RoomLayers.GARLAND_ORDER + 1, parent);
        obj.Transform.LocalScale = new Vector3(LANTERN_SCALE, LANTERN_SCALE, 1f);
        // One sorting order below the body, so the light is drawn behind the lantern.
        GameObject light = SceneBasics.SpriteObject("LanternLight", SeasonalArt.Load(nameof(SeasonalArt.LanternLight)), Vector3.Zero, RoomLayers.GARLAND_ORDER, obj.Transform);
        light.Transform.LocalPosition = new Vector3(0f, -1.6f, 0.01f);
        // The box is centred on the same point as the light, 1.6 below the object's origin, so
        // touch and glow stay together only if both offsets change together.
        BoxCollider2DOn(obj, new Vector2(1.7f, 2.3f), new Vector2(0f, -1.6f));
        HorizontalParallax parallax = obj.AddComponent<HorizontalParallax>();
        parallax.rate = RoomLayout.GARLAND_RATE;
        Lantern lantern = obj.AddComponent<Lantern>();
        lantern.lantern = obj.GetComponent<SpriteRenderer>();
        lantern.lights = new[] { light.GetComponent<SpriteRenderer>()! };
        lantern.parallax = parallax;
        return lantern;
    }

    private static void BoxCollider2DOn(GameObject obj, Vector2 size, Vector2 offset)
    {
        Engine.Physics.BoxCollider2D box = obj.AddComponent<Engine.Physics.BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
    }

    /// <summary>Columns of flakes above the top of the screen, so none appears from nowhere; a burst of flakes for a fresh snow.</summary>
    private static ParticleEmitter Snow(Transform parent, out GameObject burst)
    {
        // The root is itself the middle column as well as the parent of the others and of the
        // burst, so the effect needs just this one reference to reach them.
        ParticleEmitter root = Flakes(new GameObject("RoomSnow", parent), 0f);
        for (int i = 0; i < SNOW_COLUMNS; i++)
        {
            // Centres the columns on the root: with 9 columns and a gap of 2.6, x runs from -10.4
            // to 10.4.
            float x = (i - (SNOW_COLUMNS - 1) / 2f) * SNOW_COLUMN_GAP;
            if (x == 0f) continue;
            Flakes(new GameObject("SnowColumn", root.Transform), x);
        }
        burst = new GameObject("SnowBurst", root.Transform);
        burst.Transform.LocalPosition = new Vector3(0f, -SNOW_ON_CAMERA.Y, 0f);
        ParticleTemplates.OneShot(burst, RoomLayers.FRONT_ORDER + 5, puff =>
        {
            puff.Duration = 2.5f;
            puff.Bursts.Add(new ParticleBurst(0f, 70));
            puff.SpreadAngle = 180f;
            puff.StartSpeed = 5f;
            puff.SpeedSpread = 0.7f;
            puff.StartLifetime = 2.2f;
            puff.StartSize = 0.26f;
            puff.GravityModifier = 0.06f;
            puff.StartColor = Palette.Snow;
        });
        return root;
    }

    /// <summary>
    /// Sets up one column of flakes, which stays idle until something plays it, since PlayOnAwake
    /// is off. SpawnRadius is half of SNOW_COLUMN_GAP, so neighbouring columns just meet: the
    /// middle one covers -1.3 to 1.3 and the next starts at 1.3. While emitting, a column holds
    /// about 9 * 8.5, or 76, flakes at once, which matters for cost when columns are added.
    /// </summary>
    private static ParticleEmitter Flakes(GameObject obj, float x)
    {
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        ParticleEmitter flakes = obj.AddComponent<ParticleEmitter>();
        flakes.PlayOnAwake = false;
        flakes.Duration = 8.5f;
        flakes.StartLifetime = 8.5f;
        flakes.StartSpeed = 1.6f;
        flakes.SpeedSpread = 0.4f;
        flakes.SpreadAngle = 18f;
        flakes.SpawnRadius = 1.3f;
        flakes.EmissionRate = 9f;
        flakes.StartSize = 0.3f;
        flakes.StartColor = Color.White;
        flakes.SortingOrder = RoomLayers.FRONT_ORDER + 5;
        return flakes;
    }
}
