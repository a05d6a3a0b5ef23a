/*
 * Checks when a creature's name is shown, on its shop button and on the tag in the world. The shop
 * tests write life stage and name to the saved data first and open the shop afterwards, because
 * the button is judged from that data. The world test builds a tag by hand and fills it with
 * InitNameTag.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NameTagTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallPeach;

    /// <summary>
    /// Both conditions are needed: an adult with an empty name shows no tag, and a named egg,
    /// newborn or baby shows none either.
    /// </summary>
    [Theory]
    [InlineData(AnimalLifeTypes.Egg, "Pip", false)]
    [InlineData(AnimalLifeTypes.Newborn, "Pip", false)]
    [InlineData(AnimalLifeTypes.Baby, "Pip", false)]
    [InlineData(AnimalLifeTypes.Adult, "Pip", true)]
    [InlineData(AnimalLifeTypes.Adult, "", false)]
    public void The_shop_button_shows_the_name_only_of_a_named_creature_the_player_owns_grown_up(AnimalLifeTypes stage, string name, bool shown)
    {
        using SceneHarness game = ShopVisit.Room(0);
        PlayerDataManager.SetAnimalLifeType(KIND, stage);
        PlayerDataManager.SetNamingData(KIND, new NamingData { name = name });

        game.OpenShop();

        NameTagUI tag = ShopVisit.Button(KIND).nameTag!;
        // ActiveInHierarchy also requires the tag's parents to be active, so this checks that the
        // tag can really appear in the open shop.
        Assert.Equal(shown, tag.GameObject.ActiveInHierarchy);
        if (shown) Assert.Equal(name, tag.nameLabel!.Text);
    }

    [Fact]
    public void A_creature_named_as_an_egg_gets_its_shop_tag_once_it_has_grown_up()
    {
        using SceneHarness game = ShopVisit.Room(0);
        PlayerDataManager.SetAnimalLifeType(KIND, AnimalLifeTypes.Egg);
        PlayerDataManager.SetNamingData(KIND, new NamingData { name = "Pip" });
        game.OpenShop();
        Assert.False(ShopVisit.Button(KIND).nameTag!.GameObject.ActiveSelf);

        PlayerDataManager.SetAnimalLifeType(KIND, AnimalLifeTypes.Adult);
        // The name was saved while the creature was an egg; refreshing the tab after the stage
        // changes is enough, without reopening the shop.
        ShopVisit.Tab.RefreshTab();

        Assert.True(ShopVisit.Button(KIND).nameTag!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Pip", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_world_tag_shows_the_name_in_all_three_of_its_texts_and_hides_without_one(string? name, bool shown)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // The null row stores no record at all, whereas the empty row stores one with an empty
        // name; both must leave the tag hidden.
        if (name is not null) PlayerDataManager.SetNamingData(KIND, new NamingData { name = name });
        NameTag tag = NameTags.World(new GameObject("Creature").Transform, Engine.Rendering.Camera.Main!.Transform.Position with { Z = 0f });
        game.StepFrames(1);
        // The tag stays hidden until InitNameTag has been given a creature.
        Assert.False(tag.GameObject.ActiveSelf);

        tag.InitNameTag(new AnimalSelectionData { selectedUnicornType = KIND });

        Assert.Equal(shown, tag.GameObject.ActiveSelf);
        if (shown) Assert.All(new[] { tag.nameLabel!, tag.nameLabelOutline!, tag.nameLabelShadow! }, t => Assert.Equal(name, t.Text));
    }
}
