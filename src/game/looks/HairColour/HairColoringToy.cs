namespace Zephlings;

/// <summary>The hair wardrobe in the main room: the creature dropped on it goes to the hair salon.</summary>
public sealed class HairColoringToy : WardrobeToy
{
    protected override Scenes Activity => Scenes.HairColoring;

    public void ToHairColoringRoom() => ToActivity();
}
