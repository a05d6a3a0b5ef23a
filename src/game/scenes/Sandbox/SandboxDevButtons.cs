/*
 * Draws two immediate-mode buttons and a caption on each debug UI pass, and acts on a press in
 * that same call. List and LastItem are supplied from outside.
 */
using Engine.Immediate;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Developer buttons of the sandbox, drawn over everything at the top right.</summary>
public sealed class SandboxDevButtons : Behaviour
{
    private const float WIDTH = 220f;
    private const float HEIGHT = 64f;
    private const float MARGIN = 16f;

    private static readonly DebugUiStyle Caption = new() { TextColor = Palette.InkSoft, FontSize = 18f, Alignment = TextAlignment.Center };

    public ScrollView? List { get; set; }
    public RectTransform? LastItem { get; set; }

    protected override void OnDrawDebugUi()
    {
        // Worked out anew on each pass, so the column keeps to the right edge when the screen
        // width changes.
        float x = Screen.Width - WIDTH - MARGIN;
        // The button call comes before the null checks, so it is drawn even without a list; a
        // press then does nothing.
        if (DebugUi.Button(new RectF(x, MARGIN, WIDTH, HEIGHT), "List: top") && List is not null)
            List.VerticalNormalizedPosition = 1f;
        if (DebugUi.Button(new RectF(x, MARGIN * 2f + HEIGHT, WIDTH, HEIGHT), "List: last pet") && List is not null && LastItem is not null)
            List.ScrollTo(LastItem, 0.4f);
        DebugUi.Label(new RectF(x, MARGIN * 3f + HEIGHT * 2f, WIDTH, HEIGHT / 2f), "developer buttons", Caption);
    }
}
