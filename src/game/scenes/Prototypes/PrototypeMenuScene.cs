using System.Numerics;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The play-tests, which nothing in the game leads to (open it with <c>--scene PrototypeMenu</c>): a card with a
/// button per play-test.
/// </summary>
public static class PrototypeMenuScene
{
    public const int BUILD_INDEX = 104;
    public const string NAME = "PrototypeMenu";
    public static readonly Vector2 BUTTON = new(640f, 130f);
    public const float BUTTON_GAP = 30f;
    public const float FIRST_BUTTON = 230f;

    /// <summary>The play-tests in the menu's order: caption and scene name.</summary>
    public static readonly (string Caption, string Scene)[] PLAY_TESTS =
    {
        ("Sequence memory", SequencePrototypeScene.NAME),
        ("Bouncy board", BouncyBoardScene.NAME),
        ("Catch the figure", CatchTheFigureScene.NAME),
        ("Flying", FlyingPrototypeScene.NAME),
        ("Hill ride", HillPrototypeScene.NAME),
    };

    /// <summary>Tall enough for the title and every button.</summary>
    public static Vector2 Card => new(1000f, FIRST_BUTTON + PLAY_TESTS.Length * (BUTTON.Y + BUTTON_GAP) + 40f);

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        SceneBasics.MainCamera(Palette.SkyTop);
        SceneBasics.Sky();
        Canvas canvas = Canvas.Create("Menu");
        RectTransform card = UiBuilder.Card(canvas.RectTransform, "Card");
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Card);
        UiBuilder.Text(card, "Title", "Play-tests", UiSkin.TITLE_SIZE).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(Card.X - 80f, 130f));
        for (int i = 0; i < PLAY_TESTS.Length; i++)
        {
            string target = PLAY_TESTS[i].Scene;
            Button open = UiBuilder.Button(card, PLAY_TESTS[i].Scene + "Button", PLAY_TESTS[i].Caption, Palette.Mint);
            open.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0f, -FIRST_BUTTON - i * (BUTTON.Y + BUTTON_GAP)), BUTTON);
            open.Clicked += () => SceneManager.LoadScene(target);
        }
    }
}
