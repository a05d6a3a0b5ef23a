/*
 * Holds one pair of callbacks at a time: Present stores them and shows the dialog, then Cancel or
 * Confirm passes its own field to Answer.
 */
using System;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>A confirm-or-cancel dialog; each answer runs its callback once and hides the dialog.</summary>
public sealed class ConfirmationDialogPopup : Behaviour
{
    private Action? onCancel;
    private Action? onConfirm;

    public Label? label { get; set; }
    public Label? cancel_label { get; set; }
    public Label? confirm_label { get; set; }

    public void Present(string _label, string _cancel_label, string _confirm_label, Action? _on_cancel, Action? _on_confirm)
    {
        if (label != null) label.Text = _label;
        if (cancel_label != null) cancel_label.Text = _cancel_label;
        if (confirm_label != null) confirm_label.Text = _confirm_label;
        onCancel = _on_cancel;
        onConfirm = _on_confirm;
        GameObject.SetActive(true);
    }

    public void Cancel() => Answer(ref onCancel);

    public void Confirm() => Answer(ref onConfirm);

    private void Answer(ref Action? _callback)
    {
        // Copied first, because _callback refers to one of the two fields cleared below. The call
        // comes last, so a callback may Present the dialog again without its new callbacks being
        // wiped or the dialog hidden.
        Action? callback = _callback;
        onCancel = null;
        onConfirm = null;
        GameObject.SetActive(false);
        callback?.Invoke();
    }
}
