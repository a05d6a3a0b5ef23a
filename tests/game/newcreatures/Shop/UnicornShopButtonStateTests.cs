/*
 * Checks how a shop button looks for each combination of creature, coins and ownership. Own puts
 * the save data and the room into the wanted state, the shop is opened after that, and the asserts
 * read the button's icon, price and markers. The last test changes a creature while the shop is
 * already open. Own and Ownership also serve the click tests.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class UnicornShopButtonStateTests
{
    /// <summary>
    /// Separates what the save data says from what stands in the room: the three adult cases share
    /// one saved life type and differ in whether a creature is present and awake.
    /// </summary>
    public enum Ownership
    {
        NotOwned,
        Egg,
        AdultInRoom,
        AdultAsleep,
        AdultElsewhere,
    }

    // creature, coins, ownership -> picture, icon alpha, icon interactable, price shown, price pulsing
    public static TheoryData<UnicornTypes, int, Ownership, string, float, bool, bool, bool> States => new()
    {
        { UnicornTypes.SmallPinky, 500, Ownership.NotOwned, "Egg", 1f, true, true, true },
        { UnicornTypes.SmallPinky, 10, Ownership.NotOwned, "Egg", 1f, true, true, false },
        { UnicornTypes.PegasieSwirly, 500, Ownership.NotOwned, "Egg", 0.5f, true, false, false },
        { UnicornTypes.SmallPinky, 500, Ownership.Egg, "Egg", 1f, false, false, false },
        { UnicornTypes.SmallPinky, 500, Ownership.AdultInRoom, "Grown", 1f, true, false, false },
        { UnicornTypes.SmallPinky, 500, Ownership.AdultAsleep, "Grown", 0.5f, false, false, false },
        { UnicornTypes.SmallPinky, 500, Ownership.AdultElsewhere, "Grown", 1f, true, false, false },
    };

    /// <summary>
    /// Each case changes one thing against a neighbour. With 10 coins SmallPinky still shows its
    /// price but stops pulsing, as its egg costs 80; PegasieSwirly at 500 coins has no price and a
    /// half-faded icon that can still be clicked.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void A_button_shows_what_the_player_can_do_with_its_creature(UnicornTypes type, int coins, Ownership ownership,
        string picture, float alpha, bool interactable, bool priceShown, bool pulsing)
    {
        using SceneHarness game = ShopVisit.Room(coins);
        // Ownership is set before the opening, so the button is judged on the state it takes up
        // when the shop appears.
        Own(game, type, ownership);
        game.OpenShop();

        UnicornShopButton button = ShopVisit.Button(type);
        Assert.Equal(picture + type, ShopVisit.Icon(type).Sprite!.Name);
        Assert.Equal(alpha, ShopVisit.Icon(type).Color.A, 3);
        Assert.Equal(interactable, button.button!.Interactable);
        Assert.Equal(priceShown, button.priceButton!.GameObject.ActiveSelf);
        Assert.Equal(pulsing, button.priceLerpScale!.IsRunning);
        // The pattern treats a missing particle object like an inactive one, so awake creatures
        // may have none at all.
        Assert.Equal(ownership == Ownership.AdultAsleep, button.currentSleepParticles is { ActiveSelf: true });
    }

    /// <summary>
    /// The two builds get different frames: 300 units square at height 30 for SmallPinky, 270 at
    /// height 15 for TallPinky.
    /// </summary>
    [Theory]
    [InlineData(UnicornTypes.SmallPinky, 300f, 30f)]
    [InlineData(UnicornTypes.TallPinky, 270f, 15f)]
    public void A_grown_picture_is_sized_by_the_creature_s_build(UnicornTypes type, float size, float y)
    {
        using SceneHarness game = ShopVisit.Room(0);
        // The saved life type alone switches the button to the grown picture; no creature has to
        // be spawned.
        PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        game.OpenShop();

        RectTransform icon = ShopVisit.Icon(type).RectTransform;
        Assert.Equal(new Vector2(size), icon.SizeDelta);
        Assert.Equal(new Vector2(0f, y), icon.AnchoredPosition);
    }

    [Fact]
    public void Daily_bonus_and_arcade_creatures_have_a_button_only_once_owned_and_key_creatures_show_their_key()
    {
        using SceneHarness game = ShopVisit.Room(0);
        // An egg already counts as owned, so PegasieBee's button appears while PegasieGinger's
        // stays hidden. TallRetro is not owned either, yet keeps its button.
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.PegasieBee, AnimalLifeTypes.Egg);
        game.OpenShop();

        Assert.True(ShopVisit.Button(UnicornTypes.PegasieBee).GameObject.ActiveSelf);
        Assert.False(ShopVisit.Button(UnicornTypes.PegasieGinger).GameObject.ActiveSelf);
        Assert.True(ShopVisit.Button(UnicornTypes.TallRetro).GameObject.ActiveSelf);
        Assert.True(ShopVisit.Button(PortalTuning.Main.UnlockAfterAnimal1).keyMarker!.GameObject.ActiveSelf);
        KeyMarker hairKey = ShopVisit.Button(UnicornTypes.TallLocks).keyMarker!;
        Assert.True(hairKey.GameObject.ActiveSelf);
        // The marker is shared by different kinds of key, so the sprite is compared too: TallLocks
        // must carry the hair colouring key.
        Assert.Same(hairKey.hairColoringKey, hairKey.keyImage!.Sprite);
        Assert.False(ShopVisit.Button(UnicornTypes.TallPinky).keyMarker!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_creature_that_falls_asleep_while_the_shop_is_open_dims_its_button_at_once()
    {
        using SceneHarness game = ShopVisit.Room(0);
        BaseAnimalBehaviour animal = Own(game, UnicornTypes.SmallMint, Ownership.AdultInRoom)!;
        game.OpenShop();
        Assert.True(ShopVisit.Button(UnicornTypes.SmallMint).button!.Interactable);

        animal.IsSleeping = true;
        // The notification carries just the kind, so the sleeping flag has to be set before it is
        // sent.
        World.NotifySleeping(UnicornTypes.SmallMint);

        // No frame is stepped in between, so the button must react inside the notification itself.
        Assert.False(ShopVisit.Button(UnicornTypes.SmallMint).button!.Interactable);
        Assert.True(ShopVisit.Button(UnicornTypes.SmallMint).currentSleepParticles!.ActiveSelf);
        animal.IsSleeping = false;
        World.NotifyWakeUp(UnicornTypes.SmallMint);
        Assert.False(ShopVisit.Button(UnicornTypes.SmallMint).currentSleepParticles!.ActiveSelf);
    }

    /// <summary>
    /// Brings the game into the given ownership and returns the creature when one is spawned.
    /// NotOwned, Egg and AdultElsewhere return null, so callers may use the null-forgiving operator
    /// for the two room cases alone. NotOwned writes nothing and relies on a save without this
    /// creature.
    /// </summary>
    internal static BaseAnimalBehaviour? Own(SceneHarness game, UnicornTypes type, Ownership ownership)
    {
        switch (ownership)
        {
            case Ownership.Egg:
                PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Egg);
                return null;
            case Ownership.AdultElsewhere:
                PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
                return null;
            case Ownership.AdultInRoom or Ownership.AdultAsleep:
                PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
                BaseAnimalBehaviour animal = AnimalController.SpawnAdult(Vector3.Zero, type, true, false)!;
                game.StepFrames(1);
                // Set after one frame has run on the spawned creature, and in both room cases, so
                // that AdultInRoom is awake for certain.
                animal.IsSleeping = ownership == Ownership.AdultAsleep;
                return animal;
            default:
                return null;
        }
    }
}
