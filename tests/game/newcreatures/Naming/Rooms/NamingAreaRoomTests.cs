/*
 * Checks how the five rooms of the naming scene show a creature's record and how they react to a
 * new choice. Saved values are tested by entering with a full record; changes are tested either by
 * tapping a candidate or by calling a room's PlayEffect directly with a delay. Effects run over
 * time, so the tests step to a moment inside the effect and again past its end, which makes the
 * timing constants part of what is checked.
 */
using System.Linq;
using Engine.Objects;
using Engine.Text;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingAreaRoomTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallBlue;

    /// <summary>
    /// Single makes the lookup throw when the carousel holds no room of the type or more than one.
    /// </summary>
    private static T Room<T>() where T : NamingRoom => Scene.roomCarousel!.rooms.OfType<T>().Single();

    /// <summary>
    /// Panel text carries rich-text markup, so it is stripped before letters are compared.
    /// </summary>
    private static string Shown(TextRenderer panel) => RichText.Strip(panel.Text);

    /// <summary>
    /// Gives all five areas a value, so no room is blank on entry. TallFluffy matters to the friend
    /// tests: it uses the tall figure, and a later SmallBlue has to swap to the small one.
    /// </summary>
    private static NamingData FullRecord() => new()
    {
        name = "Pip",
        color = FavoriteColor.Blue,
        hobby = Hobby.Cooking,
        bff = UnicornTypes.TallFluffy,
        dressUp = DressUpCatalogue.All.First().dressUpItem,
    };

    [Fact]
    public void Every_room_shows_the_saved_value_on_entry()
    {
        using var game = new SceneHarness();
        NamingData record = FullRecord();
        game.IntoNaming(KIND, record);

        // A strip holds 25 letters: nine times "Pip" makes 27, cut to eight whole names and a
        // final "P".
        Assert.All(Room<NamingRoomName>().namePanels, p => Assert.Equal(string.Concat(Enumerable.Repeat("Pip", 9))[..25], Shown(p)));
        Assert.All(Room<NamingRoomName>().namePanels, p => Assert.StartsWith(NamingRoomName.OPEN_MARKUP, p.Text));
        Assert.Same(NamingDatabase.GetHobbyData(Hobby.Cooking)!.icon, Room<NamingRoomHobby>().hobbySr1!.Sprite);
        NamingRoomBff bff = Room<NamingRoomBff>();
        Assert.Same(bff.tall, bff.currentFriend);
        Assert.True(bff.tall!.GameObject.ActiveInHierarchy);
        Assert.False(bff.small!.GameObject.ActiveInHierarchy);
        Assert.True(Room<NamingRoomDressUp>().mannequinController!.hasClothes);
        FavoriteColorData blue = NamingDatabase.GetColorData(FavoriteColor.Blue)!;
        LavaLamp lamp = Room<NamingRoomColor>().lavaLamps[0];
        // Both sides get alpha 1, so the comparison covers the colour channels alone.
        Assert.Equal(blue.bgLightColor.WithAlpha(1f), LavaLamp.GetSlotColor(lamp.bgSlot, true).WithAlpha(1f));
        Assert.Equal(blue.bgDarkColor.R, lamp.bgSlot!.DarkColor.R, 3);
        Assert.Equal(blue.lavaBubbleColor.G, lamp.lavaBubbleSlots[0].Color.G, 3);
    }

    [Fact]
    public void A_chosen_name_is_typed_into_every_strip_after_the_effect_delay()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        NamingName chosen = (NamingName)game.RunMachine()[0];

        game.Tap(chosen.GameObject);
        game.StepSeconds(NamingController.EFFECTS_DELAY_TIME - 0.1f);
        // Just before the delay ends the strips are still empty, which separates the wait from the
        // typing itself.
        Assert.All(Room<NamingRoomName>().namePanels, p => Assert.Equal("", p.Text));
        game.StepSeconds(1.5f);

        // Spaces are dropped before the name is repeated. Repeating it 25 times gives enough
        // letters even for a name of one letter; the surplus is cut off.
        string letters = chosen.ZephlingName.Replace(" ", "");
        string expected = string.Concat(Enumerable.Repeat(letters, 25))[..25];
        Assert.All(Room<NamingRoomName>().namePanels, p => Assert.Equal(expected, Shown(p)));
    }

    /// <summary>
    /// "Lu" over an unfinished "Pip" must end as twelve times "Lu" and an "L", with nothing left of
    /// the first name. A second name made of blanks changes nothing, so the strip keeps repeating
    /// the first.
    /// </summary>
    [Theory]
    [InlineData("Pip", "Lu", 0.1f)]
    [InlineData("Marigold", "A", 0.05f)]
    [InlineData("Lu", "  ", 1f)]
    public void A_new_name_typed_over_an_unfinished_one_fills_all_25_letters(string first, string second, float between)
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        NamingRoomName room = Room<NamingRoomName>();

        room.PlayEffect(first, 0f);
        game.StepSeconds(between);
        room.PlayEffect(second, 0f);
        game.StepSeconds(1.5f);

        string letters = second.Trim().Length == 0 ? first : second;
        string typed = string.Concat(Enumerable.Repeat(letters, 25))[..25];
        Assert.All(room.namePanels, p => Assert.Equal(typed, Shown(p)));
    }

    [Fact]
    public void A_new_colour_blends_the_lamps_over_a_second_and_the_same_colour_does_nothing()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { color = FavoriteColor.Blue });
        NamingRoomColor room = Room<NamingRoomColor>();
        LavaLamp lamp = room.lavaLamps[0];
        FavoriteColorData blue = NamingDatabase.GetColorData(FavoriteColor.Blue)!, red = NamingDatabase.GetColorData(FavoriteColor.Red)!;

        room.PlayEffect(blue, 0f);
        game.StepSeconds(0.1f);
        // Blue is already shown, so the lamp must not start a blend even though the delay was
        // zero.
        Assert.False(lamp.isAnimating);

        room.PlayEffect(red, NamingController.EFFECTS_DELAY_TIME);
        game.StepSeconds(NamingController.EFFECTS_DELAY_TIME + LavaLamp.BLEND_TIME / 2f);
        Engine.Rendering.Color half = lamp.bgSlot!.Color;
        Assert.True(lamp.isAnimating);
        // Halfway through, red must lie strictly between the two colours. The 0.01 margin at both
        // ends makes the check fail if the lamp has not started or has already jumped to the end.
        Assert.InRange(half.R, System.MathF.Min(blue.bgLightColor.R, red.bgLightColor.R) + 0.01f, System.MathF.Max(blue.bgLightColor.R, red.bgLightColor.R) - 0.01f);
        game.StepSeconds(LavaLamp.BLEND_TIME / 2f + 0.1f);

        Assert.False(lamp.isAnimating);
        Assert.Equal(red.bgLightColor.R, lamp.bgSlot.Color.R, 3);
        Assert.Equal(red.bgDarkColor.B, lamp.bgSlot.DarkColor.B, 3);
        Assert.All(lamp.lavaBubbleSlots, b => Assert.Equal(red.lavaBubbleColor.G, b.Color.G, 3));
        Assert.All(room.colorDisplays, d => Assert.NotEqual(Engine.Rendering.Color.White, d.sr!.Color));
    }

    /// <summary>
    /// Traced rows: saturation rises by 0.3 and brightness falls by 0.6, both kept within 0 to 1.
    /// White therefore becomes 0.4 bright with saturation 0.3, giving 0.4, 0.28, 0.28, and a 0.2
    /// grey ends black. Hue is mixed as a plain number, not the short way round the circle: red (0)
    /// pulled half way to blue (240) lands on green (120).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0.5f, 0f, 0.4f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, 0f, 0f, 0.4f, 0f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 0.5f, 0.4f, 0.28f, 0.28f)]
    [InlineData(0.2f, 0.2f, 0.2f, 0f, 0f, 1f, 0.5f, 0f, 0f, 0f)]
    public void The_shadow_is_more_saturated_much_darker_and_its_hue_pulled_toward_the_tint(
        float r, float g, float b, float tr, float tg, float tb, float pull, float er, float eg, float eb)
    {
        Engine.Rendering.Color shadow = ColorDisplay.ShadowOf(new(r, g, b, 1f), new(tr, tg, tb, 1f), pull);

        Assert.Equal(er, shadow.R, 3);
        Assert.Equal(eg, shadow.G, 3);
        Assert.Equal(eb, shadow.B, 3);
    }

    [Fact]
    public void The_hobby_slides_in_the_friend_pops_in_to_tea_and_the_mannequin_changes()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, FullRecord());
        HobbyData cycling = NamingDatabase.GetHobbyData(Hobby.Cycling)!;
        NamingRoomHobby hobby = Room<NamingRoomHobby>();
        NamingRoomBff bff = Room<NamingRoomBff>();
        NamingRoomDressUp dressUp = Room<NamingRoomDressUp>();
        // Kept from before the effect, so the later NotSame proves that the mannequin's skin was
        // replaced.
        Engine.Skeletons.Skin? outfit = dressUp.mannequinController!.currentSkin;

        hobby.PlayEffect(cycling, 0f);
        bff.PlayEffect(new UnicornSpawnData("friend", UnicornTypes.SmallBlue), 0f);
        dressUp.PlayEffect(DressUpCatalogue.All.Skip(1).First(), 0f);
        // Stops after the light phase and early in the slide: the second sprite already carries
        // the new icon while the first still shows the old one.
        game.StepSeconds(NamingRoomHobby.LIGHT_TIME + 0.05f);
        Assert.Same(cycling.icon, hobby.hobbySr2!.Sprite);
        Assert.NotSame(cycling.icon, hobby.hobbySr1!.Sprite);
        Assert.NotSame(outfit, dressUp.mannequinController.currentSkin);
        Assert.Same(bff.small, bff.currentFriend);
        Assert.False(bff.tall!.GameObject.ActiveInHierarchy);
        game.StepSeconds(NamingRoomHobby.SLIDE_TIME);

        // When the slide ends the first sprite takes over the icon and the mask returns to its
        // starting place, so the next change can begin from the same layout.
        Assert.Same(cycling.icon, hobby.hobbySr1.Sprite);
        Assert.Equal(hobby.initMaskPos, hobby.mask!.Transform.LocalPosition);
        Assert.Equal(bff.friendScale, bff.small!.Transform.LocalScale);
    }
}
