namespace Zephlings;

/// <summary>What the player chose for a creature in the naming scene; saved as JSON under "Naming" + the kind's name.</summary>
public sealed class NamingData
{
    public string name { get; set; } = "";
    public FavoriteColor color { get; set; } = FavoriteColor.None;
    public Hobby hobby { get; set; } = Hobby.None;
    public UnicornTypes bff { get; set; } = UnicornTypes.None;
    public DressUpItem dressUp { get; set; } = DressUpItem.None;

    public override string ToString() => $"Name: {name}; color: {color}; hobby: {hobby}; bff: {bff}; dress up: {dressUp}";
}
