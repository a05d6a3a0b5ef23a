namespace Zephlings;

/// <summary>The dress-up wardrobe in the main room: the creature dropped on it goes to the dress-up scene.</summary>
public sealed class DressUpToy : WardrobeToy
{
    protected override Scenes Activity => Scenes.DressUp;

    public void ToDressUpRoom() => ToActivity();
}
