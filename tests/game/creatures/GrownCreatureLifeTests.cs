/*
 * Checks that the first creature of a type to appear shows affection under a thought bubble and
 * then waits, while a later one waits at once. The difference comes from a saved flag, keyed by
 * the creature's id, which the first placing sets to 1.
 */
using System;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class GrownCreatureLifeTests
{
    [Theory]
    [InlineData(UnicornTypes.SmallMint, typeof(UnicornBehaviour))]
    [InlineData(UnicornTypes.TallWavy, typeof(UnicornBehaviour))]
    [InlineData(UnicornTypes.PegasieAngel, typeof(PegasiBehaviour))]
    public void AFirstAppearanceShowsAffectionThenWaitsAndLaterLoadsWaitAtOnce(UnicornTypes type, Type kind)
    {
        using var game = new SceneHarness().InMainRoom();
        BaseAnimalBehaviour animal = game.Place(type, 1f, -1f);
        Assert.IsType(kind, animal);
        Assert.Equal(AnimalState.ShowAffection, animal.State);
        Assert.True(animal.mindBubble!.IsShowing());
        Assert.Equal(RoomRestrictions.GetYFromZ(-1f), animal.Transform.Position.Y, 3);
        Assert.Equal(1, SavedData.GetInt(AnimalKeys.FirstTimeAppear(animal.AnimalData.id), 0));

        // The bubble goes before the state changes: it is gone by 1.6 seconds, and Waiting is
        // reached by 2.1.
        game.StepSeconds(1.6f);
        Assert.False(animal.mindBubble.IsShowing());
        game.StepSeconds(0.5f);
        Assert.Equal(AnimalState.Waiting, animal.State);

        BaseAnimalBehaviour again = game.Place(type, -2f, 0f);
        Assert.Equal(AnimalState.Waiting, again.State);
    }
}
