/*
 * Checks three effects that World has on the player's save: which unlocks a grown creature
 * triggers, when the developer password reveals the debug objects, and what clearing the data
 * removes. Each test starts its own SceneHarness and opens the room before it touches World.
 * World's methods are called directly instead of through taps, and the outcome is read from active
 * flags, lock state, SavedData and the file system.
 */
using System.IO;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

public sealed class WorldMilestoneTests
{
    [Fact]
    public void A_grown_creature_brings_the_portal_box_opens_its_own_locks_and_none_once_the_box_was_spawned()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        World world = World.Instance!;
        var locks = new MilestoneLocks(world, UnicornTypes.SmallBlue, UnicornTypes.SmallChonky);
        GameObject box = locks.PortalBox;
        BaseAnimalBehaviour blue = game.PlaceKnown(UnicornTypes.SmallBlue, 0f, 0f);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Adult);

        world.TryUnlockPortal(blue);
        world.TryUnlockArcadeEntrance(blue);
        world.TryUnlockHairColoring(blue);
        Assert.True(box.ActiveSelf);
        Assert.True(world.IsArcadeRoomUnlocked());
        Assert.Equal(1, SavedData.GetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 0));
        Assert.False(locks.HairColoring.isUnlocked, "only the key kind opens the hair-colouring lock");

        // The first refusal came from the wrong kind of creature. Here the spawned flag is set
        // before SmallChonky asks, so the lock must stay shut because of the flag.
        PlayerDataManager.HairColoringSpawned = true;
        world.TryUnlockHairColoring(game.PlaceKnown(UnicornTypes.SmallChonky, 1f, 0f));
        Assert.False(locks.HairColoring.isUnlocked);
    }

    [Fact]
    public void The_developer_pass_opens_the_developer_objects_only_when_it_is_set_and_typed_exactly()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        World world = World.Instance!;
        world.debugObj = new GameObject("DebugObjects");
        world.debugObj.SetActive(false);
        world.debugPass = UiBuilder.InputField(RectTransform.Create("PassRoot"), "Pass", "");
        world.debugPass.Text = "";
        world.DebugCheckPass();
        Assert.False(world.debugObj.ActiveSelf, "an empty setting never opens");

        World.developerPass = "zeph";
        // The field is switched on again before each of the two typed attempts, so finding it
        // hidden at the end can only be the result of the last, matching one. "Zeph" and "zeph"
        // differ only in case, which must be enough to refuse.
        world.debugPass.GameObject.SetActive(true);
        world.debugPass.Text = "Zeph";
        world.DebugCheckPass();
        Assert.False(world.debugObj.ActiveSelf);
        world.debugPass.GameObject.SetActive(true);
        world.debugPass.Text = "zeph";
        world.DebugCheckPass();
        Assert.True(world.debugObj.ActiveSelf);
        Assert.False(world.debugPass.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clearing_the_data_removes_the_saved_values_and_the_colouring_pictures()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        SavedData.SetInt("Coins", 40);
        // Three bytes are no real picture, but only the file's existence matters here.
        string picture = DataFolder.Path + "/Picture2.png";
        File.WriteAllBytes(picture, new byte[] { 1, 2, 3 });

        World.ClearData();

        Assert.Equal(0, SavedData.GetInt("Coins", 0));
        Assert.False(File.Exists(picture));
    }
}
