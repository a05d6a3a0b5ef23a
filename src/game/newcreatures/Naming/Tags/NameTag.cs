using Engine.Objects;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A creature's name above it in the world; hidden while the creature has no name.</summary>
public sealed class NameTag : Behaviour
{
    /// <summary>Scene data: the name and the two copies behind it that draw its outline and shadow.</summary>
    public TextRenderer? nameLabel { get; set; }

    public TextRenderer? nameLabelOutline { get; set; }

    public TextRenderer? nameLabelShadow { get; set; }

    /// <summary>Scene data: the label of a tag drawn on the interface instead of in the world (dress-up, salon).</summary>
    public Label? interfaceLabel { get; set; }

    public void InitNameTag(AnimalSelectionData data) => UpdateTag(data.selectedUnicornType);

    public void InitNameTag(UnicornTypes type) => UpdateTag(type);

    public void UpdateTag(UnicornTypes type)
    {
        string name = PlayerDataManager.GetName(type);
        GameObject.SetActive(name.Length > 0);
        if (name.Length == 0) return;
        // The outline and the shadow are the same text drawn behind, so all three carry the name.
        foreach (TextRenderer? label in new[] { nameLabel, nameLabelOutline, nameLabelShadow })
            if (label is not null) label.Text = name;
        if (interfaceLabel is not null) interfaceLabel.Text = name;
    }

    protected override void OnCreate() => GameObject.SetActive(false);
}
