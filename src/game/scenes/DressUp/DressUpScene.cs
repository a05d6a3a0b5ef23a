using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The dressing room: the creature on a rug under a spotlight, the wardrobe it came out of behind it, the category
/// panel on the left, the coin bar, "remove all" and the exit on the right.
/// </summary>
public static partial class DressUpScene
{
    public const int ROOM_ORDER = -40;
    public const int RUG_ORDER = -30;
    public const float ROOM_FLOOR_Y = -5f;

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(Palette.Blush);
        DressUpCatalogue.PlaceDatabase();
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();
        Room();

        // Built inactive: the controller starts once the scene's pieces are all there.
        var controllerObject = new GameObject(nameof(DressUpController));
        controllerObject.SetActive(false);
        DressUpController controller = controllerObject.AddComponent<DressUpController>();
        controller.scene = Scenes.DressUp;
        controller.startDressUp = true;
        controller.standartDataToUse = DressUpLayout.DEFAULT_CREATURE;
        controller.unlockedSound = SoundBank.Sound(Sounds.GiftAppear);
        controller.dressUpToyController = Wardrobe();
        foreach (UnicornCategory category in DressUpLayout.CREATURES)
            controller.unicorns.Add(new DressUpController.DressUpUnicornByCategory { unicornCategory = category, unicorn = Creature(category) });

        Canvas canvas = Canvas.Create("Canvas");
        RectTransform ui = canvas.RectTransform;
        controller.categoriesController = Panels(ui);
        controller.removeAllClothesButton = RemoveAll(ui);
        Button exit = UiBuilder.ExitButton(ui, "ExitButton");
        exit.Rect().Place(new Vector2(1f, 0f), new Vector2(-DressUpLayout.MARGIN, DressUpLayout.MARGIN), UiSkin.WIDE_BUTTON);
        exit.Clicked += controller.DressUpCompleted;
        RoomInterface.CoinsBar(ui);
        controller.nameTag = NameTag(ui, new Vector2(1f, 1f), new Vector2(-DressUpLayout.MARGIN - 300f, -DressUpLayout.MARGIN - 220f));
        DevMenu(ui, controller);
        PopupWindows(new Color(0.3f, 0.2f, 0.45f, RoomPopups.DIM_ALPHA));
        controllerObject.SetActive(true);
        SceneBasics.Fader();
    }

    private static void Room()
    {
        SceneBasics.SpriteObject("Room", DressUpArt.Room(), new Vector3(0f, ROOM_FLOOR_Y, 20f), ROOM_ORDER);
        SceneBasics.SpriteObject("Spotlight", DressUpArt.Glow(), DressUpLayout.CREATURE_AT + new Vector3(0f, 2.4f, 15f), RUG_ORDER).Transform.LocalScale = new Vector3(1.6f);
        SceneBasics.SpriteObject("Rug", DressUpArt.Rug(), DressUpLayout.CREATURE_AT + new Vector3(0f, 0.1f, 10f), RUG_ORDER);
    }

    private static DressUpSceneToyController Wardrobe()
    {
        DressUpSceneToyController wardrobe = WardrobeTemplates.Scene(DressUpLayout.WARDROBE_AT, DressUpLayout.WARDROBE_SCALE);
        wardrobe.effect = GameObject.Instantiate(ParticleTemplates.StarsExplode(), DressUpLayout.WARDROBE_AT + new Vector3(0f, 2.5f, -1f)).GetComponent<Engine.Particles.ParticleEmitter>();
        wardrobe.soundEffect = SoundBank.Sound(Sounds.Poof);
        return wardrobe;
    }

    /// <summary>The creature's name on a card at <paramref name="offset"/> from the <paramref name="anchor"/> corner (the salon shares it).</summary>
    internal static NameTag NameTag(RectTransform ui, Vector2 anchor, Vector2 offset)
    {
        Image card = UiBuilder.Panel(ui, "NameTag", UiSkin.Card, UiSkin.Pill);
        card.RaycastTarget = false;
        card.RectTransform.Place(anchor, offset, new Vector2(560f, 120f));
        NameTag tag = card.GameObject.AddComponent<NameTag>();
        tag.interfaceLabel = UiBuilder.Text(card.RectTransform, "Name", "", UiSkin.TITLE_SIZE * 0.8f);
        tag.interfaceLabel.RectTransform.Stretch(10f);
        return tag;
    }

    /// <summary>The popups an activity scene holds (the watch-an-advert-for-coins window), over a dim of its own colour.</summary>
    internal static void PopupWindows(Color dimColor)
    {
        Canvas canvas = Canvas.Create("Popups", RoomPopups.SORT_ORDER);
        Image dim = UiBuilder.Panel(canvas.RectTransform, "Dim", dimColor);
        dim.RectTransform.Stretch();
        PopupsManager manager = canvas.GameObject.AddComponent<PopupsManager>();
        manager.background = dim;
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.WatchAdGetCoins, RoomPopups.WatchAdCoins(canvas.RectTransform)));
    }

    /// <summary>A round picture button at a corner of the screen.</summary>
    private static Button RoundButton(RectTransform ui, string name, Sprite icon, Vector2 corner, Vector2 offset)
    {
        Image face = UiBuilder.Panel(ui, name, Color.White, icon);
        face.Type = ImageType.Simple;
        face.RectTransform.Place(corner, offset, DressUpLayout.ROUND_BUTTON);
        return face.GameObject.AddComponent<Button>();
    }
}
