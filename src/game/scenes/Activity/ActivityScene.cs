using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The frame of an activity that is not built yet: a card with its name and a button back to the room the player
/// came from, so every scene change from a room lands somewhere and returns.
/// </summary>
public static class ActivityScene
{
    public static readonly Vector2 CARD_SIZE = new(1100f, 640f);
    public static readonly Vector2 BUTTON_SIZE = new(600f, 170f);

    /// <summary>The activities that still open this frame, by build index.</summary>
    public static readonly Scenes[] ACTIVITIES = System.Array.Empty<Scenes>();

    /// <summary>The name a child reads on the card, by activity.</summary>
    public static string Title(Scenes activity) => activity switch
    {
        Scenes.Jumper => "Jump Up",
        Scenes.Drawing => "Drawing",
        Scenes.Basketball => "Basketball",
        Scenes.DressUp => "Dress Up",
        Scenes.Portal => "Magic Portal",
        Scenes.DanceFloor => "Dance Floor",
        Scenes.HairColoring => "Hair Colours",
        _ => "A New Game",
    };

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        SceneBasics.MainCamera(Palette.SkyTop);
        SceneBasics.Sky();
        SkeletonActivity activity = new GameObject("Activity").AddComponent<SkeletonActivity>();
        activity.scene = (Scenes)scene.BuildIndex;
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();

        Canvas canvas = Canvas.Create("Canvas");
        RectTransform card = UiBuilder.Card(canvas.RectTransform, "Card");
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CARD_SIZE);
        Label title = UiBuilder.Text(card, "Title", Title(activity.scene), UiSkin.TITLE_SIZE);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(CARD_SIZE.X - 80f, 140f));
        Label note = UiBuilder.Text(card, "Note", "Coming soon!", UiSkin.FONT_SIZE, TextAlignment.Center);
        note.Color = Palette.InkSoft;
        note.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(CARD_SIZE.X - 80f, 100f));
        Button back = UiBuilder.Button(card, "BackButton", "Back to the room", Palette.Mint);
        back.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), BUTTON_SIZE);
        back.Clicked += activity.ExitGame;
        SceneBasics.Fader();
    }
}
