/*
 * Checks one recipe row in a room where SmallBlue is the sole grown kind. The row receives three
 * skeleton graphics and three kinds, Init applies the kinds, and the asserts read skin and alpha
 * back from the skeletons.
 */
using Engine.Objects;
using Engine.Skeletons;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Game.Rooms;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures.RecipeScheme;

public sealed class DisplayMatchingSchemeListItemTests
{
    /// <summary>
    /// Each slot needs a graphic of its own, because Init gives each a separate skin and alpha and
    /// a shared one would keep just the last.
    /// </summary>
    private static SkeletonGraphic Skeleton(string name) =>
        SkeletonGraphic.AddTo(RectTransform.Create(name).GameObject, CreatureRigs.Small);

    [Fact]
    public void A_recipe_row_shows_each_kind_in_its_skin_and_fades_the_kinds_not_grown_in_the_room()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallBlue } });
        DisplayMatchingSchemeListItem row = new GameObject("Row").AttachComponent(new DisplayMatchingSchemeListItem
        {
            spineObject1 = Skeleton("First"),
            spineObject2 = Skeleton("Second"),
            spineResult = Skeleton("Result"),
            type1 = UnicornTypes.SmallBlue,
            type2 = UnicornTypes.SmallPinky,
            result = UnicornTypes.SmallRosy,
        });

        row.Init();

        Assert.Equal(AnimalData.GetUnicornSkinNameByType(UnicornTypes.SmallBlue, true), row.spineObject1!.Skeleton.Skin!.Name);
        Assert.Equal(AnimalData.GetUnicornSkinNameByType(UnicornTypes.SmallRosy, true), row.spineResult!.Skeleton.Skin!.Name);
        Assert.Equal(1f, row.spineObject1.Skeleton.Color.A);
        // SmallPinky and SmallRosy are missing from Grown, so the second parent and the result
        // fade alike, while SmallBlue keeps alpha 1.
        Assert.Equal(DisplayMatchingSchemeListItem.NOT_OWNED_ALPHA, row.spineObject2!.Skeleton.Color.A);
        Assert.Equal(DisplayMatchingSchemeListItem.NOT_OWNED_ALPHA, row.spineResult.Skeleton.Color.A);
    }
}
