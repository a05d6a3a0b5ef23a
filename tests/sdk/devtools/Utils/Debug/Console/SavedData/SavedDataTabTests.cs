/*
 * Works the "Saved Data" page as a user would, from naming a snapshot to loading, deleting and
 * wiping. Open brings the game to the title and returns the page; TypeName and Save go through the
 * naming popup, and Choose picks from a dropdown. Results are read from the rows on the page and
 * from GameSnapshotController, so the list and the store are both covered. Coins serve as the
 * sample of game state: they are changed after a save, then compared once a load or wipe has led
 * back to an opening scene.
 */
using System.Linq;
using Engine.Input;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix.SavedDataManager;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Console;

/// <summary>The "Saved Data" tab driven by taps: naming and saving, sorting, loading, deleting after confirming, wiping.</summary>
public sealed class SavedDataTabTests
{
    private static GameObject Find(Component from, string path) => from.Transform.Find(path)!.GameObject;

    /// <summary>
    /// The returned page outlives scene changes, so tests go on using it after a load or a wipe.
    /// </summary>
    private static ContentSavedData Open(ConsoleGame rig)
    {
        rig.Game.AtTitle();
        rig.Unlock();
        rig.OpenTab("Saved Data");
        return rig.Window.content_saved_data!;
    }

    /// <summary>
    /// Stops before confirming, so a test can look at the save button while the name is still in
    /// the field.
    /// </summary>
    private static void TypeName(ConsoleGame rig, ContentSavedData page, string name)
    {
        rig.Game.Tap(Find(page, "Toolbar/NewSnapshotButton"));
        rig.Game.Tap(page.create_snapshot_popup!.input_field!.GameObject);
        rig.Game.Typing.Type(name);
        rig.Game.StepFrames(1);
    }

    private static void Save(ConsoleGame rig, ContentSavedData page, string name)
    {
        TypeName(rig, page, name);
        rig.Game.Tap(page.create_snapshot_popup!.confirm_button!.GameObject);
        rig.Game.StepFrames(2);
    }

    /// <summary>
    /// Sorts by sibling index, so it gives the order in which the rows are laid out and not that of
    /// the page's entries list.
    /// </summary>
    private static string[] Listed(ContentSavedData page) =>
        page.snapshots_group!.GameObject.GetComponentsInChildren<SavedDataSnapshotEntry>()
            .OrderBy(e => e.Transform.SiblingIndex).Select(e => e.GetSnapshot()!.name).ToArray();

    /// <summary>
    /// The option list is found by the dropdown's name plus " List", so it has to be opened by the
    /// tap before it is looked up.
    /// </summary>
    private static void Choose(ConsoleGame rig, Dropdown dropdown, string option)
    {
        rig.Game.Tap(dropdown.GameObject);
        GameObject list = GameObject.Find(dropdown.GameObject.Name + " List")!;
        rig.Game.Tap(list.Transform.Find("Options/" + option)!.GameObject);
    }

    [Fact]
    public void A_named_snapshot_is_listed_newest_first_or_by_name_and_loading_it_brings_the_old_coins_back()
    {
        using var rig = new ConsoleGame();
        ContentSavedData page = Open(rig);
        // The spaces around the name are dropped; it is listed below as plain beta.
        Save(rig, page, "  beta  ");
        // Read after the first save and before the coins are added, so this is the count that
        // snapshot beta holds.
        int coins = Zephlings.CoinsBar.GetCoinsCount();
        Zephlings.CoinsBar.AddCoins(250);
        Save(rig, page, "alpha");

        // Saving beta before alpha makes date and name order disagree, so each change of sorting
        // shows: newest first gives alpha, beta; oldest first beta, alpha; by name alpha, beta;
        // and by name reversed beta, alpha.
        Assert.Equal(new[] { "alpha", "beta" }, Listed(page));
        Assert.Equal("Created 'alpha'", page.info_text!.Text);
        Choose(rig, page.sort_order_dropdown!, "ASC");
        Assert.Equal(new[] { "beta", "alpha" }, Listed(page));
        Choose(rig, page.sort_parameter_dropdown!, "Name");
        Assert.Equal(new[] { "alpha", "beta" }, Listed(page));
        Choose(rig, page.sort_order_dropdown!, "DSC");
        Assert.Equal(new[] { "beta", "alpha" }, Listed(page));
        Assert.StartsWith(SavedDataSnapshotEntry.GetFormattedLabel(GameSnapshotController.GetLocalSnapshot("beta")!), page.entries[0].label!.Text);

        rig.Game.Tap(page.entries.Single(e => e.GetSnapshot()!.name == "beta").load_button!.GameObject);
        // Loading sends the game through its opening again, so the coins are read only once the
        // title is reached.
        rig.Game.AtTitle();
        Assert.Equal(coins, Zephlings.CoinsBar.GetCoinsCount());
        Assert.Equal("Loaded 'beta'", page.info_text.Text);
        Assert.Equal(Engine.Rendering.Color.Green, page.info_text.Color);
    }

