/*
 * Collects a snapshot name and hands it to whoever listens to ConfirmedEvent. Open starts with an
 * empty field, each edit goes through OnInputChanged, which stores the text and sets whether the
 * confirm button can be pressed, and either answer hides the popup before raising its event. The
 * button and field handlers are attached only while the popup is active.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>Asks the new snapshot's name; confirming is possible only for a name the snapshot store takes.</summary>
public sealed class CreateSnapshotPopup : Behaviour
{
    /// <summary>What a file name may not hold here, and the backslash.</summary>
    public static readonly IReadOnlySet<char> invalid_chars = new HashSet<char>(Path.GetInvalidFileNameChars()) { '\\', '/' };

    /// <summary>
    /// Carries the text as typed, outer spaces included; the listener trims it.
    /// </summary>
    public event Action<string>? ConfirmedEvent;
    public event Action? CanceledEvent;

    public Button? cancel_button { get; set; }
    public Button? confirm_button { get; set; }
    public InputField? input_field { get; set; }
    public string input_text { get; private set; } = "";

    /// <summary>Not blank, none of <see cref="invalid_chars"/>, and a plain folder name once its outer spaces go.</summary>
    public static bool ValidateInput(string _text)
    {
        if (string.IsNullOrWhiteSpace(_text)) return false;
        // Looks at the untrimmed text, so an invalid character at either end also refuses the
        // name. For " run 1 " the store is then asked about "run 1".
        foreach (char c in _text)
            if (invalid_chars.Contains(c)) return false;
        return SavedDataManager.GameSnapshotController.IsValidSnapshotName(_text.Trim());
    }

    public void Open()
    {
        input_field?.SetTextWithoutNotify("");
        // Called by hand because the field was emptied without notification; otherwise input_text
        // would keep the previous name and the confirm button its previous state.
        OnInputChanged("");
        GameObject.SetActive(true);
    }

    protected override void OnActivate()
    {
        if (cancel_button != null) cancel_button.Clicked += OnCanceled;
        if (confirm_button != null) confirm_button.Clicked += OnConfirmed;
        if (input_field != null) input_field.ValueChanged += OnInputChanged;
    }

    protected override void OnDeactivate()
    {
        if (cancel_button != null) cancel_button.Clicked -= OnCanceled;
        if (confirm_button != null) confirm_button.Clicked -= OnConfirmed;
        if (input_field != null) input_field.ValueChanged -= OnInputChanged;
    }

    public void OnInputChanged(string _text)
    {
        input_text = _text;
        if (confirm_button != null) confirm_button.Interactable = ValidateInput(_text);
    }

    public void OnConfirmed()
    {
        // Checked again because this method is public and can be called without the button.
        if (!ValidateInput(input_text)) return;
        GameObject.SetActive(false);
        ConfirmedEvent?.Invoke(input_text);
    }

    public void OnCanceled()
    {
        GameObject.SetActive(false);
        CanceledEvent?.Invoke();
    }
}
