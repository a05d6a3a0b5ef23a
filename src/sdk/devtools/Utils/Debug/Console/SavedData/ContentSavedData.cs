/*
 * Lists the snapshots of one storage type as rows and keeps them in step with the store.
 * Activation, a login, a new snapshot and a deletion all lead to CreateSnapshotEntries, whose
 * Refresh routine waits for the listing, clears the old rows, makes new ones and sorts them. The
 * entries list and the children of snapshots_group describe the same rows, and Sort copies the
 * list's order onto the children. Messages from GameSnapshotController reach the info line through
 * events, so the methods that start an operation do not report its result themselves.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Threading.Tasks;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Widgets;
using Lumbrix.SavedDataManager;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The "Saved Data" tab: the snapshots sorted by name or date (newest first to begin with), refresh, wipe, a new
/// snapshot through the name popup, and per snapshot load and delete after confirmation; the info line shows the
/// snapshot controller's last message in its colour.
/// </summary>
public sealed class ContentSavedData : Behaviour
{
    public SnapshotStorageType storage_type { get; set; } = SnapshotStorageType.Local;
    public Template? row_template { get; set; }
    public ConfirmationDialogPopup? popup { get; set; }
    public Label? info_text { get; set; }
    public Transform? snapshots_group { get; set; }
    public CreateSnapshotPopup? create_snapshot_popup { get; set; }
    public Dropdown? sort_parameter_dropdown { get; set; }
    public Dropdown? sort_order_dropdown { get; set; }
    public LoginForm? login_screen { get; set; }
    public List<SavedDataSnapshotEntry> entries { get; } = new();

    public const float UPLOAD_REFRESH_DELAY_SECONDS = 0.5f;

    public ConfirmationDialogPopup? GetPopup() => popup;

    protected override void OnCreate()
    {
        entries.Clear();
        Fill(sort_parameter_dropdown, Enum.GetNames<SortByParameter>(), (int)SortByParameter.Date);
        Fill(sort_order_dropdown, Enum.GetNames<SortByOrder>(), (int)SortByOrder.DSC);
        // Only an online tab shows the login and listens for logins and server failures. These
        // subscriptions last until OnDestroyed, not just while the tab is shown. The storage type
        // is read here once, so it has to be set before this runs.
        if (storage_type != SnapshotStorageType.Online) return;
        login_screen?.Show();
        GameSnapshotController.FailedCommunicatingWithServerEvent += OnFailedCommunicating;
        if (login_screen != null) login_screen.LoggedInEvent += CreateSnapshotEntries;
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was not added does nothing, so a local tab can run these lines
        // too.
        GameSnapshotController.FailedCommunicatingWithServerEvent -= OnFailedCommunicating;
        if (login_screen != null) login_screen.LoggedInEvent -= CreateSnapshotEntries;
    }

    protected override void OnActivate()
    {
        // Each subscription made here has its removal in OnDeactivate. Without that pairing, a
        // handler would run twice per event after the tab is shown a second time.
        if (sort_parameter_dropdown != null) sort_parameter_dropdown.ValueChanged += OnSortByChanged;
        if (sort_order_dropdown != null) sort_order_dropdown.ValueChanged += OnSortByChanged;
        if (create_snapshot_popup != null) create_snapshot_popup.ConfirmedEvent += OnSaveSnapshot;
        GameSnapshotController.MessageEvent += OnReceivedMessage;
        GameSnapshotController.OnSnapshotDeletedEvent += OnSnapshotDeleted;
        // An online tab without a session token lists nothing yet; LoggedInEvent starts its first
        // listing.
        if (storage_type == SnapshotStorageType.Local || GameSnapshotController.HasSessionToken()) CreateSnapshotEntries();
    }

    protected override void OnDeactivate()
    {
        ClearRows();
        if (sort_parameter_dropdown != null) sort_parameter_dropdown.ValueChanged -= OnSortByChanged;
        if (sort_order_dropdown != null) sort_order_dropdown.ValueChanged -= OnSortByChanged;
        if (create_snapshot_popup != null) create_snapshot_popup.ConfirmedEvent -= OnSaveSnapshot;
        GameSnapshotController.MessageEvent -= OnReceivedMessage;
        GameSnapshotController.OnSnapshotDeletedEvent -= OnSnapshotDeleted;
    }

    public void CreateSnapshotEntries() => StartRoutine(Refresh());

    public void OnResetClicked() => GameSnapshotController.ResetSavedData();

    public void OnSaveSnapshot(string _name)
    {
        // The popup passes on the name as typed but has the store's rule judge the trimmed form,
        // so trimming here stores the name that was checked.
        GameSnapshotController.CreateSnapshot(_name.Trim(), storage_type);
        if (storage_type == SnapshotStorageType.Online) StartRoutine(RefreshAfterUpload());
        else CreateSnapshotEntries();
    }

    public void OnSortByChanged(int _value) => Sort();

    /// <summary>By name (culture-aware) or date, ascending or descending; the rows follow the order.</summary>
    public void Sort()
    {
        // Compares an option's index with an enum value, which works only while the enum's values
        // run 0, 1 and so on in the order of the options. A missing dropdown means by date,
        // descending.
        bool byName = (sort_parameter_dropdown?.Value ?? (int)SortByParameter.Date) == (int)SortByParameter.Name;
        int direction = (sort_order_dropdown?.Value ?? (int)SortByOrder.DSC) == (int)SortByOrder.ASC ? 1 : -1;
        // Descending order flips the sign: for days 3 and 5 Compare is negative, times -1 is
        // positive, so day 5 comes first. List.Sort is not stable, so rows with equal keys may
        // change places.
        entries.Sort((a, b) => direction * Compare(a.GetSnapshot(), b.GetSnapshot(), byName));
        for (int i = 0; i < entries.Count; i++) entries[i].Transform.SetSiblingIndex(i);
    }

    public void SetInfoText(string _text, Color _color)
    {
        if (info_text == null) return;
        info_text.Text = _text;
        info_text.Color = _color;
    }

    public void OnReceivedMessage(GameSnapshotController.Message _message) => SetInfoText(_message.text, _message.GetTextColor());

    public void OnSnapshotDeleted(GameSnapshot _snapshot)
    {
        // The event is shared by both storage types; a deletion in the other store changes no row
        // here.
        if (_snapshot.storage_type != storage_type) return;
        SetInfoText("Deleted '" + _snapshot.name + "' snapshot", Color.Green);
        CreateSnapshotEntries();
    }

    private void OnFailedCommunicating() => SetInfoText("Failed communicating with server.", Color.Red);

    /// <summary>The upload is not awaited: the list is asked for again once the store has had a moment.</summary>
    private IEnumerator RefreshAfterUpload()
    {
        yield return new WaitForSeconds(UPLOAD_REFRESH_DELAY_SECONDS);
        CreateSnapshotEntries();
    }

    private IEnumerator Refresh()
    {
        Task<IReadOnlyList<GameSnapshot>> listing = GameSnapshotController.GetSnapshots(storage_type);
        // IsCompleted also turns true for a failed or cancelled listing, so the wait ends in those
        // cases too.
        yield return new WaitUntil(() => listing.IsCompleted);
        // The old rows stay until the answer is in, and a failed listing then leaves the list
        // empty. No yield separates clearing from filling, so overlapping refreshes replace each
        // other's entries instead of doubling them.
        ClearRows();
        if (!listing.IsCompletedSuccessfully || snapshots_group == null || row_template == null) yield break;
        foreach (GameSnapshot snapshot in listing.GetAwaiter().GetResult())
            entries.Add(GameObject.Instantiate(row_template, snapshots_group).GetComponent<SavedDataSnapshotEntry>()!.Init(this, snapshot));
        Sort();
    }

    /// <summary>
    /// Destroys every child of the group, not only those in entries, so nothing but rows may be
    /// kept under it.
    /// </summary>
    private void ClearRows()
    {
        if (snapshots_group != null)
            for (int i = 0; i < snapshots_group.ChildCount; i++) GameObject.Destroy(snapshots_group.GetChild(i).GameObject);
        entries.Clear();
    }

    private static int Compare(GameSnapshot? _a, GameSnapshot? _b, bool _by_name)
    {
        // A missing snapshot counts as 0 and a present one as 1, so missing ones come first when
        // ascending and last when descending. Two missing ones give 0 - 0 = 0, equal, which keeps
        // the order consistent for the sort.
        if (_a is null || _b is null) return (_a is null ? 0 : 1) - (_b is null ? 0 : 1);
        return _by_name
            ? string.Compare(_a.name, _b.name, CultureInfo.CurrentCulture, CompareOptions.None)
            : _a.creation_date.CompareTo(_b.creation_date);
    }

    private static void Fill(Dropdown? _dropdown, string[] _options, int _selected)
    {
        if (_dropdown == null) return;
        _dropdown.Options.Clear();
        _dropdown.Options.AddRange(_options);
        _dropdown.SetValueWithoutNotify(_selected);
    }
}
