/*
 * Builds a TunesLockedItem around the arcade's ToyKaraoke and looks at it one frame later: with
 * the bought key unset the lock stays and holds the toy disabled, with the key at 1 the lock no
 * longer exists.
 */
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.ArcadeRooms;

namespace Zephlings.Tests.Game.Rooms.Tunes;

public sealed class TunesLockedItemTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_older_lock_switches_its_toy_off_until_its_bought_key_is_set_and_then_goes(bool bought)
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().WithMachinesBought().IntoArcade();
        if (bought) SavedData.SetInt(TunesLockedItem.BOUGHT_KEY_PREFIX + nameof(TunesLockedItemType.Karaoke), 1);
        ToyKaraoke karaoke = GameObject.FindObjectOfType<ToyKaraoke>()!;

        TunesLockedItem locked = GameObject.Construct(() =>
        {
            // The test never sets locked.toy, so the karaoke is made a child of the holder before
            // the lock is attached, ready for the lock to pick up.
            var holder = new GameObject("TunesLock");
            karaoke.Transform.SetParent(holder.Transform);
            return holder.AttachComponent(new TunesLockedItem { type = TunesLockedItemType.Karaoke, price = 3 });
        });
        game.StepFrames(1);

        Assert.Equal(bought, !EngineObject.Exists(locked));
        if (bought) return;
        Assert.Same(karaoke, locked.toy);
        Assert.False(karaoke.Enabled);
        locked.TryPurchase();
        Assert.False(karaoke.Enabled);
    }
}
