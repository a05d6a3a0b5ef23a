using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The name tag over a creature: shown with the creature's saved name, hidden while it has none.</summary>
public sealed class NameTag : Behaviour
{
    protected override void OnCreate() => GameObject.SetActive(false);

    public void InitNameTag(AnimalSelectionData selection) => UpdateTag(selection.selectedUnicornType);

    public void InitNameTag(UnicornTypes type) => UpdateTag(type);

    public void UpdateTag(UnicornTypes type)
    {
        if (!PlayerDataManager.TryGetNamingData(type, out NamingData? data) || string.IsNullOrEmpty(data?.name))
        {
            GameObject.SetActive(false);
            return;
        }
        if (GameObject.GetComponentInChildren<Label>(true) is Label label) label.Text = data.name;
        GameObject.SetActive(true);
    }
}
