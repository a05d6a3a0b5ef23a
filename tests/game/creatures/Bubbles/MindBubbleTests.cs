/*
 * Checks how long a creature's thought bubble stays and which picture it shows. One test steps
 * time past the display time to tell bubbles that expire from the one that stays; the other swaps
 * the room's food box, because the hungry bubble takes its picture from there at the moment Show
 * is called.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class MindBubbleTests
{
    [Fact]
    public void Food_and_feelings_time_out_while_a_grow_up_bubble_stays_and_keeps_its_type_through_a_poop()
    {
        using var game = RoomFixture.Open();
        MindBubble bubble = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f).mindBubble!;
        bubble.Show(MindBubbleState.Heart, 1.5f);
        game.StepSeconds(1.45f);
        Assert.True(bubble.IsShowing());
        Assert.InRange(bubble.scale, bubble.maxScale * 0.95f, bubble.maxScale * 1.05f);
        // The two steps reach 1.55 s, just past the 1.5 s asked for.
        game.StepSeconds(0.1f);
        Assert.False(bubble.IsShowing());

        bubble.Show(MindBubbleState.Growup);
        // The poop must not replace the offer to grow up, or a baby that has had its meals would
        // lose it.
        bubble.Show(MindBubbleState.Poop);
        Assert.True(bubble.CanGrowUp());
        game.StepSeconds(bubble.displayTime + 1f);
        Assert.True(bubble.IsShowing());
        Assert.True(bubble.boxCollider2D!.Enabled);
    }

    [Fact]
    public void A_hungry_bubble_shows_the_food_buttons_picture_small_or_its_own_icon_without_a_food_button()
    {
        using var game = RoomFixture.Open();
        MindBubble bubble = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f).mindBubble!;
        SpriteRenderer icon = bubble.iconPlaceholder!;
        // Without a food box the bubble falls back to its own icon, found by using the state's
        // number as the index.
        BaseRoomController.UiManager!.uiFoodBox = null;
        bubble.Show(MindBubbleState.AdultEat);
        Assert.Same(ThoughtBubbleArt.Icons()[(int)MindBubbleState.AdultEat], icon.Sprite);

        ItemFoodBox food = new GameObject("FoodBox").AddComponent<ItemFoodBox>();
        food.img = food.GameObject.AddComponent<global::Engine.Widgets.Image>();
        food.img.Sprite = Sprite.Whole(new Texture(180, 90, "Cookie"));
        BaseRoomController.UiManager!.uiFoodBox = food;
        bubble.Show(MindBubbleState.AdultEat);
        Assert.Same(food.img.Sprite, icon.Sprite);
        Assert.Equal(new Vector3(MindBubble.FOOD_SPRITE_SIZE_MULTIPLIER), icon.Transform.LocalScale);

        // A picture set directly gets its own scale, not the food multiplier that Show applies.
        bubble.SetImage(food.img.Sprite);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), icon.Transform.LocalScale);
    }
}
