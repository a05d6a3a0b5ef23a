namespace Zephlings;

// A choice shows on its button at once, goes into the record, and answers whether it completed the record for
// the first time this visit.
public sealed partial class NamingBoard
{
    public void SetName(string name, out bool playEnd)
    {
        nameBtn?.SetSelectedName(name, true);
        NamingData.name = name;
        playEnd = ShouldPlayEndEffect();
    }

    public void SetColor(FavoriteColorData color, out bool playEnd)
    {
        colorBtn?.SetSelectionColor(color.Color, true);
        NamingData.color = color.colorType;
        playEnd = ShouldPlayEndEffect();
    }

    public void SetHobby(HobbyData hobby, out bool playEnd)
    {
        hobbyBtn?.SetSelectionSprite(hobby.Toy, true);
        NamingData.hobby = hobby.hobbyType;
        playEnd = ShouldPlayEndEffect();
    }

    public void SetBFF(UnicornSpawnData friend, out bool playEnd)
    {
        bffBtn?.SetSelectionSprite(friend.grownUp, true);
        NamingData.bff = friend.unicornType;
        playEnd = ShouldPlayEndEffect();
    }

    public void SetDressUp(DressUpData item, out bool playEnd)
    {
        dressUpBtn?.SetSelectionSprite(item.Icon, true);
        NamingData.dressUp = item.dressUpItem;
        playEnd = ShouldPlayEndEffect();
    }
}
