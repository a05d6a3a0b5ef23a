/*
 * Builds the gate's whole interface in code and hands its parts to a ParentalGate component, which
 * Build returns. The gate receives the object holding the visible parts, the question label and
 * the answer buttons; presses go back to it through SubmitAnswer and Close. The caller keeps the
 * returned gate and opens it with Show, as the title does for its privacy button.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>The parental gate of a scene: a dimmed screen with a card that asks a sum and offers a row of answers.</summary>
public static class ParentalGatePanel
{
    public const int SORT_ORDER = 900;
    /// <summary>
    /// Limited by the card's width: five answers would need 5 * 230 + 4 * 48 = 1342, more than the
    /// card's 1240.
    /// </summary>
    public const int ANSWER_COUNT = 4;
    public static readonly Vector2 CARD_SIZE = new(1240f, 640f);
    public static readonly Vector2 ANSWER_SIZE = new(230f, 190f);
    public static readonly Vector2 CLOSE_SIZE = new(120f, 120f);
    public const float ANSWER_GAP = 48f;
    public static readonly Color DIM = new(0.2f, 0.12f, 0.35f, 0.55f);

    public static ParentalGate Build()
    {
        Canvas canvas = Canvas.Create("ParentalGateCanvas", SORT_ORDER);
        RectTransform gateRect = RectTransform.Create("ParentalGate", canvas.Transform).Stretch();
        ParentalGate gate = gateRect.GameObject.AddComponent<ParentalGate>();

        RectTransform children = RectTransform.Create("Children", gateRect.Transform).Stretch();
        // Everything visible hangs under this object while the component sits on its parent, so
        // the picture can be switched without touching the gate itself.
        gate.childrenObj = children.GameObject;
        Image dim = UiBuilder.Panel(children, "Dim", DIM);
        // A negative inset pushes the dim 8 units past every edge, leaving no bright rim.
        dim.RectTransform.Stretch(-8f);

        RectTransform card = UiBuilder.Card(children, "Card");
        card.Place(new Vector2(0.5f), Vector2.Zero, CARD_SIZE);

        Label heading = UiBuilder.Text(card, "Heading", "Ask a grown-up", UiSkin.FONT_SIZE);
        heading.Color = Palette.InkSoft;
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(CARD_SIZE.X - 300f, 80f));

        gate.questionObj = UiBuilder.Text(card, "Question", ParentalGate.DEFAULT_QUESTION, UiSkin.TITLE_SIZE);
        gate.questionObj.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(CARD_SIZE.X - 120f, 120f));

        // Four buttons and three gaps: 920 + 144 = 1064, which leaves 88 on either side of the
        // card.
        float rowWidth = ANSWER_COUNT * ANSWER_SIZE.X + (ANSWER_COUNT - 1) * ANSWER_GAP;
        for (int i = 0; i < ANSWER_COUNT; i++)
        {
            Button answer = UiBuilder.Button(card, "Answer" + i, "", i % 2 == 0 ? Palette.Mint : Palette.Butter);
            // Centre of button i, measured from the card's middle: -417, -139, 139 and 417.
            float x = -rowWidth / 2f + ANSWER_SIZE.X / 2f + i * (ANSWER_SIZE.X + ANSWER_GAP);
            answer.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(x, 90f), ANSWER_SIZE);
            answer.GameObject.GetComponentInChildren<Label>()!.FontSize = UiSkin.TITLE_SIZE;
            // The variable is declared inside the loop, so each handler captures its own button
            // and the gate learns which one was pressed.
            answer.Clicked += () => gate.SubmitAnswer(answer);
            gate.answersObj.Add(answer);
        }

        Button close = UiBuilder.Button(card, "Close", "x", Palette.Lilac);
        close.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-40f, -40f), CLOSE_SIZE);
        close.Clicked += gate.Close;
        return gate;
    }
}
