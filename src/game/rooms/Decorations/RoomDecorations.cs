/*
 * Furnishes the main room with its lights, lava lamp and shower hose, and makes its plant hop when
 * pressed. Build runs one private method per group; each creates game objects, sets their place,
 * scale and sorting order, adds renderers and colliders, and then hands the references to the
 * behaviour that drives them. The plant is not created here but looked up in the room by name.
 * Apart from the seasonal effect's controller, the new objects hang under the room's transform.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The main room's lights, seasonal effect, lava lamp, shower hose and the decorations that answer a press.</summary>
public static class RoomDecorations
{
    /// <summary>Spotlights along the ceiling: where they hang, the angle they rest at, how far and fast they swing.</summary>
    public static readonly (Vector3 At, float Angle, float Swing, float Speed)[] SPOTLIGHTS =
    {
        (new Vector3(-6.2f, 4.95f, 6f), -14f, 9f, 1.1f), (new Vector3(0.4f, 4.95f, 6f), 6f, 11f, 0.9f), (new Vector3(6.8f, 4.95f, 6f), 16f, 8f, 1.3f),
    };

    public const float SPOTLIGHT_SCALE = 0.55f;
    /// <summary>
    /// Applied on top of the lamp's scale, since the beam is its child: 0.55 times 1.35 draws it at
    /// about 0.74.
    /// </summary>
    public const float BEAM_SCALE = 1.35f;
    public static readonly Color BEAM_COLOR = Color.White.WithAlpha(0.85f);

    public static readonly Vector3 LAVA_LAMP = MainRoomSpots.At(MainRoomSpots.LAVA_LAMP, 0f);
    public const float LAVA_LAMP_SCALE = 0.8f;

    /// <summary>The nozzle's home; the hose hangs from a hook five units above it.</summary>
    public static readonly Vector3 SHOWER_NOZZLE = MainRoomSpots.At(MainRoomSpots.SHOWER_HOSE, -0.4f);
    public const float SHOWER_SCALE = 0.6f;
    public const float HOSE_WIDTH = 0.2f;

    public static void Build(Transform room)
    {
        new GameObject(nameof(EnvironmentEffectController)).AddComponent<EnvironmentEffectController>();
        Lights(room);
        LavaLamp(room);
        ShowerHose(room);
        // Needs the plant to be in the room already; without a child of that name nothing is made
        // to jump.
        if (room.Find("Plant") is Transform plant) Jumper(plant.GameObject);
    }

    private static void Lights(Transform room)
    {
        MainRoomLights lights = new GameObject(nameof(MainRoomLights), room).AddComponent<MainRoomLights>();
        foreach ((Vector3 at, float angle, float swing, float speed) in SPOTLIGHTS)
        {
            GameObject lamp = SceneBasics.SpriteObject("Spotlight", DecorationArt.Load(nameof(DecorationArt.SpotlightHousing)), at, RoomLayers.GARLAND_ORDER + 2, lights.Transform);
            lamp.Transform.LocalScale = new Vector3(SPOTLIGHT_SCALE, SPOTLIGHT_SCALE, 1f);
            // The beam and lens below are children of the lamp, so they take on this tilt and
            // later turns of the lamp.
            lamp.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            GameObject beam = SceneBasics.SpriteObject("Beam", DecorationArt.Load(nameof(DecorationArt.Beam)), Vector3.Zero, RoomLayers.FRONT_ORDER - 1, lamp.Transform);
            // Measured in the lamp's own space, so it follows the tilt and shrinks with the scale:
            // 0.3 becomes 0.165 units. The lens offset of 0.45 becomes about 0.25.
            beam.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
            beam.Transform.LocalScale = new Vector3(BEAM_SCALE, BEAM_SCALE, 1f);
            beam.GetComponent<SpriteRenderer>()!.Color = BEAM_COLOR;
            GameObject lens = SceneBasics.SpriteObject("Lens", DecorationArt.Load(nameof(DecorationArt.SpotlightLens)), Vector3.Zero, RoomLayers.GARLAND_ORDER + 3, lamp.Transform);
            lens.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
            BigSpotlight spotlight = lamp.AddComponent<BigSpotlight>();
            spotlight.sr = lens.GetComponent<SpriteRenderer>();
            spotlight.sr2 = beam.GetComponent<SpriteRenderer>();
            spotlight.rotationAmount = swing;
            spotlight.rotationSpeed = speed;
            // TurnOn and TurnOff reach the lamps through this list; one left out would not react
            // to them.
            lights.spotlights.Add(spotlight);
        }
    }

    private static void LavaLamp(Transform room)
    {
        var obj = new GameObject("LavaLamp", room);
        // Just X and Z last: LavaLampToy works out Y from Z when it starts.
        obj.Transform.Position = LAVA_LAMP;
        obj.Transform.LocalScale = new Vector3(LAVA_LAMP_SCALE, LAVA_LAMP_SCALE, 1f);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, LavaLampRig.Asset);
        if (skeleton.Renderer is SkeletonRenderer drawn) drawn.SortingOrder = RoomLayers.DECORATION_ORDER + 1;
        LavaLampToyAnimations animations = obj.AddComponent<LavaLampToyAnimations>();
        animations.AssignSkeleton(skeleton);
        // These must be the names the rig gives its animations, because the toy asks by enum value
        // and the animator looks up the string.
        animations.idle = LavaLampRig.IDLE;
        animations.click = LavaLampRig.CLICK;
        BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = new Vector2(1.1f, 2f);
        // The lamp's origin is at its foot, so the box is raised by half its height and covers 0
        // to 2 in local units, or 1.6 once scaled by 0.8.
        hit.Offset = new Vector2(0f, 1f);
        var bubbles = new GameObject("Bubbles", obj.Transform);
        // The height of the cap's centre: the glass bone sits at 0.55 and the cap 1.55 above it.
        bubbles.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        ParticleEmitter emitter = ParticleTemplates.OneShot(bubbles, RoomLayers.FRONT_ORDER, e =>
        {
            e.Duration = 1f;
            e.Bursts.Add(new ParticleBurst(0f, 12));
            e.SpreadAngle = 40f;
            e.StartSpeed = 1.8f;
            e.SpeedSpread = 0.5f;
            e.StartLifetime = 1f;
            e.StartSize = 0.22f;
            e.StartColor = Palette.Bubblegum;
        });
        LavaLampToy lamp = obj.AddComponent<LavaLampToy>();
        lamp.animations = animations;
        lamp.particles = emitter;
    }

    private static void ShowerHose(Transform room)
    {
        // The namespace is spelled out because this method has the same name as the class, and the
        // bare name would mean the method here. The hook goes where the hose's fixed end is,
        // straight above the nozzle and 0.5 away from it in Z.
        SceneBasics.SpriteObject("HoseHook", DecorationArt.Load(nameof(DecorationArt.HoseHook)), SHOWER_NOZZLE + new Vector3(0f, Zephlings.ShowerHose.FIXED_END_HEIGHT, 0.5f),
            RoomLayers.DECORATION_ORDER + 1, room).Transform.LocalScale = new Vector3(SHOWER_SCALE, SHOWER_SCALE, 1f);
        var hoseLine = new GameObject("Hose", room);
        LineRenderer line = hoseLine.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = HOSE_WIDTH;
        line.Colors = Engine.Animation.Gradient.Of(Palette.Teal, Palette.Aqua);
        // Sorting orders climb by one from hook to hose, nozzle and water, so each is drawn over
        // the one before.
        line.SortingOrder = RoomLayers.DECORATION_ORDER + 2;
        GameObject nozzle = SceneBasics.SpriteObject("ShowerNozzle", DecorationArt.Load(nameof(DecorationArt.Nozzle)), SHOWER_NOZZLE, RoomLayers.DECORATION_ORDER + 3, room);
        nozzle.Transform.LocalScale = new Vector3(SHOWER_SCALE, SHOWER_SCALE, 1f);
        BoxCollider2D hit = nozzle.AddComponent<BoxCollider2D>();
        hit.Size = new Vector2(1.6f, 2.6f);
        // The nozzle's pivot is near its top, so the box is shifted down and spans 0.1 to -2.5 in
        // local units.
        hit.Offset = new Vector2(0f, -1.2f);
        var water = new GameObject("Water", nozzle.Transform);
        water.Transform.LocalPosition = new Vector3(0f, -2.3f, 0f);
        // Half a turn points the emitter down, so the water falls away from the shower head.
        water.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        ParticleEmitter spray = water.AddComponent<ParticleEmitter>();
        // Keeps the shower dry until the emitter is played.
        spray.PlayOnAwake = false;
        // At 60 a second and 0.7 seconds of life, about 42 drops are in the air while it runs.
        spray.EmissionRate = 60f;
        spray.SpreadAngle = 14f;
        spray.StartSpeed = 4.5f;
        spray.SpeedSpread = 0.3f;
        spray.StartLifetime = 0.7f;
        spray.StartSize = 0.24f;
        spray.GravityModifier = 0.35f;
        spray.StartColor = new ParticleColor(Engine.Animation.Gradient.Of(Palette.Cornflower, Palette.Teal));
        spray.SortingOrder = RoomLayers.DECORATION_ORDER + 4;
        ShowerHose hose = nozzle.AddComponent<ShowerHose>();
        hose.lineRenderer = line;
        hose.waterParticles = spray;
        // Sets the hose's depth between the nozzle and the hook, 0.1 from the nozzle.
        hose.pipeZ = SHOWER_NOZZLE.Z + 0.1f;
    }

    /// <summary>
    /// Adds a press effect and, if the object shows a sprite, a collider of the sprite's size.
    /// Without a sprite the effect is still added but no collider is.
    /// </summary>
    private static T Pressable<T>(GameObject obj) where T : ItemEffect, new()
    {
        if (obj.GetComponent<SpriteRenderer>()?.Sprite is Sprite sprite)
        {
            BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
            hit.Size = sprite.Size;
            // Moves the box from the pivot to the picture's centre: a pivot of (0.5, 0) on a
            // sprite 2 units high gives an offset of (0, 1).
            hit.Offset = (new Vector2(0.5f) - sprite.Pivot) * sprite.Size;
        }
        return obj.AddComponent<T>();
    }

    private static void Jumper(GameObject plant)
    {
        JumpEffect jump = Pressable<JumpEffect>(plant);
        // JumpEffect takes absolute scales, so the stretch factors are multiplied by the plant's
        // own. At 0.5 the crouch is 0.575 by 0.4. X stands for both axes, so the plant must be
        // scaled evenly.
        float s = plant.Transform.LocalScale.X;
        jump.scaleDownBeforeJump = new Vector2(s * 1.15f, s * 0.8f);
        jump.scaleUpDuringJump = new Vector2(s * 0.9f, s * 1.12f);
        jump.jumpHeight = 0.45f;
        jump.fallDownEasing = Ease.OutBounce;
    }
}
