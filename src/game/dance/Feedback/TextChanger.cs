using Engine.Objects;
using Engine.Widgets;

namespace DancingMinigameV2;

/// <summary>Copies a plain label's text into a styled one each time it is shown.</summary>
public sealed class TextChanger : Behaviour
{
    public Label? text { get; set; }

    public Label? textToSet { get; set; }

    protected override void OnActivate()
    {
        if (text is not null && textToSet is not null) text.Text = textToSet.Text;
    }
}
