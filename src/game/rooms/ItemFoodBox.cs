using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The room's food button: what food it hands out and the picture it shows.</summary>
public sealed class ItemFoodBox : ItemBehaviour
{
    public FoodType foodType { get; set; }

    /// <summary>The picture on the button; scene data.</summary>
    public Sprite? foodSprite { get; set; }

    public Sprite? GetAvailableFoodSprite() => foodSprite;
}