    /// <summary>
    /// The room's coin bar writes its count as the room closes; a restore or wipe made from the room must not get
    /// that count written over the state it puts in place.
    /// </summary>
    [Fact]
    public void Loading_or_wiping_from_the_main_room_is_not_undone_by_what_the_room_saves_as_it_closes()
    {
        using var rig = new ConsoleGame();
        Zephlings.PlayerDataManager.SetAnimalLifeType(Zephlings.UnicornTypes.SmallBlue, Zephlings.AnimalLifeTypes.Baby);
        Lumbrix.SavedData.SetInt(Zephlings.CoinsBar.COINS, 40);
        rig.Game.Open(nameof(Zephlings.Scenes.Room));
        rig.Game.UntilOpen(Zephlings.Scenes.Room);
        rig.Unlock();
        rig.OpenTab("Saved Data");
        ContentSavedData page = rig.Window.content_saved_data!;
        Save(rig, page, "forty");

        // The room's bar now holds 340 against the snapshot's 40. If its closing write came after
        // the restore, 340 would be found below.
        Zephlings.CoinsBar.AddCoins(300);
        rig.Game.Tap(page.entries.Single().load_button!.GameObject);
        rig.Game.UntilOpen(Zephlings.Scenes.Intro);
        Assert.Equal("Loaded 'forty'", page.info_text!.Text);
        Assert.Equal(40, Zephlings.CoinsBar.GetCoinsCount());
        // Checks the stored number as well as the bar's count, since either could keep the room's
        // value alone.
        Assert.Equal(40, Lumbrix.SavedData.GetInt(Zephlings.CoinsBar.COINS, -1));

        rig.Game.Open(nameof(Zephlings.Scenes.Room));
        rig.Game.UntilOpen(Zephlings.Scenes.Room);
        Zephlings.CoinsBar.AddCoins(300);
        rig.Game.Tap(Find(page, "Toolbar/WipeButton"));
        rig.Game.UntilOpen(Zephlings.Scenes.Intro);
        Assert.Equal("Saved data resetted", page.info_text.Text);
        // The count a new game starts with is not fixed here, only that it is below 40; a late
        // write by the room would leave 340.
        Assert.True(Zephlings.CoinsBar.GetCoinsCount() < 40);
        Assert.Equal(new[] { "forty" }, GameSnapshotController.GetLocalSnapshots().Select(s => s.name));
    }

    /// <summary>
    /// Covers names that are blank or empty, that contain either kind of path separator, or that
    /// mean the parent folder.
    /// </summary>
    [Theory]
    [InlineData("   ")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("")]
    public void A_name_the_store_cannot_take_keeps_the_save_button_disabled(string name)
    {
        using var rig = new ConsoleGame();
        ContentSavedData page = Open(rig);
        TypeName(rig, page, name);
        Assert.False(page.create_snapshot_popup!.confirm_button!.Interactable);
        // Taps the disabled button anyway, to show that it really does nothing and does not just
        // look disabled.
        rig.Game.Tap(page.create_snapshot_popup.confirm_button.GameObject);
        Assert.Empty(GameSnapshotController.GetLocalSnapshots());
        rig.Game.Tap(page.create_snapshot_popup.cancel_button!.GameObject);
        Assert.False(page.create_snapshot_popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Deleting_asks_first_a_cancelled_dialog_deletes_nothing_and_a_wipe_keeps_the_snapshots()
    {
        using var rig = new ConsoleGame();
        ContentSavedData page = Open(rig);
        Save(rig, page, "one");
        Save(rig, page, "two");

        rig.Game.Tap(page.entries.Single(e => e.GetSnapshot()!.name == "one").delete_button!.GameObject);
        // The dialog is taken from the page after the delete tap, and the same one serves for the
        // second deletion below.
        ConfirmationDialogPopup dialog = page.popup!;
        Assert.Equal("Delete 'one' snapshot?", dialog.label!.Text);
        rig.Game.Tap(Find(dialog, "ConfirmButton"));
        rig.Game.StepFrames(2);
        Assert.Equal(new[] { "two" }, Listed(page));
        Assert.Equal("Deleted 'one' snapshot", page.info_text!.Text);

        rig.Game.Tap(page.entries.Single().delete_button!.GameObject);
        rig.Game.Tap(Find(dialog, "CancelButton"));
        rig.Game.StepFrames(2);
        Assert.False(dialog.GameObject.ActiveSelf);
        // Asks the store itself, because a row could remain on the page after its snapshot was
        // deleted.
        Assert.Equal(new[] { "two" }, GameSnapshotController.GetLocalSnapshots().Select(s => s.name));

        // Adds enough coins that a count below 90 at the end shows the wipe took effect.
        Zephlings.CoinsBar.AddCoins(90);
        rig.Game.Tap(Find(page, "Toolbar/WipeButton"));
        rig.Game.AtTitle();
        Assert.Equal("Saved data resetted", page.info_text.Text);
        Assert.Equal(new[] { "two" }, GameSnapshotController.GetLocalSnapshots().Select(s => s.name));
        Assert.True(Zephlings.CoinsBar.GetCoinsCount() < 90);
    }
}
