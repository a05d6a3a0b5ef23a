/*
 * Checks the table of creatures sold in the shop against the UnicornTypes enum, then the pictures
 * made for each entry. The pictures are judged by sampling their pixels, so a blank, filled or
 * repeated image is caught without comparing stored files.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Rendering;
using Xunit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class UnicornSpawnListTests
{
    /// <summary>
    /// Yields one theory case per table entry, so a new creature is covered without editing the
    /// test.
    /// </summary>
    public static IEnumerable<object[]> Creatures() => UnicornSpawnList.All.Select(d => new object[] { d.unicornType });

    [Fact]
    public void Every_kind_of_creature_is_listed_once_with_a_positive_price()
    {
        UnicornTypes[] kinds = Enum.GetValues<UnicornTypes>().Where(t => t != UnicornTypes.None).ToArray();
        // Sorting both sides makes order irrelevant while missing, extra and doubled kinds still
        // fail.
        Assert.Equal(kinds.OrderBy(k => k), UnicornSpawnList.All.Select(d => d.unicornType).OrderBy(k => k));
        Assert.All(UnicornSpawnList.All, d =>
        {
            Assert.True(d.price > 0, d.Name + " has a price");
            Assert.True(CreatureLooks.Has(d.unicornType), d.Name + " has a look");
            Assert.Equal(d.unicornType.ToString(), d.Name);
        });
        Assert.Same(UnicornSpawnList.All[3], UnicornSpawnList.Of(UnicornSpawnList.All[3].unicornType));
        Assert.Throws<ArgumentOutOfRangeException>(() => UnicornSpawnList.Of(UnicornTypes.None));
    }

    [Theory]
    [MemberData(nameof(Creatures))]
    public void Each_creature_s_egg_and_grown_pictures_are_painted_from_its_rigs_once(UnicornTypes type)
    {
        UnicornSpawnData data = UnicornSpawnList.Of(type);
        // Reading the property twice must give the same sprite, so the picture is not painted
        // again on each access.
        Assert.Same(data.egg, data.egg);
        foreach (Sprite picture in new[] { data.egg!, data.grownUp! })
        {
            Texture t = picture.Texture;
            Assert.Equal((CreaturePortraits.SIZE, CreaturePortraits.SIZE), (t.Width, t.Height));
            int solid = 0;
            for (int y = 0; y < t.Height; y += 4)
                for (int x = 0; x < t.Width; x += 4)
                    if (t.GetPixel(x, y).A > 0.9f) solid++;
            // Every fourth pixel is sampled both ways, giving width * height / 16 samples, of
            // which an eighth must be solid. A 256 square would have 4096 samples and need more
            // than 512.
            Assert.True(solid > t.Width * t.Height / 16 / 8, picture.Name + " fills an eighth of its square");
            // A clear corner shows that the background was left transparent.
            Assert.Equal(0f, t.GetPixel(0, 0).A);
        }
        Assert.Equal("Egg" + type, data.egg!.Name);
        Assert.Equal("Grown" + type, data.grownUp!.Name);
    }

    [Fact]
    public void Kinds_differ_in_their_pictures()
    {
        // Samples the centre column at 60% of the height, expected to lie on the egg rather than
        // on the clear background.
        Color Middle(Sprite s) => s.Texture.GetPixel(s.Texture.Width / 2, (int)(s.Texture.Height * 0.6f));
        Assert.NotEqual(Middle(UnicornSpawnList.Of(UnicornTypes.SmallPinky).egg!), Middle(UnicornSpawnList.Of(UnicornTypes.SmallMint).egg!));
    }
}
