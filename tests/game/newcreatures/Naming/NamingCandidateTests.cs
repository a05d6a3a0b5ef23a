/*
 * Checks what a candidate in the naming scene shows and how it moves: icon size, frame, shading,
 * bobbing and tick. A test opens its own SceneHarness, enters the scene with IntoNaming, then
 * either spawns a chosen value straight through the bubble machine or lets RunMachine produce
 * candidates. It then reads the candidate's renderers and transforms, stepping frames where the
 * result takes time. Room and Spot read the live scene, so they work only after IntoNaming.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingCandidateTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallBlue;

    /// <summary>World units a 140-pixel icon spans at 100 pixels to the unit.</summary>
    private const float PREFERRED_WIDTH = 1.4f;

    private static Transform Room => Scene.roomCarousel!.CurrentRoom!.Transform;

    /// <summary>
    /// Index 1 needs at least two target positions on the machine. Tests that spawn a candidate
    /// directly place it here instead of running the machine.
    /// </summary>
    private static Vector3 Spot => Scene.bubbleMachine!.bubbleTargetPositions[1].Position;

    /// <summary>
    /// The factor scales the 1.4-unit base width, so a shoe at 0.9 must be drawn 1.26 units wide
    /// and a cloak at 1 the full 1.4.
    /// </summary>
    [Theory]
    [InlineData(DressUpItemType.Shoe, 0.9f)]
    [InlineData(DressUpItemType.Cloak, 1f)]
    [InlineData(DressUpItemType.Glasses, 1.05f)]
    [InlineData(DressUpItemType.Skirt, 1.05f)]
    [InlineData(DressUpItemType.Earring, 0.85f)]
    [InlineData(DressUpItemType.Shirt, 0.85f)]
    [InlineData(DressUpItemType.EyeIris, 0.85f)]
    [InlineData(DressUpItemType.Pupil, 1f)]
    [InlineData(DressUpItemType.Necklace, 1f)]
    public void An_outfit_icon_is_drawn_140_pixels_wide_times_its_item_type_s_factor(DressUpItemType type, float factor)
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        // First throws when a type has no item with an icon, so a gap in the catalogue fails the
        // case instead of skipping it.
        DressUpData item = DressUpCatalogue.DefaultDressUps.First(d => d.category == type && d.Icon is not null);

        Scene.bubbleMachine!.SpawnDressUp(Spot, Room, item);
        NamingDressUp candidate = (NamingDressUp)Scene.bubbleMachine.Items(NamingArea.DressUp).Single();

        SpriteRenderer icon = candidate.icon!;
        Assert.Same(item.Icon, icon.Sprite);
        // Sprite size times scale gives the drawn width whatever the picture's own size. Comparing
        // LocalScale alone would tie the test to one picture.
        Assert.Equal(PREFERRED_WIDTH * factor, icon.Sprite!.Size.X * icon.Transform.LocalScale.X, 3);
        Assert.Equal(icon.Transform.LocalScale.X, icon.Transform.LocalScale.Y);
    }

    /// <summary>
    /// Only Tall uses the tall renderer. Small and Flying share the small one, and the unused
    /// renderer must be inactive so that two friends are not drawn over each other.
    /// </summary>
    [Theory]
    [InlineData(UnicornCategory.Tall, true)]
    [InlineData(UnicornCategory.Small, false)]
    [InlineData(UnicornCategory.Flying, false)]
    public void A_friend_stands_in_the_tall_frame_only_when_tall_on_a_backdrop_shaded_from_the_gradient(UnicornCategory category, bool tall)
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        UnicornSpawnData friend = UnicornSpawnList.All.First(d => d.unicornType != KIND && AnimalData.GetUnicornCategoryFromUnicornType(d.unicornType) == category);

        Scene.bubbleMachine!.SpawnUnicorn(Spot, Room, friend);
        NamingUnicorn candidate = (NamingUnicorn)Scene.bubbleMachine.Items(NamingArea.BFF).Single();

        SpriteRenderer shown = tall ? candidate.unicornTall! : candidate.unicornSmall!;
        SpriteRenderer hidden = tall ? candidate.unicornSmall! : candidate.unicornTall!;
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.Same(friend.grownUp, shown.Sprite);
        // The tall case checks only that the tall renderer sits higher than the small one. The
        // other cases check that the drawn height fits SMALL_FRAME, with 0.001 of slack for float
        // rounding.
        Assert.True(tall ? candidate.unicornTall!.Transform.LocalPosition.Y > candidate.unicornSmall!.Transform.LocalPosition.Y : shown.Sprite!.Size.Y * shown.Transform.LocalScale.Y <= NamingUnicorn.SMALL_FRAME.Y + 0.001f);
        Color shade = candidate.bg!.Color;
        Assert.NotEqual(Color.White, shade);
        // The test does not know which point of the gradient was picked, so it samples 1001 points
        // from 0 to 1 in steps of 0.001 and accepts a match within Close's default tolerance.
        Assert.Contains(Enumerable.Range(0, 1001), i => Close(candidate.bgGradient.Evaluate(i / 1000f), shade));
    }

    [Fact]
    public void Friends_backdrops_take_different_shades()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        game.TurnTo(NamingArea.BFF);

        NamingItem[] friends = game.RunMachine();

        Assert.Equal(3, friends.Length);
        // Two different shades among the three friends are enough, so a repeated shade does not
        // fail the test.
        Assert.True(friends.Cast<NamingUnicorn>().Select(f => f.bg!.Color).Distinct().Count() > 1);
    }

    [Fact]
    public void A_colour_swatch_is_shaded_from_the_colour_s_top_through_its_middle_to_its_bottom()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        game.TurnTo(NamingArea.Color);

        foreach (NamingColor swatch in game.RunMachine().Cast<NamingColor>())
        {
            FavoriteColorData colour = swatch.ColorData!;
            Texture picture = swatch.colorIcon!.Sprite!.Texture;
            // Half the width serves as the middle column and, in the second sample below, as the
            // middle row, so the check relies on a square picture.
            int centre = picture.Width / 2;
            // Row 3 lies slightly inside the edge, where the shading may already have left its end
            // colour, hence the wide 0.08 tolerance. Low rows count as the top of the picture.
            Assert.True(Close(colour.TopColor, picture.GetPixel(centre, 3), 0.08f), colour.colorType + " at the top");
            Assert.True(Close(colour.MiddleColor, picture.GetPixel(picture.Width - 8, centre), 0.08f), colour.colorType + " in the middle");
            Assert.True(Close(colour.BottomColor, picture.GetPixel(centre, picture.Height - 4), 0.08f), colour.colorType + " at the bottom");
            // A clear corner shows that the swatch does not fill its square, and the white tint
            // below shows that its colours come from the picture's pixels and not from the
            // renderer.
            Assert.Equal(0f, picture.GetPixel(0, 0).A);
            Assert.Equal(Color.White, swatch.colorIcon.Color);
        }
    }

    [Fact]
    public void Candidates_out_of_their_bubbles_bob_on_their_resting_place()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        NamingItem[] candidates = game.RunMachine();
        NamingItem item = candidates[0];
        Vector3 rest = item.initPos;
        float low = float.MaxValue, high = float.MinValue;

        // The 200 frames must cover both the highest and the lowest point of the sine, or the
        // range check after the loop falls short of twice the amplitude. A slower FLOAT_SPEED may
        // need more frames.
        for (int frame = 0; frame < 200; frame++)
        {
            game.StepFrames(1);
            Vector3 now = item.Transform.LocalPosition;
            // The phase follows the shared clock, not the moment the candidate appeared, so the
            // expected height can be computed from Time.CurrentTime alone.
            Assert.Equal(rest.Y + NamingItem.FLOAT_AMPLITUDE * MathF.Sin(NamingItem.FLOAT_SPEED * Time.CurrentTime), now.Y, 4);
            Assert.Equal(rest.X, now.X, 4);
            Assert.Equal(rest.Z, now.Z, 4);
            low = MathF.Min(low, now.Y);
            high = MathF.Max(high, now.Y);
        }
        Assert.Equal(2f * NamingItem.FLOAT_AMPLITUDE, high - low, 2);
        Assert.All(candidates, c => Assert.True(c.isFloating));
    }

    [Fact]
    public void A_candidate_of_the_value_already_chosen_comes_out_ticked_silently_and_takes_no_tap()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });
        // Starts gives a running count, so the tests compare it with a value taken beforehand
        // instead of with zero.
        int chimes = game.Starts(Sounds.DanceLandCorrect);

        // "Pip" equals the name already in the record and "Moss" does not, so one pair covers both
        // outcomes. The checks below rely on Items returning them in the order they were spawned.
        Scene.bubbleMachine!.SpawnName(Spot, Room, "Pip");
        Scene.bubbleMachine.SpawnName(Spot + new Vector3(2.5f, 0f, 0f), Room, "Moss");
        NamingName[] both = Scene.bubbleMachine.Items(NamingArea.Name).Cast<NamingName>().ToArray();
        game.StepSeconds(NamingItem.APPEAR_DELAY + NamingItem.APPEAR_TIME);

        Assert.Equal(both[0].initCheckmarkScale, both[0].checkmark!.Transform.LocalScale);
        Assert.True(both[0].DisabledInteraction);
        Assert.Equal(Vector3.Zero, both[1].checkmark!.Transform.LocalScale);
        Assert.False(both[1].DisabledInteraction);
        Assert.Equal(chimes, game.Starts(Sounds.DanceLandCorrect));

        // A tap that was accepted as a choice would take the other candidate away, so the count of
        // two shows that this one was ignored.
        game.Tap(both[0].GameObject);
        Assert.Equal("Pip", Scene.NamingData.name);
        Assert.Equal(2, Scene.bubbleMachine.Items(NamingArea.Name).Count);
    }

    [Fact]
    public void The_chosen_candidate_s_tick_grows_in_with_its_chime_within_three_tenths_of_a_second()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        NamingItem pick = game.RunMachine()[2];
        int chimes = game.Starts(Sounds.DanceLandCorrect);

        game.Tap(pick.GameObject);
        // The chime is counted before any frame is stepped, so it must start with the tap itself
        // and not when the tick has grown.
        Assert.Equal(chimes + 1, game.Starts(Sounds.DanceLandCorrect));
        game.StepSeconds(NamingItem.CHECKMARK_TIME / 2f);
        float half = pick.checkmark!.Transform.LocalScale.X;
        // Halfway, the scale only has to differ from zero and from the final size. It is not
        // required to be smaller, so growth that overshoots also passes.
        Assert.True(half > 0f && half != pick.initCheckmarkScale.X, "the tick is growing");
        // The extra frame lets the growth finish even when the two half steps round down to
        // slightly less than the full time.
        game.StepSeconds(NamingItem.CHECKMARK_TIME / 2f + SceneHarness.FRAME);

        Assert.Equal(pick.initCheckmarkScale, pick.checkmark.Transform.LocalScale);
    }

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha, so two colours that differ only
    /// in transparency count as close.
    /// </summary>
    private static bool Close(Color a, Color b, float tolerance = 0.002f) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;
}
