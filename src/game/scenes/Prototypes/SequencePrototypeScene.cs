/*
 * Builds the memory game's stage and interface from code around one SequenceController, which
 * stays inactive until its last field is set. Each entry in SequenceTuning.CREATURES becomes a
 * creature with a tap area plus a separate marker, and the shared index ties these to the
 * controller's arrays. The interface follows, with labels, back button, gift bar and a black fade
 * on a canvas of its own. The controller is then switched on and drives the objects it was given.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The sequence memory play-test: four creatures in a row on a sunny stage, the coin bar and the gift bar.</summary>
public static class SequencePrototypeScene
{
    public const int BUILD_INDEX = 105;
    public const string NAME = "SequencePrototype";
    public static readonly Vector3 SUN = new(3.2f, 3.3f, 5f);
    public static readonly Vector2 BODY = new(1.8f, 2.2f);
    public const float MARKER_RADIUS = 0.7f;

    /// <summary>The body's tap area reaches a little below the feet, so a tap at them still counts.</summary>
    public const float BODY_BELOW_FEET = 0.3f;
    public static readonly Vector2 GIFT_BAR = new(70f, 700f);
    public static readonly Vector2 BAR_ICON = new(110f, 110f);

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        // The game itself scales the sky to the view after every frame; no other fitter may fight it.
        GameObject sky = SceneBasics.SpriteObject("Sky", SequenceArt.Sky(), new Vector3(0f, 0f, 10f), SceneBasics.BACKDROP_SORTING_ORDER);
        SceneBasics.SpriteObject("Sun", SequenceArt.Sun(), SUN, -50);
        var stage = new GameObject("Stage");
        stage.Transform.Position = new Vector3(0f, SequenceTuning.GROUND_Y, 0f);
        SceneBasics.SpriteObject("Floor", SequenceArt.Stage(), new Vector3(0f, 0f, 1f), -10, stage.Transform).Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);

        var controllerObject = new GameObject(nameof(SequenceController));
        // Inactive during setup, so code that runs on activation finds the arrays, labels and fade
        // in place.
        controllerObject.SetActive(false);
        SequenceController game = controllerObject.AddComponent<SequenceController>();
        game.gameCamera = camera;
        game.transformSky = sky.Transform;
        // The two arrays run in parallel: slot i of both belongs to the same creature and equals
        // the index on its buttons, so they must be filled in the same order.
        var animals = new Transform[SequenceTuning.CREATURES.Count];
        var spines = new UnicornAnimations[animals.Length];
        for (int i = 0; i < animals.Length; i++)
        {
            spines[i] = Creature(SequenceTuning.CREATURES[i], i, stage.Transform);
            animals[i] = spines[i].Transform;
            Marker(animals[i], i);
        }
        game.animals = animals;
        game.animalsSpine = spines;

        Canvas canvas = Canvas.Create("Interface");
        RectTransform ui = canvas.RectTransform;
        RoomInterface.CoinsBar(ui);
        game.canvas = ui;
        // Hands over the builder itself and not a finished popup, so nothing of the popup is made
        // during setup.
        game.gameOverPopup = SequenceGameOverTemplate.Build;
        game.tapToStart = Text(ui, "TapToStart", "Tap to start!", new Vector2(0.5f, 0.75f), UiSkin.TITLE_SIZE * 1.2f).GameObject;
        game.textScore = Text(ui, "Score", "0", new Vector2(0.5f, 0.92f), UiSkin.TITLE_SIZE * 1.3f);
        // Shares its anchor with the tap-to-start label and therefore starts hidden; shown
        // together, the two would overlap.
        Label joined = Text(ui, "NewFriend", "A new friend!", new Vector2(0.5f, 0.75f), UiSkin.TITLE_SIZE);
        joined.GameObject.SetActive(false);
        game.newButton = joined.GameObject;
        Button back = UiBuilder.Button(ui, "BackButton", "<", UiSkin.Accent);
        back.Rect().Place(new Vector2(0f, 1f), new Vector2(UiSkin.MARGIN, -UiSkin.MARGIN), UiSkin.ROUND_BUTTON);
        back.Clicked += game.Back;
        game.backButton = back.GameObject;
        GiftBar(ui, game);

        // A separate canvas with the fader's sorting order, so the black image can cover the
        // interface.
        Canvas cover = Canvas.Create("Fade", SceneBasics.FADER_SORT_ORDER);
        Image fade = UiBuilder.Panel(cover.RectTransform, "Black", Color.Black);
        fade.RectTransform.Stretch();
        // The image stretches over the whole canvas, so without this it would catch the taps meant
        // for what lies beneath.
        fade.RaycastTarget = false;
        game.imgFade = fade;
        controllerObject.SetActive(true);
    }

    /// <summary>
    /// The index must exist in START_POSITIONS too: adding a creature without adding a position
    /// makes this lookup throw.
    /// </summary>
    private static UnicornAnimations Creature(UnicornTypes kind, int index, Transform stage)
    {
        UnicornAnimations animator = CreatureTemplates.Adult(AnimalData.GetUnicornCategoryFromUnicornType(kind), "Creature" + index);
        animator.Transform.SetParent(stage, false);
        animator.Transform.LocalPosition = SequenceTuning.START_POSITIONS[index];
        // Negative x mirrors the creature. The collider added below is on the same object, so its
        // size is scaled along with the picture.
        animator.Transform.LocalScale = new Vector3(-SequenceTuning.CREATURE_SCALE, SequenceTuning.CREATURE_SCALE, 1f);
        animator.GameObject.AddComponent<UnicornSkinController>().Animations = animator;
        BoxCollider2D body = animator.GameObject.AddComponent<BoxCollider2D>();
        body.Size = BODY;
        // Half the height less the part below the feet: 1.1 - 0.3 = 0.8, so the box reaches from
        // -0.3 to 1.9 in the creature's own units.
        body.Offset = new Vector2(0f, BODY.Y / 2f - BODY_BELOW_FEET);
        SequenceButton button = animator.GameObject.AddComponent<SequenceButton>();
        button.index = index;
        button.isAnimal = true;
        return animator;
    }

    /// <summary>
    /// The marker is no child of its creature but keeps a reference to it. Its button carries the
    /// creature's index without setting isAnimal, which tells the two tap areas apart.
    /// </summary>
    private static void Marker(Transform animal, int index)
    {
        GameObject marker = SceneBasics.SpriteObject("Marker" + index, SequenceArt.Marker(), Vector3.Zero, -5);
        // The pressed look is a child drawn one order above the normal one, -4 against -5, so it
        // covers the marker when both are visible.
        GameObject pressed = SceneBasics.SpriteObject("Pressed", SequenceArt.MarkerPressed(), Vector3.Zero, -4, marker.Transform);
        marker.AddComponent<CircleCollider2D>().Radius = MARKER_RADIUS;
        SequenceButton button = marker.AddComponent<SequenceButton>();
        button.animal = animal;
        button.index = index;
        button.rend = marker.GetComponent<SpriteRenderer>();
        button.pressedRend = pressed.GetComponent<SpriteRenderer>();
    }

    private static Label Text(RectTransform ui, string name, string text, Vector2 anchor, float size)
    {
        Label label = UiBuilder.Text(ui, name, text, size);
        label.Color = Palette.Ink;
        // The box grows with the font: a size of 100 gives a height of 150. A longer text has to
        // fit the fixed width of 1200.
        label.RectTransform.Place(anchor, Vector2.Zero, new Vector2(1200f, size * 1.5f));
        label.RectTransform.Pivot = new Vector2(0.5f);
        return label;
    }

    /// <summary>The gift bar at the left: it fills towards the next gift level, the gift climbing with it.</summary>
    private static void GiftBar(RectTransform ui, SequenceController game)
    {
        Image track = UiBuilder.Panel(ui, "GiftBar", UiSkin.Track, UiSkin.Pill);
        // The pivot set next is the lower left corner, so starting 350 below the middle centres
        // the 700 high bar, and heights inside it count up from its foot.
        track.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(UiSkin.MARGIN + 40f, -GIFT_BAR.Y / 2f), GIFT_BAR);
        track.RectTransform.Pivot = new Vector2(0f, 0f);
        Image fill = UiBuilder.Panel(track.RectTransform, "Fill", Palette.Mint, UiSkin.Pill);
        fill.Type = ImageType.Filled;
        // Starts empty; the controller gets the image to raise this amount.
        fill.FillAmount = 0f;
        fill.RectTransform.Stretch();
        Image icon = UiBuilder.Panel(track.RectTransform, "Gift", Color.White, GiftArt.Box(1));
        icon.Type = ImageType.Simple;
        // Anchored to the foot of the track with its pivot in the centre, so the gift starts level
        // with the empty end of the bar, half of it hanging below.
        icon.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, BAR_ICON);
        icon.RectTransform.Pivot = new Vector2(0.5f);
        game.rectProgress = track.RectTransform;
        game.imgProgress = fill;
        game.rectAnimal = icon.RectTransform;
    }
}
