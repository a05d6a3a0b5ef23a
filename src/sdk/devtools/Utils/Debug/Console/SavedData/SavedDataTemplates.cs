/*
 * Builds the widget trees for the saved data page and its rows. The Page builder adds
 * ContentSavedData first, then creates the toolbar, info line, list, popups and login cover,
 * storing the widgets in that component's fields and hooking buttons to its methods. Row is handed
 * to the component as a template rather than built here. The private helpers create and place
 * widgets, while showing the popups and the login cover is left to the components attached to them
 * or to the page.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The "Saved Data" page: its toolbar, info line, snapshot rows, the name popup and the delete dialog.</summary>
public static class SavedDataTemplates
{
    public const float INFO_HEIGHT = 30f;
    public static readonly Vector2 CARD_SIZE = new(460f, 180f);
    public const string USERNAME_HINT = "User name";
    public const string PASSWORD_HINT = "Password";

    /// <summary>
    /// Row is declared below and static fields initialise in text order, so this builder must not
    /// run before Row has been set.
    /// </summary>
    public static readonly Template Page = new("SavedDataPage", () =>
    {
        RectTransform page = ConsoleTemplates.Page("SavedDataPage");
        // Added before the toolbar because the button handlers below bind to this instance's
        // methods.
        ContentSavedData content = page.GameObject.AddComponent<ContentSavedData>();
        // With a store address the page works on the online store, behind its login.
        content.storage_type = LumbrixSettings.snapshot_store_url.Length > 0 ? SavedDataManager.SnapshotStorageType.Online : SavedDataManager.SnapshotStorageType.Local;
        RectTransform bar = ConsoleTemplates.Toolbar(page);
        content.sort_parameter_dropdown = Choice(bar, "SortParameter");
        content.sort_order_dropdown = Choice(bar, "SortOrder");
        ConsoleTemplates.ToolbarButton(bar, "RefreshButton", "Refresh").Clicked += content.CreateSnapshotEntries;
        ConsoleTemplates.ToolbarButton(bar, "WipeButton", "Wipe saved data").Clicked += content.OnResetClicked;
        Button create = ConsoleTemplates.ToolbarButton(bar, "NewSnapshotButton", "New snapshot");

        float top = 8f + ConsoleLook.TOOLBAR_HEIGHT;
        Label info = ConsoleWindow.Block(page.Transform, "InfoText", ConsoleLook.TEXT_SIZE);
        // The info line spans top + 4 to top + 34, and the list starts at top + 38, leaving a gap
        // of 4 on both sides of the text.
        ConsoleWindow.TopStrip(info.RectTransform, 10f, 10f, top + 4f, top + 4f + INFO_HEIGHT);
        content.info_text = info;
        ConsoleLook.List(page.Transform, top + 8f + INFO_HEIGHT, out RectTransform rows);
        content.snapshots_group = rows.Transform;
        content.row_template = Row;

        content.create_snapshot_popup = NamePopup(page);
        // Hooked only here, since the popup must exist before its Open method can be bound.
        create.Clicked += content.create_snapshot_popup.Open;
        content.popup = Dialog(page);
        content.login_screen = Login(page);
        return page.GameObject;
    });

    /// <summary>
    /// Sets the widgets but leaves the label empty and the buttons unhooked; the entry's Init does
    /// both once it knows its snapshot.
    /// </summary>
    public static readonly Template Row = new(nameof(SavedDataSnapshotEntry), () =>
    {
        RectTransform row = RectTransform.Create(nameof(SavedDataSnapshotEntry));
        row.SizeDelta = new Vector2(0f, ConsoleLook.ROW_HEIGHT);
        Label label = ConsoleLook.Text(row.Transform, "Label", "");
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(10f, 0f);
        // The text stops 220 before the right edge. Delete covers 104 to 8 from that edge and Load
        // 208 to 112, so 12 stay free between text and buttons.
        label.RectTransform.OffsetMax = new Vector2(-220f, 0f);
        SavedDataSnapshotEntry entry = row.GameObject.AddComponent<SavedDataSnapshotEntry>();
        entry.label = label;
        entry.load_button = RowButton(row, "LoadButton", "Load", -112f);
        entry.delete_button = RowButton(row, "DeleteButton", "Delete", -8f);
        return row.GameObject;
    });

    /// <summary>
    /// The offset _x is negative because it is measured from the row's right edge, at half its
    /// height.
    /// </summary>
    private static Button RowButton(RectTransform _row, string _name, string _caption, float _x)
    {
        Button button = ConsoleLook.Button(_row.Transform, _name, _caption);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(_x, 0f), new Vector2(96f, 34f));
        return button;
    }

    /// <summary>
    /// Creates the dropdown with an empty caption and no options; filling both is left to the page
    /// component.
    /// </summary>
    private static Dropdown Choice(RectTransform _bar, string _name)
    {
        Image face = ConsoleLook.Panel(_bar.Transform, _name, ConsoleLook.FIELD);
        face.RectTransform.SizeDelta = new Vector2(110f, ConsoleLook.TOOLBAR_HEIGHT);
        Dropdown dropdown = face.GameObject.AddComponent<Dropdown>();
        Label caption = ConsoleLook.Text(face.Transform, "Caption", "", alignment: Engine.Text.TextAlignment.Center);
        caption.RectTransform.Stretch(4f);
        dropdown.CaptionLabel = caption;
        dropdown.ListColor = ConsoleLook.FIELD;
        dropdown.TextColor = ConsoleLook.TEXT;
        dropdown.ChosenItemColor = ConsoleLook.BUTTON;
        return dropdown;
    }

    /// <summary>
    /// Returns a centred card that is already inactive, so whatever the callers add stays hidden
    /// until the card is activated.
    /// </summary>
    private static RectTransform Card(RectTransform _page, string _name)
    {
        Image card = ConsoleLook.Panel(_page.Transform, _name, ConsoleLook.CARD);
        card.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, CARD_SIZE);
        card.GameObject.SetActive(false);
        return card.RectTransform;
    }

    /// <summary>
    /// Places the pair at a quarter and three quarters of the card's width, 16 above its bottom
    /// edge. No handlers are attached here: Dialog hooks its own, and NamePopup passes the buttons
    /// to its popup.
    /// </summary>
    private static (Button cancel, Button confirm) Answers(RectTransform _card, string _confirm)
    {
        Button cancel = ConsoleLook.Button(_card.Transform, "CancelButton", "Cancel");
        cancel.GetComponent<RectTransform>()!.Place(new Vector2(0.25f, 0f), new Vector2(0f, 16f), new Vector2(150f, ConsoleLook.BUTTON_HEIGHT));
        Button confirm = ConsoleLook.Button(_card.Transform, "ConfirmButton", _confirm);
        confirm.GetComponent<RectTransform>()!.Place(new Vector2(0.75f, 0f), new Vector2(0f, 16f), new Vector2(150f, ConsoleLook.BUTTON_HEIGHT));
        return (cancel, confirm);
    }

    private static CreateSnapshotPopup NamePopup(RectTransform _page)
    {
        RectTransform card = Card(_page, nameof(CreateSnapshotPopup));
        ConsoleLook.Text(card.Transform, "Title", "Snapshot name").RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(420f, 28f));
        InputField field = Field(card, "InputField", -64f);
        CreateSnapshotPopup popup = card.GameObject.AddComponent<CreateSnapshotPopup>();
        (popup.cancel_button, popup.confirm_button) = Answers(card, "Save");
        popup.input_field = field;
        return popup;
    }

    /// <summary>
    /// The offset _y is measured from the parent's top edge and is negative downwards. In the login
    /// form, fields at -64 and -112 are 40 high, which leaves 8 between them.
    /// </summary>
    private static InputField Field(RectTransform _card, string _name, float _y, string _hint = "")
    {
        InputField field = ConsoleLook.Field(_card.Transform, _name, _hint);
        field.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, _y), new Vector2(420f, 40f));
        return field;
    }

    /// <summary>Covers the whole page until a login succeeds.</summary>
    private static LoginForm Login(RectTransform _page)
    {
        Image cover = ConsoleLook.Panel(_page.Transform, nameof(LoginForm), ConsoleLook.CARD);
        cover.RectTransform.Stretch();
        cover.GameObject.SetActive(false);
        // The cover itself serves as the card, so the offsets below count from the top of the
        // whole page and not from a centred box of CARD_SIZE.
        RectTransform card = cover.RectTransform;
        ConsoleLook.Text(card.Transform, "Title", "Log in to the snapshot store").RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(420f, 28f));
        LoginForm form = cover.GameObject.AddComponent<LoginForm>();
        form.username_input = Field(card, "UsernameInput", -64f, USERNAME_HINT);
        form.password_input = Field(card, "PasswordInput", -112f, PASSWORD_HINT);
        // Keeps the typed characters from being displayed.
        form.password_input.Masked = true;
        form.login_button = ConsoleLook.Button(card.Transform, "LoginButton", "Log in");
        form.login_button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -164f), new Vector2(150f, ConsoleLook.BUTTON_HEIGHT));
        Label info = ConsoleLook.Text(card.Transform, "InfoMessage", "", alignment: Engine.Text.TextAlignment.Center);
        info.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -214f), new Vector2(420f, 30f));
        // Starts empty, giving the form a place to write its messages.
        form.info_message = info;
        return form;
    }

    /// <summary>
    /// One dialog serves the whole page: the rows fetch it through the page component and pass
    /// their own text, captions and action to Present.
    /// </summary>
    private static ConfirmationDialogPopup Dialog(RectTransform _page)
    {
        RectTransform card = Card(_page, nameof(ConfirmationDialogPopup));
        ConfirmationDialogPopup dialog = card.GameObject.AddComponent<ConfirmationDialogPopup>();
        Label label = ConsoleLook.Text(card.Transform, "Label", "", alignment: Engine.Text.TextAlignment.Center);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(420f, 60f));
        dialog.label = label;
        (Button cancel, Button confirm) = Answers(card, "Delete");
        // Present receives captions for both buttons, so the dialog needs the labels inside them.
        // They are looked up among the children because Answers returns only the buttons.
        dialog.cancel_label = cancel.GameObject.GetComponentInChildren<Label>();
        dialog.confirm_label = confirm.GameObject.GetComponentInChildren<Label>();
        cancel.Clicked += dialog.Cancel;
        confirm.Clicked += dialog.Confirm;
        return dialog;
    }
}
