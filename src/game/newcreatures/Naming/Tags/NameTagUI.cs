using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A creature's name on its shop button, shown once the player owns it grown up.</summary>
public sealed class NameTagUI : Behaviour
{
    /// <summary>Scene data.</summary>
    public Label? nameLabel { get; set; }

    public void InitTag(UnicornTypes type)
    {
        string name = PlayerDataManager.GetAnimalLifeType(type) == AnimalLifeTypes.Adult ? PlayerDataManager.GetName(type) : "";
        GameObject.SetActive(name.Length > 0);
        if (name.Length > 0 && nameLabel is not null) nameLabel.Text = name;
    }
}
