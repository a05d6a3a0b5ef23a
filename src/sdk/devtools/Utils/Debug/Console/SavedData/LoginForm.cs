/*
 * Signs the user in to the online snapshot store. The button starts Submit, which refuses blank
 * input, waits for GameSnapshotController.Authenticate and shows each stage on the info line. A
 * success raises LoggedInEvent, on which the owning tab lists its snapshots, and then hides the
 * form; every other outcome leaves it open for another try. While shown, the form also displays
 * the messages of NotAuthenticatedActionEvent.
 */
using System;
using System.Collections;
using System.Threading.Tasks;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Widgets;
using Lumbrix.SavedDataManager;
using Lumbrix.SavedDataManager.Data;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The online store's login, shown over the page until a login succeeds. The password field is masked; neither
/// field's text is kept once the form closes or a login fails.
/// </summary>
public sealed class LoginForm : Behaviour
{
    /// <summary>How long "Authenticated successfully." stays before the form closes.</summary>
    public const float CLOSE_DELAY_SECONDS = 0.5f;

    public event Action? LoggedInEvent;

    public InputField? username_input { get; set; }
    public InputField? password_input { get; set; }
    public Button? login_button { get; set; }
    public Label? info_message { get; set; }

    protected override void OnCreate()
    {
        if (login_button != null) login_button.Clicked += OnSubmitForm;
    }

    protected override void OnActivate()
    {
        GameSnapshotController.NotAuthenticatedActionEvent += OnNotAuthenticatedAction;
        ResetInputFields();
        ResetInfoText();
    }

    protected override void OnDeactivate()
    {
        GameSnapshotController.NotAuthenticatedActionEvent -= OnNotAuthenticatedAction;
        ResetInputFields();
        ResetInfoText();
    }

    public void Show(GameSnapshotController.Message? _message = null)
    {
        // Activation comes before the message, because OnActivate blanks the info line and would
        // wipe a text set earlier.
        GameObject.SetActive(true);
        if (_message is { } message) SetInfoText(message);
    }

    public void SetInfoText(GameSnapshotController.Message _message)
    {
        if (info_message == null) return;
        info_message.Text = _message.text;
        info_message.Color = _message.GetTextColor();
    }

    public void OnNotAuthenticatedAction(GameSnapshotController.Message _message) => Show(_message);

    /// <summary>
    /// The texts are read at the press and passed by value, so editing or emptying the fields later
    /// does not change the running attempt.
    /// </summary>
    public void OnSubmitForm() => StartRoutine(Submit(username_input?.Text ?? "", password_input?.Text ?? ""));

    public static bool ValidateInput(string _username, string _password) => !string.IsNullOrWhiteSpace(_username) && !string.IsNullOrWhiteSpace(_password);

    public void ResetInputFields()
    {
        username_input?.SetTextWithoutNotify("");
        password_input?.SetTextWithoutNotify("");
    }

    /// <summary>
    /// Goes through SetInfoText with an empty message, so the colour returns to that of Info along
    /// with the text.
    /// </summary>
    public void ResetInfoText() => SetInfoText(new GameSnapshotController.Message("", GameSnapshotController.Message.Type.Info));

    private IEnumerator Submit(string _username, string _password)
    {
        SetInfoText(new GameSnapshotController.Message("Authenticating...", GameSnapshotController.Message.Type.Info));
        if (!ValidateInput(_username, _password))
        {
            SetInfoText(new GameSnapshotController.Message("Username/password cannot be empty.", GameSnapshotController.Message.Type.Error));
            yield break;
        }
        Task<LoginResponse?> login = GameSnapshotController.Authenticate(_username, _password);
        yield return new WaitUntil(() => login.IsCompleted);
        // The result is read only from a task that succeeded, since GetResult would throw for a
        // failed or cancelled one. Those cases become null and are reported like a null answer, as
        // a communication failure.
        LoginResponse? response = login.IsCompletedSuccessfully ? login.GetAwaiter().GetResult() : null;
        if (response is null)
        {
            SetInfoText(new GameSnapshotController.Message("Failed communicating with server.", GameSnapshotController.Message.Type.Error));
            yield break;
        }
        switch (response.status)
        {
            case ResponseCodes.STATUS_SUCCESS:
                SetInfoText(new GameSnapshotController.Message("Authenticated successfully.", GameSnapshotController.Message.Type.Success));
                // Raised before the delay, so listeners can start loading while the success
                // message is still on show.
                LoggedInEvent?.Invoke();
                yield return new WaitForSeconds(CLOSE_DELAY_SECONDS);
                // Hiding the form runs OnDeactivate, which empties both fields and the info line.
                GameObject.SetActive(false);
                break;
            case ResponseCodes.STATUS_FAILED:
                SetInfoText(new GameSnapshotController.Message("Authentication failed.", GameSnapshotController.Message.Type.Error));
                // The form stays active here, so OnDeactivate does not empty the fields and this
                // call does. The info line is left alone to keep the failure readable.
                ResetInputFields();
                break;
            // A null status ends up here as well and is logged as empty text.
            default:
                SetInfoText(new GameSnapshotController.Message("Unhandled response from server.", GameSnapshotController.Message.Type.Error));
                Log.Warning("Unhandled login response with status: {0}", Log.Clip(response.status ?? ""));
                break;
        }
    }
}
