/*
 * Checks how creatures and eggs take on the tint of the snow globe's sunset, and how worn clothes
 * exempt slots from it. Most tests start from AtHalfSunset, which fixes the effect at 0.5, and
 * then raise it to 1 with InvokeUpdateEnvironment to see who follows. The tint is read from the
 * skeleton's overall colour, or from its slots once a listener has specific slots. The last test
 * opens a plain room, where no snow globe effect exists.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Game.Rooms.SnowGlobe;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Environment;

public sealed class CreatureEnvironmentTests
{
    /// <summary>
    /// Works out the expected tint from the effect's own colour, so the tests hold for whatever
    /// colour the theme uses.
    /// </summary>
    private static Color Half(WinterRoom room) => Color.Lerp(Color.White, room.Effect.ObjectsColor, 0.5f);

    /// <summary>It snows and the sunset stands at half its tint.</summary>
    private static WinterRoom AtHalfSunset()
    {
        var room = new WinterRoom();
        room.Burst();
        room.Game.StepSeconds(SnowGlobeEffect.SHOW_TIME + 0.1f);
        // Set by hand after SHOW_TIME has passed, so the show's own progress does not decide the
        // fraction.
        room.Effect.InvokeUpdateEnvironment(0.5f);
        return room;
    }

    [Fact]
    public void A_creature_placed_and_an_egg_spawned_at_half_sunset_show_the_half_tint_at_once_and_the_egg_keeps_it_through_its_fade_in()
    {
        using WinterRoom room = AtHalfSunset();
        BaseAnimalBehaviour grown = room.Game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        AnimalController.SpawnAnimal(UnicornTypes.TallEmo, false, -1, false);
        room.Game.StepFrames(1);
        BaseBabyBehaviour egg = AnimalController.Instance!.spawnedBabies[UnicornTypes.TallEmo];

        // No broadcast follows the placing, so the creature must have fetched the current look
        // itself while starting.
        Assert.Equal(Half(room), grown.listener!.skeleton!.Skeleton.Color);
        // Gives the egg time to fade in. The fade may change alpha but has to end on the half
        // tint, not on plain white.
        room.Game.StepSeconds(1f);
        Color shell = ((UnicornBabyBehaviour)egg).listener!.skeleton!.Skeleton.Color;
        Assert.Equal(Half(room), shell);

        room.Effect.InvokeUpdateEnvironment(1f);
        Assert.Equal(room.Effect.ObjectsColor, grown.listener.skeleton.Skeleton.Color);
    }

    [Fact]
    public void A_hidden_egg_stays_hidden_through_a_change_of_look()
    {
        using WinterRoom room = AtHalfSunset();
        AnimalController.SpawnAnimal(UnicornTypes.TallEmo, false, -1, false);
        room.Game.StepSeconds(1f);
        BaseBabyBehaviour egg = AnimalController.Instance!.spawnedBabies[UnicornTypes.TallEmo];
        egg.Show(false);

        // The new look arrives while the egg is hidden: its red, green and blue must move to the
        // full tint while alpha stays 0, or the egg would reappear.
        room.Effect.InvokeUpdateEnvironment(1f);

        Color shell = ((UnicornBabyBehaviour)egg).listener!.skeleton!.Skeleton.Color;
        Assert.Equal(0f, shell.A);
        Assert.Equal(room.Effect.ObjectsColor.WithAlpha(0f), shell);
    }

    [Fact]
    public void New_clothes_whose_set_lists_slots_leave_those_slots_untinted_from_then_on_and_other_kinds_are_not_touched()
    {
        using WinterRoom room = AtHalfSunset();
        BaseAnimalBehaviour mint = room.Game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        BaseAnimalBehaviour peach = room.Game.PlaceKnown(UnicornTypes.SmallPeach, 2f, -1f);
        UnicornEnvironmentListener listener = mint.listener!;
        // Any two real slots will do here; the test declares them to be the ones the glasses
        // exempt.
        string[] hat = listener.skeleton!.Skeleton.Slots.Take(2).Select(s => s.Name).ToArray();
        var sets = new List<ClothesSlots> { new(new[] { DressUpItem.Glasses_01 }, hat) };
        listener.clothesSlots = sets;
        // Both creatures get the same sets, so what differs afterwards comes from the clothes and
        // the kind, not from the configuration.
        peach.listener!.clothesSlots = sets;

        mint.skinController!.AddClothesToCurrentSkin(DressUpCatalogue.Get(DressUpItem.Glasses_01)!, true);
        listener.ForceUpdateSlots(UnicornTypes.SmallMint);
        // Peach is told of a change to SmallMint, which is not its kind, so it has to ignore the
        // call.
        peach.listener.ForceUpdateSlots(UnicornTypes.SmallMint);
        room.Effect.InvokeUpdateEnvironment(1f);

        IEnumerable<Slot> slots = listener.skeleton.Skeleton.Slots;
        Assert.All(slots.Where(s => hat.Contains(s.Name)), s => Assert.Equal(Color.White, s.Color));
        Assert.All(slots.Where(s => !hat.Contains(s.Name)), s => Assert.Equal(room.Effect.ObjectsColor, s.Color));
        // The overall colour multiplies into every slot, so it must stay white; otherwise the
        // exempt slots would be tinted as well.
        Assert.Equal(Color.White, listener.skeleton.Skeleton.Color);
        Assert.False(peach.listener.hasSpecificSlots);
        Assert.Equal(room.Effect.ObjectsColor, peach.listener.skeleton!.Skeleton.Color);
    }

    [Fact]
    public void Asking_for_the_clothes_machine_gives_the_one_loaded_under_the_seasonal_effects_without_an_error()
    {
        using var room = new WinterRoom();

        ChristmasClothesMachine machine = EnvironmentEffectController.ClothesMachine!;

        // A second read must return the same object, and the count below shows that asking did not
        // create another.
        Assert.Same(machine, EnvironmentEffectController.ClothesMachine);
        Assert.Same(EnvironmentEffectController.Instance!.Transform, machine.Transform.Parent);
        Assert.Single(GameObject.FindObjectsOfType<ChristmasClothesMachine>());
        Assert.False(room.Game.Log.Contains("Error instantiating christmas clothes machine ", LogLevel.Error));
    }

    [Fact]
    public void With_the_shipped_theme_the_creatures_stay_untinted()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour grown = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        game.StepSeconds(1f);

        // Confirms the premise: without an effect, white is the expected colour and not a tint
        // that failed to arrive.
        Assert.Null(EnvironmentEffectController.Instance!.snowGlobeEffect);
        Assert.Equal(Color.White, grown.listener!.skeleton!.Skeleton.Color);
    }
}
