/*
 * Pins down how PopupsManager shows, swaps and closes popups, and what that does to the room
 * behind them. PopupRig builds a manager with the listed windows and a dimming image, and
 * RoomFixture supplies a room whose touches and camera can be watched. The tests drive the static
 * calls and step time by hand, since a popup's scale and the dimming change over frames. At most
 * one popup is active at a time, and closing it gives input back to the room.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;
using Id = Zephlings.Popups;

namespace Zephlings.Tests.Game.Framework.Popups;

public sealed class PopupsManagerTests
{
    private static readonly Vector2 CENTRE = new(640f, 360f);

    [Fact]
    public void A_popup_scales_in_over_a_dimming_background_and_blocks_the_room_until_it_closes()
    {
        using var room = new RoomFixture();
        // The probe records the touches that reach it, so an empty list later means the popup held
        // them back.
        TouchProbe toy = TouchProbe.Box("Toy", new Vector3(6f, 0f, 0f)).GetComponent<TouchProbe>()!;
        PopupRig rig = PopupRig.Create(PopupRig.Window<PopupController>(Id.Shop));
        PopupController shop = rig.Get<PopupController>(Id.Shop);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.False(rig.Dim.Enabled);

        Assert.Same(shop, PopupsManager.ShowPopup(Id.Shop));
        Assert.True(PopupsManager.HasActivePopup);
        Assert.Equal(Vector3.Zero, shop.Transform.LocalScale);
        room.Game.StepSeconds(0.25f);
        Assert.False(shop.finishedAnimating);
        // At 0.25 s the fade is partway: at least 0.3, but no more than its final alpha. The
        // colour is black throughout, so only alpha moves.
        Assert.InRange(rig.Dim.Color.A, 0.3f, PopupRig.DIM_ALPHA);
        Assert.Equal((0f, 0f, 0f), (rig.Dim.Color.R, rig.Dim.Color.G, rig.Dim.Color.B));
        // 0.25 s and 0.27 s make 0.52 s, just past the end of the animation.
        room.Game.StepSeconds(0.27f);
        Assert.True(shop.finishedAnimating);
        Assert.Equal(Vector3.One, shop.Transform.LocalScale);
        Assert.Equal(PopupRig.DIM_ALPHA, rig.Dim.Color.A, 4);

        room.Game.Tap(toy.GameObject);
        // A drag is tried as well as a tap, because the room's objects and its camera take input
        // separately.
        room.Drag(CENTRE + new Vector2(400f, 0f), new Vector2(-300f, 0f), 3);
        room.Lift();
        Assert.Empty(toy.Received);
        Assert.Equal(0f, room.CameraX);

        shop.Close();
        Assert.False(PopupsManager.HasActivePopup);
        Assert.False(rig.Dim.GameObject.ActiveSelf);
        Assert.Single(room.Game.Audio.StartsOf("ButtonClick"));
        // The same tap as before now arrives, which shows that the popup, and not the probe's
        // position, was what stopped it.
        room.Game.Tap(toy.GameObject);
        Assert.Single(toy.Received);
    }

    [Fact]
    public void Showing_a_second_popup_closes_the_first_with_its_events_and_keeps_a_popup_active()
    {
        using var room = new RoomFixture();
        PopupRig rig = PopupRig.Create(PopupRig.Window<PopupController>(Id.Games), PopupRig.Window<PopupController>(Id.Shop));
        var events = new List<string>();
        PopupController games = rig.Get<PopupController>(Id.Games);
        games.OnPopupClose += () => events.Add("games closed");
        rig.Manager.OnPopupHide += () => events.Add("hidden");
        // The handler reads activePopup, so the manager has to set it before raising OnPopupShow.
        rig.Manager.OnPopupShow += () => events.Add("shown " + rig.Manager.activePopup!.popupType);

        PopupsManager.ShowPopup(Id.Games);
        room.Game.StepSeconds(0.6f);
        PopupController shop = PopupsManager.ShowPopup(Id.Shop)!;

        // The old popup is hidden and closed before the new one is announced. A listener that
        // reacts to the hide must therefore expect another popup to follow straight away.
        Assert.Equal(new[] { "shown Games", "hidden", "games closed", "shown Shop" }, events);
        Assert.False(games.GameObject.ActiveSelf);
        Assert.True(PopupsManager.HasActivePopup);
        Assert.Equal(Vector3.Zero, shop.Transform.LocalScale);
        room.Game.StepSeconds(0.52f);
        Assert.Equal(Vector3.One, shop.Transform.LocalScale);

        // Showing the popup that is already active does not start its animation again: the scale
        // stays at one instead of dropping to zero.
        PopupsManager.ShowPopup(Id.Shop);
        Assert.Equal(Vector3.One, shop.Transform.LocalScale);
        Assert.Equal("shown Shop", events[^1]);
        // Win is not listed in the rig, so nothing can be shown and null comes back, yet the
        // active popup is closed all the same.
        Assert.Null(PopupsManager.ShowPopup(Id.Win));
        Assert.False(shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_manager_or_an_active_popup_the_static_calls_do_nothing()
    {
        using var room = new RoomFixture();
        Assert.Null(PopupsManager.ShowPopup(Id.Win));
        Assert.False(PopupsManager.TryShowPopup(Id.Win, out PopupController? none));
        Assert.Null(none);

        PopupRig.Create(PopupRig.Window<PopupController>(Id.Shop), PopupRig.Window<PopupCoinsController>(Id.BonusCoins));
        // Dragging is turned off by hand first, so that a close with nothing to close can be seen
        // to leave it alone. Further down, closing a real popup does turn it back on.
        room.CameraMovement.DisableDragging();
        PopupsManager.CloseActivePopup();
        Assert.False(room.CameraMovement.IsDraggingAllowed);

        // Shop exists but is of another class, so the call fails and hands back null.
        Assert.False(PopupsManager.TryShowPopup(Id.Shop, out PopupCoinsController? wrongType));
        Assert.Null(wrongType);
        // TryGetPopupOfType only looks the window up and leaves it inactive; TryShowPopup is the
        // call that activates it.
        Assert.True(PopupsManager.TryGetPopupOfType(Id.BonusCoins, out PopupCoinsController? coins));
        Assert.False(coins!.GameObject.ActiveSelf);
        Assert.True(PopupsManager.TryShowPopup(Id.BonusCoins, out coins));
        Assert.True(coins!.GameObject.ActiveSelf);
        PopupsManager.CloseActivePopup();
        Assert.True(room.CameraMovement.IsDraggingAllowed);
        Assert.False(PopupsManager.HasActivePopup);
    }

    [Fact]
    public void An_id_listed_twice_is_logged_and_the_last_entry_is_the_one_shown()
    {
        using var room = new RoomFixture();
        PopupRig rig = PopupRig.Create(PopupRig.Window<PopupController>(Id.Shop), PopupRig.Window<PopupController>(Id.Shop));

        Assert.True(room.Game.Log.Contains("Shop is listed twice", LogLevel.Error));
        // Looking up and showing must agree on the same entry, or data set on one window would be
        // missing from the one shown.
        Assert.Same(rig.Windows[1], PopupsManager.GetPopup(Id.Shop));
        Assert.Same(rig.Windows[1], PopupsManager.ShowPopup(Id.Shop));
        Assert.False(rig.Windows[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_click_anywhere_popup_ignores_presses_until_it_has_appeared()
    {
        using var room = new RoomFixture();
        PopupRig.Create(PopupRig.Window<PopupController>(Id.Win, w => w.clickAnywhere = true));
        PopupController win = PopupsManager.ShowPopup(Id.Win)!;

        // At 0.2 s the popup is still appearing and the tap is dropped, not kept for later; at 0.5
        // s the same tap closes it.
        room.Game.StepSeconds(0.2f);
        room.Game.TapScreen(CENTRE);
        Assert.True(win.GameObject.ActiveSelf);
        room.Game.StepSeconds(0.3f);
        room.Game.TapScreen(CENTRE);
        Assert.False(win.GameObject.ActiveSelf);
        Assert.False(PopupsManager.HasActivePopup);
    }
}
