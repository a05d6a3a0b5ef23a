/*
 * Builds the catch game's objects in code: each template pairs a name with a function that
 * assembles the object, adds its colliders and components, and returns the main component with its
 * references filled in. Sizes, layers and drawing orders come from CatchTheFigureTuning. What
 * depends on the level, such as place, figures, skin and walking speed, is left for
 * CatchTheFigureController.InitLevel to set.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The catch game's made-on-demand objects: a figure of each type, a spawner and a catcher of each category.</summary>
public static class CatchTheFigureTemplates
{
    public static FigureInfo[] Figures()
    {
        Template sparkle = Sparkle();
        // None is left out because it stands for no figure, and CatchTheFigureArt.Figure would
        // give it the watermelon's picture.
        return Enum.GetValues<FigureType>().Where(t => t != FigureType.None).Select(t => new FigureInfo(t, Figure(t, sparkle))).ToArray();
    }

    public static Template<Figure> Figure(FigureType type, Template? sparkle) => new("Figure" + type, () =>
    {
        GameObject obj = SceneBasics.SpriteObject("Figure" + type, CatchTheFigureArt.Figure(type), Vector3.Zero, CatchTheFigureTuning.FIGURE_ORDER);
        // The full name is needed, as plain Figure in an expression here means the method.
        // Catcher.OnOverlapEnter looks for this tag and the Figure component through the collider
        // it touched, so all three sit on one object.
        obj.Tag = Zephlings.Figure.TAG;
        obj.Layer = CatchTheFigureTuning.FIGURE_LAYER;
        obj.AddComponent<CircleCollider2D>().Radius = CatchTheFigureTuning.FIGURE_RADIUS;
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        // Gravity does not pull a kinematic body, so a new figure stays where it is put while it
        // has this type.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Mass = CatchTheFigureTuning.FIGURE_MASS;
        body.Interpolate = true;
        Figure figure = obj.AddComponent<Figure>();
        figure.type = type;
        figure.rb = body;
        figure.particlePrefab = sparkle;
        return figure;
    });

    public static Template<FigureSpawner> Spawner() => new("FigureSpawner", () =>
    {
        GameObject obj = SceneBasics.SpriteObject("FigureSpawner", CatchTheFigureArt.SpawnerCloud(), Vector3.Zero, CatchTheFigureTuning.SPAWNER_ORDER);
        var point = new GameObject("SpawnPoint", obj.Transform);
        point.Transform.LocalPosition = new Vector3(0f, -CatchTheFigureTuning.HANG_BELOW, 0f);
        // In front of the hanging figure, so a tap on the figure reaches the spawner.
        var touch = new GameObject("TouchArea", obj.Transform) { Layer = CatchTheFigureTuning.SPAWNER_LAYER };
        // Half the hanging distance centres the box between cloud and figure. Being 2.6 tall
        // around -0.375, it reaches from 0.925 above the cloud's centre to 1.675 below, past the
        // figure's lower edge at 1.25.
        touch.Transform.LocalPosition = new Vector3(0f, -CatchTheFigureTuning.HANG_BELOW / 2f, -1f);
        BoxCollider2D box = touch.AddComponent<BoxCollider2D>();
        box.Size = CatchTheFigureTuning.TOUCH_BOX;
        box.IsTrigger = true;
        FigureSpawner spawner = obj.AddComponent<FigureSpawner>();
        spawner.spawnPoint = point.Transform;
        return spawner;
    });

    public static Template<Catcher> Catcher(UnicornCategory category) => new("Catcher" + category, () =>
    {
        // The root keeps its own scale and carries the collider and the bubble; shrinking and
        // mirroring happen on the rig alone, so the bubble's picture is not flipped.
        var obj = new GameObject("Catcher" + category) { Layer = CatchTheFigureTuning.CATCHER_LAYER };
        UnicornAnimations rig = CreatureTemplates.Adult(category, "Creature");
        rig.Transform.SetParent(obj.Transform, false);
        float s = CatchTheFigureTuning.CREATURE_SCALE;
        // A negative x scale turns the creature to face its walk to the right.
        rig.Transform.LocalScale = new Vector3(-s, s, 1f);
        // Sits on the rig's own object because Catcher.InitUnicorn looks for the skin controller
        // there, through anim.
        rig.GameObject.AddComponent<UnicornSkinController>().Animations = rig;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = CatchTheFigureTuning.CATCH_BOX;
        // Raised by half its height so that the box stands on the feet: 2.2 tall, it covers 0 to
        // 2.2 above the origin.
        box.Offset = new Vector2(0f, CatchTheFigureTuning.CATCH_BOX.Y / 2f);
        Catcher catcher = obj.AddComponent<Catcher>();
        catcher.unicornCategory = category;
        catcher.anim = rig;
        catcher.mindBubble = Bubble(obj.Transform);
        return catcher;
    });

    private static CatcherMindBubble Bubble(Transform parent)
    {
        GameObject obj = SceneBasics.SpriteObject("MindBubble", ThoughtBubbleArt.Bubble(), CatchTheFigureTuning.BUBBLE_AT, CatchTheFigureTuning.BUBBLE_ORDER, parent);
        obj.Transform.LocalScale = new Vector3(CatchTheFigureTuning.BUBBLE_SCALE, CatchTheFigureTuning.BUBBLE_SCALE, 1f);
        // Starts without a picture; the bubble is given this renderer and the pictures to choose
        // from below. As a child its scale multiplies with the bubble's, 0.9 x 0.75 = 0.675, and
        // one order higher draws it over the bubble.
        GameObject icon = SceneBasics.SpriteObject("Figure", null, new Vector3(0.05f, ThoughtBubbleArt.ICON_RAISE + 0.1f, 0f), CatchTheFigureTuning.BUBBLE_ORDER + 1, obj.Transform);
        icon.Transform.LocalScale = new Vector3(CatchTheFigureTuning.BUBBLE_ICON_SCALE, CatchTheFigureTuning.BUBBLE_ICON_SCALE, 1f);
        CatcherMindBubble bubble = obj.AddComponent<CatcherMindBubble>();
        bubble.sr = icon.GetComponent<SpriteRenderer>();
        bubble.candy = CatchTheFigureArt.Candy();
        bubble.carrot = CatchTheFigureArt.Carrot();
        bubble.cupcake = CatchTheFigureArt.Cupcake();
        bubble.watermelon = CatchTheFigureArt.Watermelon();
        return bubble;
    }

    /// <summary>A pop of gold and pink stars where a figure is caught.</summary>
    public static Template Sparkle() => ParticleTemplates.Make("CatchSparkle", e =>
    {
        e.Bursts.Add(new ParticleBurst(0f, 14));
        e.Duration = 0.2f;
        // Three times the emitter's 0.2 seconds, so the stars outlast the emission.
        e.StartLifetime = 0.6f;
        e.StartSpeed = 3.5f;
        e.SpeedSpread = 0.5f;
        e.Damping = 4f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.35f;
        e.Texture = ParticleArt.Star();
        e.StartColor = ParticleTemplates.Shades(Palette.Gold, Palette.Bubblegum, Palette.Snow);
    });
}
