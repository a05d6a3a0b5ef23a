/*
 * Runs one row of the snapshot list. The row template sets the widgets first, then Init binds the
 * row to its page and snapshot, hooks the buttons and writes the label. Loading goes straight to
 * GameSnapshotController, while deleting waits for an answer in the confirmation popup taken from
 * the page.
 */
using System.Globalization;
using System.IO;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix.SavedDataManager;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>One snapshot's row: its date and name, a load button and a delete button that asks first.</summary>
public sealed class SavedDataSnapshotEntry : Behaviour
{
    public const string NO_SNAPSHOT = "Failed loading entry. Provided snapshot data is null.";

    public Label? label { get; set; }
    public Button? load_button { get; set; }
    public Button? delete_button { get; set; }
    public ContentSavedData? content { get; private set; }
    public GameSnapshot? snapshot { get; private set; }
    public ConfirmationDialogPopup? confirmation_popup { get; private set; }

    /// <summary>
    /// Call once per row, after the widgets are set: a null button gets no handler, and a repeated
    /// call would add the handlers again.
    /// </summary>
    public SavedDataSnapshotEntry Init(ContentSavedData _content, GameSnapshot? _snapshot)
    {
        content = _content;
        snapshot = _snapshot;
        confirmation_popup = _content.GetPopup();
        if (load_button != null) load_button.Clicked += OnClickLoad;
        if (delete_button != null) delete_button.Clicked += OnClickDelete;
        UpdateUI();
        return this;
    }

    public GameSnapshot? GetSnapshot() => snapshot;

    public void UpdateUI()
    {
        if (label != null) label.Text = snapshot is null ? NO_SNAPSHOT : GetFormattedLabel(snapshot);
    }

    /// <summary>
    /// Trims separators at both ends only, so "/slot1/" shows as "slot1" and inner separators stay.
    /// </summary>
    public static string GetFormattedLabel(GameSnapshot _snapshot) =>
        _snapshot.creation_date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " "
        + _snapshot.name.Trim(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);

    public void OnClickLoad()
    {
        if (snapshot != null) GameSnapshotController.Load(snapshot);
    }

    public void OnClickDelete()
    {
        if (snapshot is not GameSnapshot target) return;
        // Captures target, so confirming removes the snapshot named in the question.
        confirmation_popup?.Present("Delete '" + target.name + "' snapshot?", "Cancel", "Delete", null, () => GameSnapshotController.RemoveSnapshot(target));
    }
}
