using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Keeps a label's words on one line by joining them with no-break spaces.</summary>
public sealed class NotBreakableText : Behaviour
{
    private const char NO_BREAK_SPACE = '\u00A0';

    protected override void OnStart()
    {
        if (GetComponent<Label>() is Label label) label.Text = label.Text.Replace(' ', NO_BREAK_SPACE);
    }
}
