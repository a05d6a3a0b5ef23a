/*
 * Follows creatures through the clothes machine, from the drop to the saved outfit, and checks
 * what is worn, what is saved and the state the machine is left in. Most tests go through
 * ClothesMachineRoom.Use, which returns once the creature is out again; the first and the swipe
 * test call Drop and step the stages themselves. The outfit is drawn by the machine, so tests
 * either read the drawn index back from the save or hand the machine combos for which the draw
 * makes no difference.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Looks.ChristmasMachine.ClothesMachineRoom;

namespace Zephlings.Tests.Game.Looks.ChristmasMachine;

public sealed class ClothesMachineUseTests
{
    private static void Near(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, got {actual}");

    /// <summary>
    /// Worn and saved items may come in any order, while array equality compares position by
    /// position, so both sides are sorted first. A duplicate item would still show.
    /// </summary>
    private static DressUpItem[] Sorted(params DressUpItem[] items) => items.OrderBy(i => i).ToArray();

    [Fact]
    public void A_creature_dropped_in_is_held_while_the_machine_works_then_turns_surprised_and_comes_out_in_a_whole_saved_outfit()
    {
        const UnicornTypes KIND = UnicornTypes.SmallPeach;
        // The creature starts in glasses so that the test can tell a replaced outfit from one that
        // is merely added to.
        using var room = new ClothesMachineRoom(new[] { KIND }, saved: () =>
        {
            var old = new SkinSaveClothes();
            old.AddItem(DressUpItemType.Glasses, DressUpItem.Glasses_01);
            UnicornClothesSave.SaveSkinItems(KIND, old);
        });
        BaseAnimalBehaviour animal = RoomFixture.Creature(KIND);
        Skeleton skeleton = animal.skinController!.Skeleton!;
        Assert.Equal(new[] { DressUpItem.Glasses_01 }, Worn(KIND));

        room.Drop(animal);
        room.Game.StepUntil(() => ClothesMachine.state == ToyState.Equipped, 300, "the creature lands in the machine");
        Assert.Equal(ChristmasClothesMachineRig.WORKING, Playing(ChristmasClothesMachine.IDLE_TRACK));
        Assert.Same(ClothesMachine, animal.toy);
        // Taken before the creature is dressed, since the turn is checked later as a change of
        // sign.
        float facing = skeleton.ScaleX;
        // Counts on from the machine's own timer, frame by frame, and stops 0.1 seconds short of
        // the end, so the checks that follow still see the creature in its old clothes.
        for (float t = ClothesMachine.equipedTimer; t < ClothesMachine.timeInToy - 0.1f; t += SceneHarness.FRAME)
        {
            room.Game.StepFrames(1);
            Near(ClothesMachine.toySnapPosition!.Position, animal.Transform.Position, 0.01f);
        }
        Assert.Equal(AnimalState.InToy, animal.State);
        Assert.NotEqual(CreatureMoves.FACE_SURPRISE, animal.Playing(AnimationTrack.Face));
        Assert.Equal(new[] { DressUpItem.Glasses_01 }, Saved(KIND));

        // From 0.1 seconds before the end of the work this leads to about 0.1 after it, when the
        // creature is dressed but still inside.
        room.Game.StepSeconds(0.2f);
        Assert.Equal(CreatureMoves.FACE_SURPRISE, animal.Playing(AnimationTrack.Face));
        Assert.Equal(-facing, skeleton.ScaleX);
        // The draw cannot be known in advance, so the index is read back from the save. The
        // comparison needs a kind that wears the outfit's hat as given; a replacement hat would
        // make it fail.
        int combo = SavedCombo(KIND);
        DressUpItem[] outfit = ChristmasClothesMachineTuning.COMBOS[combo].ToArray();
        Assert.Equal(Sorted(outfit), Sorted(Saved(KIND)));
        Assert.Equal(Sorted(outfit), Sorted(Worn(KIND)));
        // The use is counted at the dressing, before the creature has left the machine.
        Assert.Equal(1, SavedData.GetInt(ChristmasClothesMachine.TIMES_USED_KEY, 0));
        Near(ClothesMachine.toySnapPosition!.Position, animal.Transform.Position, 0.01f);

        room.Game.StepUntil(() => animal.State != AnimalState.InToy, USE_FRAMES, "the creature comes out of the machine");
        Assert.Equal(AnimalState.Walking, animal.State);
        // The creature is already walking when this is read, hence the wider tolerance than inside
        // the machine.
        Near(ClothesMachine.jumpOutPos!.Position, animal.Transform.Position, 0.3f);
        Assert.Equal(RoomRestrictions.GetYFromZ(ClothesMachine.jumpOutPos.Position.Z), ClothesMachine.jumpOutPos.Position.Y, 3);
        room.Game.StepFrames(2);
        Assert.Equal(ToyState.Empty, ClothesMachine.state);
        Assert.Equal(ChristmasClothesMachineRig.IDLE_READY, Playing(ChristmasClothesMachine.IDLE_TRACK));
    }

    [Fact]
    public void With_two_outfits_a_kind_alternates_between_them_on_every_use_even_after_a_saved_index_past_the_list()
    {
        const UnicornTypes KIND = UnicornTypes.TallPinky;
        // Five uses are more than the free ones, so without noTimers the machine would lock after
        // the third. The saved index 7 lies past the two outfits given below.
        using var room = new ClothesMachineRoom(new[] { KIND }, noTimers: true, saved: () => SavedData.SetInt(KIND + ChristmasClothesMachine.SAVE_COMBO_KEY, 7));
        DressUpItem[][] combos =
        {
            new[] { DressUpItem.Hat_Christmas_01, DressUpItem.Shirt_Christmas_01 },
            new[] { DressUpItem.Horns_Christmas, DressUpItem.Cloaks_Christmas },
        };
        GiveCombos(combos);
        BaseAnimalBehaviour animal = RoomFixture.Creature(KIND);

        room.Use(animal);
        int first = SavedCombo(KIND);
        // The first draw is free, so either outfit will do; the later ones are worked out from it.
        Assert.InRange(first, 0, 1);
        for (int use = 1; use <= 4; use++)
        {
            room.Use(animal);
            // With two outfits, avoiding the last one means switching each time: if the first was
            // 1, the next four are 0, 1, 0, 1.
            int expected = (first + use) % 2;
            Assert.Equal(expected, SavedCombo(KIND));
            Assert.Equal(Sorted(combos[expected]), Sorted(Worn(KIND)));
            Assert.Equal(Sorted(combos[expected]), Sorted(Saved(KIND)));
        }
        Assert.Equal(5, SavedData.GetInt(ChristmasClothesMachine.TIMES_USED_KEY, 0));
        Assert.Equal(ToyState.Empty, ClothesMachine.state);
    }

    [Fact]
    public void A_creature_swiped_out_before_it_is_dressed_leaves_undressed_and_the_end_of_its_work_leaves_the_machine_free()
    {
        using var room = new ClothesMachineRoom(new[] { UnicornTypes.SmallPeach, UnicornTypes.TallPinky });
        BaseAnimalBehaviour peach = RoomFixture.Creature(UnicornTypes.SmallPeach);
        room.Drop(peach);
        room.Game.StepUntil(() => ClothesMachine.state == ToyState.Equipped, 300, "the creature lands in the machine");
        // Far enough in for the work to be under way, but before the moment of dressing.
        room.Game.StepSeconds(1f);

        room.Game.PressCreature(peach);
        room.Game.MoveFingerTo(peach.Transform.Position + new Vector3(2f, 0f, 0f), 6);
        Assert.Equal(ToyState.Removing, ClothesMachine.state);
        room.Game.Touches.Release();
        room.Game.StepUntil(() => peach.State != AnimalState.InToy, 300, "the swiped creature jumps out");
        // Lets the full working time go by after the creature has left. The end of that work must
        // not dress anyone, count a use or keep the machine occupied.
        room.Game.StepSeconds(ChristmasClothesMachineRig.WORKING_TIME);

        Assert.Empty(Saved(UnicornTypes.SmallPeach));
        Assert.Equal(0, SavedData.GetInt(ChristmasClothesMachine.TIMES_USED_KEY, 0));
        Assert.Equal(ToyState.Empty, ClothesMachine.state);
        // A full use by another creature shows that the machine is really free and not just marked
        // Empty.
        room.Use(RoomFixture.Creature(UnicornTypes.TallPinky));
        Assert.NotEmpty(Saved(UnicornTypes.TallPinky));
    }

    /// <summary>
    /// Whether a hat is replaced depends on kind and hat together: SmallRainbow loses
    /// Hat_Christmas_02 but keeps TopHat_Christmas_01, and SmallPeach keeps its hat.
    /// </summary>
    [Theory]
    [InlineData(UnicornTypes.SmallRainbow, DressUpItem.Hat_Christmas_02, DressUpItem.Horns_Christmas)]
    [InlineData(UnicornTypes.SmallRainbow, DressUpItem.TopHat_Christmas_01, DressUpItem.TopHat_Christmas_01)]
    [InlineData(UnicornTypes.SmallMint, DressUpItem.TopHat_Christmas_03, DressUpItem.Horns_Christmas)]
    [InlineData(UnicornTypes.SmallSnowy, DressUpItem.Hat_Christmas_01, DressUpItem.Horns_Christmas)]
    [InlineData(UnicornTypes.SmallPeach, DressUpItem.Hat_Christmas_03, DressUpItem.Hat_Christmas_03)]
    public void Kinds_whose_mane_leaves_no_room_for_the_outfit_s_hat_wear_a_replacement_hat(UnicornTypes kind, DressUpItem given, DressUpItem worn)
    {
        using var room = new ClothesMachineRoom(new[] { kind });
        // The same outfit is listed twice so that either draw gives the same clothes, while the
        // rule against repeats still has a second index to go to.
        GiveCombos(new[] { given, DressUpItem.Shirt_Christmas_02 }, new[] { given, DressUpItem.Shirt_Christmas_02 });

        room.Use(RoomFixture.Creature(kind));

        Assert.Equal(Sorted(worn, DressUpItem.Shirt_Christmas_02), Sorted(Worn(kind)));
        Assert.Equal(Sorted(worn, DressUpItem.Shirt_Christmas_02), Sorted(Saved(kind)));
    }

    [Fact]
    public void The_picker_button_of_a_dressed_creature_shows_the_new_outfit_at_the_picker_s_next_opening()
    {
        const UnicornTypes KIND = UnicornTypes.TallEmo;
        using var room = new ClothesMachineRoom(new[] { KIND });
        UIAnimalSelection.OpenOverlay(null);
        room.Game.StepSeconds(0.5f);
        // Only one creature is grown, so its button is the first. The reference is kept to check
        // the same button after the picker has been closed and opened again.
        UIAnimalSelectionBtn button = UIAnimalSelection.Instance!.buttons[0];
        Assert.Equal(KIND, button.Type);
        Assert.Empty(button.skinController!.SkinClothes!.GetDressUpItems());
        room.Game.Tap(UIAnimalSelection.Instance.backBtn!.GameObject);

        room.Use(RoomFixture.Creature(KIND));
        UIAnimalSelection.OpenOverlay(null);
        room.Game.StepSeconds(0.5f);

        Assert.Equal(Sorted(Saved(KIND)), Sorted(button.skinController.SkinClothes.GetDressUpItems().ToArray()));
        // Without this, two empty outfits would also pass as equal.
        Assert.NotEmpty(Saved(KIND));
    }

    [Fact]
    public void Under_the_sunset_a_creature_dressed_by_the_machine_keeps_the_slots_of_its_listed_items_untinted()
    {
        const UnicornTypes KIND = UnicornTypes.SmallPeach;
        using var room = new ClothesMachineRoom(new[] { KIND });
        // Both entries match, so the draw cannot change which slots get filled.
        GiveCombos(new[] { DressUpItem.Necklace_Christmas_02, DressUpItem.Shirt_Christmas_01 }, new[] { DressUpItem.Necklace_Christmas_02, DressUpItem.Shirt_Christmas_01 });
        room.Use(RoomFixture.Creature(KIND));
        Skeleton skeleton = RoomFixture.Creature(KIND).skinController!.Skeleton!;

        room.Game.Tap(EnvironmentEffectController.Instance!.snowGlobeEffect!.snowGlobe!.GameObject);
        // The tint grows with Fraction, so the colours are compared only once it has reached 1.
        room.Game.StepUntil(() => EnvironmentEffectController.Instance.snowGlobeEffect.Fraction >= 1f, 300, "the globe bursts and the sunset is full");

        Color sunset = EnvironmentEffectController.GetItemColor(EnvironmentEffectType.ChristmasSunset, 1f);
        // If the sunset colour were white, the two checks below could not tell a tinted slot from
        // an untinted one.
        Assert.NotEqual(Color.White, sunset);
        // Both items come from the same outfit, yet the necklace stays white while the shirt takes
        // the sunset colour, so the exemption works per slot and not for the whole creature.
        Assert.Equal(Color.White, skeleton.FindSlot("dressUp_Necklace")!.Color);
        Assert.Equal(sunset, skeleton.FindSlot("dressUp_shirts")!.Color);
    }
}
