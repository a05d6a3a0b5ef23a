using Engine.Loop;

namespace Zephlings;

/// <summary>Carries the creature picked in one scene into the next; it lasts for the run and is never saved.</summary>
public static class AnimalSelection
{
    private static readonly RunState<Slot> slot = new();

    public static AnimalSelectionData? selectedType => slot.Value.Selected;
    public static bool isSelected => slot.Value.IsSelected;

    public static void SetSelectedAnimal(AnimalSelectionData? data)
    {
        slot.Value.Selected = data;
        slot.Value.IsSelected = true;
    }

    /// <summary>The stored record, which may be null even when a selection was made.</summary>
    public static bool TryGetSelectedAnimal(out AnimalSelectionData? data)
    {
        data = slot.Value.Selected;
        return slot.Value.IsSelected;
    }

    public static void ClearSelectedAnimal()
    {
        slot.Value.IsSelected = false;
        slot.Value.Selected = null;
    }

    private sealed class Slot
    {
        public AnimalSelectionData? Selected { get; set; }
        public bool IsSelected { get; set; }
    }
}
