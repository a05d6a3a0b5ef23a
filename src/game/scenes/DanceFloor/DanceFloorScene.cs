/*
 * Assembles the dance-floor scene in code and wires its parts into one DanceFloorController. Build
 * is the entry: it sets up audio, camera and the dress-up database, then fills the inactive
 * controller from Stage, Dancers, Prize, Confetti and Interface and from the values in
 * DanceFloorTuning, and activates it last. Dancers must run before Prize, which hangs its boombox
 * under the same parent. Stage uses the same inactive-then-active pattern for the effects object.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;

namespace Zephlings;

/// <summary>
/// The dance-floor activity: a lilac hall with a checkered stage, its two glows, five dancer places, the prize
/// boombox waiting above, the confetti, and the interface of menus, time bar, prize icon and countdown.
/// </summary>
public static partial class DanceFloorScene
{
    /// <summary>
    /// The orders run from back to front: hall, floor, grid, glow, rays, confetti. The z values
    /// below agree with them, from 30 for the hall to -2 for the confetti, so a new layer should
    /// fit into both.
    /// </summary>
    public const int HALL_ORDER = -40;
    public const int FLOOR_ORDER = -32;
    public const int GRID_ORDER = -31;
    public const int GLOW_ORDER = -30;
    public const int RAYS_ORDER = -5;
    public const int CONFETTI_ORDER = 40;
    public static readonly Vector3 HALL_AT = new(0f, -3.6f, 30f);
    public static readonly Vector3 FLOOR_AT = new(0f, -3.2f, 10f);
    public static readonly Vector3 GRID_AT = new(0f, -2.75f, 9f);
    public static readonly Vector3 DANCERS_AT = new(0f, -3f, 0f);
    public static readonly Vector3 CONFETTI_AT = new(0f, 4.5f, -2f);
    /// <summary>
    /// Stage reads these by index, the first as the pink glow and the second as the blue one, so
    /// their order matters. They mirror each other at x -5.5 and 5.5.
    /// </summary>
    public static readonly (Vector3 At, Color Tint)[] GLOWS = { (new(-5.5f, -1.2f, 8f), Palette.Bubblegum), (new(5.5f, -1.2f, 8f), Palette.Sky) };
    public const float GLOW_SCALE = 0.9f;
    public const float GLOW_ALPHA = 0.35f;
    public const float RAYS_SCALE = 0.65f;

    /// <summary>How big the figures stand: the dancer place is scaled so its figure at the dancer's own small scale comes out this size.</summary>
    public const float FIGURE_SCALE = 0.8f;

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        SceneBasics.MainCamera(Palette.Plum);
        DressUpCatalogue.PlaceDatabase();
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();

        // Built inactive: the controller starts once the scene's pieces are all there.
        var controllerObject = new GameObject(nameof(DanceFloorController));
        controllerObject.SetActive(false);
        DanceFloorController controller = controllerObject.AddComponent<DanceFloorController>();
        controller.scene = Scenes.DanceFloor;
        controller.effects = Stage();
        // The returned parent stands at DANCERS_AT, and the prize goes under it, so both share one
        // origin.
        Transform dancers = Dancers(controller);
        controller.boombox = Prize(dancers);
        controller.confettiParticles = Confetti();
        controller.danceMoves = DanceFloorTuning.Moves(SoundBank.Sound);
        controller.danceFormations = DanceFloorTuning.Formations();
        // Turns the array of sound names into an array of sounds of the same length and order.
        controller.winSfx = System.Array.ConvertAll(DanceFloorTuning.CHEERS, SoundBank.Sound);
        controller.surprisedSfx = System.Array.ConvertAll(DanceFloorTuning.SURPRISES, SoundBank.Sound);
        controller.texts = DanceFloorTuning.COUNTDOWN;
        controller.countdownSfx = SoundBank.Sound(DanceFloorTuning.COUNTDOWN_TICK);
        Interface(controller);
        // Activation lets the controller start, so whatever it reads at its start has to be
        // assigned above this line.
        controllerObject.SetActive(true);
        SceneBasics.Fader();
    }

    /// <summary>
    /// Puts up the hall and floor, then the effects component with the two grids and two glows it
    /// works on.
    /// </summary>
    private static DanceFloorEffects Stage()
    {
        SceneBasics.SpriteObject("Hall", DanceFloorArt.Hall(), HALL_AT, HALL_ORDER);
        GameObject floor = SceneBasics.SpriteObject("Floor", DanceFloorArt.Floor(), FLOOR_AT, FLOOR_ORDER);
        var effectsObject = new GameObject(nameof(DanceFloorEffects));
        // Held inactive so that the effects do not start before the grids, glows and gradients are
        // in place.
        effectsObject.SetActive(false);
        DanceFloorEffects effects = effectsObject.AddComponent<DanceFloorEffects>();
        effects.pinkGrid = Grid(0, Palette.Bubblegum, floor.Transform);
        effects.blueGrid = Grid(1, Palette.Sky, floor.Transform);
        effects.pinkGlow = Glow(GLOWS[0].At, GLOWS[0].Tint);
        effects.blueGlow = Glow(GLOWS[1].At, GLOWS[1].Tint);
        effects.gradients.AddRange(DanceFloorTuning.Gradients());
        effectsObject.SetActive(true);
        return effects;
    }

    /// <summary>
    /// Makes one half of the checkered pattern: parity 0 is the pink grid and parity 1 the blue
    /// one. The two lie at the same position and order, so they rely on DanceFloorArt.Grid drawing
    /// different squares for each parity.
    /// </summary>
    private static SpriteRenderer Grid(int parity, Color tint, Transform floor)
    {
        GameObject grid = SceneBasics.SpriteObject(parity == 0 ? "PinkGrid" : "BlueGrid", DanceFloorArt.Grid(parity), GRID_AT, GRID_ORDER);
        // The grid is first placed in world space, and passing true keeps it there when the floor
        // becomes its parent; otherwise GRID_AT would be read relative to the floor.
        grid.Transform.SetParent(floor, true);
        SpriteRenderer renderer = grid.GetComponent<SpriteRenderer>()!;
        renderer.Color = tint;
        return renderer;
    }

    /// <summary>
    /// Sets the tint on the renderer and leaves the target alpha of 0.35 to the GlowAnimation on
    /// the same object.
    /// </summary>
    private static GlowAnimation Glow(Vector3 at, Color tint)
    {
        GameObject glow = SceneBasics.SpriteObject("Glow", DanceFloorArt.Glow(), at, GLOW_ORDER);
        glow.Transform.LocalScale = new Vector3(GLOW_SCALE);
        glow.GetComponent<SpriteRenderer>()!.Color = tint;
        GlowAnimation pulse = glow.AddComponent<GlowAnimation>();
        pulse.targetAlpha = GLOW_ALPHA;
        return pulse;
    }

    /// <summary>
    /// Creates the dancer places and gives the controller a figure template for each of three body
    /// kinds; no figure is built here, because a place holds just its DanceFloorDancer. Returns the
    /// parent of the places.
    /// </summary>
    private static Transform Dancers(DanceFloorController controller)
    {
        var parent = new GameObject("Dancers");
        parent.Transform.Position = DANCERS_AT;
        for (int slot = 0; slot < DanceFloorTuning.DANCER_COUNT; slot++)
        {
            var place = new GameObject("Dancer" + (slot + 1), parent.Transform);
            place.Transform.LocalPosition = DanceFloorTuning.DancerPlace(slot);
            // Dividing by the multiplier cancels the dancer's own scaling. With a multiplier of
            // 0.5, for example, the place would get 1.6, and 1.6 times 0.5 is the wanted 0.8.
            place.Transform.LocalScale = new Vector3(FIGURE_SCALE / DanceFloorDancer.SCALE_MULTIPLIER);
            controller.dancers.Add(place.AddComponent<DanceFloorDancer>());
            // Both lists grow by one in the same pass, so a slot's index finds its dancer and its
            // end place alike. END_PLACES needs at least DANCER_COUNT entries, or this throws.
            controller.endData.Add(DanceFloorTuning.END_PLACES[slot]);
        }
        controller.smallUnicornPrefab = Figure(UnicornCategory.Small);
        controller.tallUnicornPrefab = Figure(UnicornCategory.Tall);
        controller.pegasiUnicornPrefab = Figure(UnicornCategory.Flying);
        return parent.Transform;
    }

    /// <summary>A grown creature of <paramref name="category"/> with its dresser, so it dances in its own clothes.</summary>
    private static Template Figure(UnicornCategory category) => new("DanceFloorFigure" + category, () =>
    {
        // Runs when the template's factory is called. The skin controller goes on the same object
        // as the animations and is pointed at them.
        UnicornAnimations animations = CreatureTemplates.Adult(category, "DanceFloorFigure" + category);
        animations.GameObject.AddComponent<UnicornSkinController>().Animations = animations;
        return animations.GameObject;
    });

    /// <summary>
    /// Builds the reward boombox under the dancers' parent, with light rays as its child, so the
    /// rays move and hide along with it. The target, scale, times and sound come from
    /// DanceFloorTuning.
    /// </summary>
    private static DanceFloorBoomboxReward Prize(Transform dancers)
    {
        var obj = new GameObject("PrizeBoombox", dancers);
        BoomboxAnimations anim = RoomTemplates.BoomboxLook(obj);
        GameObject rays = SceneBasics.SpriteObject("LightRays", DanceFloorArt.LightRays(), new Vector3(0f, 1f, 0.1f), RAYS_ORDER, obj.Transform);
        rays.Transform.LocalScale = new Vector3(RAYS_SCALE);
        DanceFloorBoomboxReward prize = obj.AddComponent<DanceFloorBoomboxReward>();
        prize.anim = anim;
        prize.lightRays = rays;
        prize.targetPos = DanceFloorTuning.PRIZE_AT;
        prize.targetScale = DanceFloorTuning.PRIZE_SCALE;
        prize.appearDelay = DanceFloorTuning.PRIZE_DELAY;
        prize.moveTime = DanceFloorTuning.PRIZE_FALL;
        prize.hoverTime = DanceFloorTuning.PRIZE_HOVER;
        prize.appearSound = SoundBank.Sound(DanceFloorTuning.PRIZE_APPEAR);
        return prize;
    }

    /// <summary>
    /// Prepares the confetti emitter above the stage and returns it for the controller to fire.
    /// </summary>
    private static ParticleEmitter Confetti()
    {
        var obj = new GameObject("Confetti");
        obj.Transform.Position = CONFETTI_AT;
        return ParticleTemplates.OneShot(obj, CONFETTI_ORDER, e =>
        {
            // A single burst of 90 pieces at time zero makes up the whole shower.
            e.Bursts.Add(new ParticleBurst(0f, 90));
            e.Duration = 0.3f;
            e.StartLifetime = 2.6f;
            e.StartSpeed = 6f;
            e.SpeedSpread = 0.5f;
            e.GravityModifier = 0.35f;
            e.Damping = 1.2f;
            e.SpreadAngle = 80f;
            e.SpawnRadius = 2.5f;
            e.StartSize = 0.3f;
            // Pieces keep full size for the first 80% of their life and then shrink to nothing, so
            // they do not pop out of sight. With a lifetime of 2.6 seconds, shrinking starts at
            // about 2.1.
            e.SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(0.8f, 1f), new Keyframe(1f, 0f));
            e.StartColor = ParticleTemplates.Shades(Palette.Bubblegum, Palette.Sunny, Palette.Aqua, Palette.Leaf, Palette.Lavender, Palette.Peach);
        });
    }
}
