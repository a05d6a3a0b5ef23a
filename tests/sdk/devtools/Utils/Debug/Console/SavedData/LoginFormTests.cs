/*
 * Logs in to a snapshot store through the form that covers the "Saved Data" page, with a local
 * HTTPS server giving the answers. The constructor starts the server, hands its address to the
 * game and opens the tab, so each test begins with the form showing. Route answers every request
 * from loginStatus, which a test changes to turn refusal into success. Type and Submit act through
 * taps and the keyboard, and Submit returns only when the form has dropped its waiting message.
 */
using System;
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Lumbrix.SavedDataManager;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.LocalHttpsStore;

namespace Zephlings.Tests.Sdk.Devtools.Console;

/// <summary>The "Saved Data" tab with a store address: the login form over the page, driven by taps and typing.</summary>
public sealed class LoginFormTests : IDisposable
{
    private const string PASSWORD = "hunter two";

    private readonly ConsoleGame rig;
    private readonly LocalHttpsStore store;
    /// <summary>
    /// Route reads this at each request, so a change in mid-test affects the next login. Each test
    /// has its own instance and starts from a refusal.
    /// </summary>
    private string loginStatus = "failed";

    public LoginFormTests()
    {
        // The store has to exist before the game, which takes its address, and its certificate
        // must be trusted before the first login is sent.
        store = new LocalHttpsStore(Route);
        rig = new ConsoleGame(snapshotStore: store.Url);
        WebRequest.TrustCertificate(store.Certificate);
        rig.Game.AtTitle();
        rig.Unlock();
        rig.OpenTab("Saved Data");
    }

    public void Dispose()
    {
        store.Dispose();
        rig.Dispose();
    }

    private ContentSavedData Page => rig.Window.content_saved_data!;

    private LoginForm Form => Page.login_screen!;

    /// <summary>
    /// The list answer names the older snapshot first, so a page that kept the server's order would
    /// fail the newest-first check. Paths other than login and list get a refusal.
    /// </summary>
    private Answer Route(Request request) => request.Path switch
    {
        GameSnapshotController.PATH_LOGIN => Answer.Json("{\"status\":\"" + loginStatus + "\",\"SID\":\"" + (loginStatus == "success" ? "dG9rZW4" : "") + "\"}"),
        GameSnapshotController.PATH_GET => Answer.Json("{\"status\":\"success\",\"files\":[{\"name\":\"older\",\"creation_date\":\"2026-11-01 08:00:00\",\"url\":\"" +
            store.Url + "/f/older.zip\"},{\"name\":\"newer\",\"creation_date\":\"2026-12-01 08:00:00\",\"url\":\"" + store.Url + "/f/newer.zip\"}]}"),
        _ => Answer.Json("{\"status\":\"failed\"}"),
    };

    /// <summary>
    /// The tap gives the field the focus that typing needs; the frame afterwards lets the drawn
    /// label catch up.
    /// </summary>
    private void Type(InputField field, string text)
    {
        rig.Game.Tap(field.GameObject);
        rig.Game.Typing.Type(text);
        rig.Game.StepFrames(1);
    }

    private void Submit()
    {
        rig.Game.Tap(Form.login_button!.GameObject);
        // When the form refuses the input by itself, its message is already a different one and
        // the wait ends at once.
        rig.Game.StepUntilAnswered(() => Form.info_message!.Text != "Authenticating...", "the login is answered");
    }

    [Fact]
    public void A_failed_login_clears_both_fields_and_a_successful_one_lists_the_store_newest_first_and_closes_the_form()
    {
        Assert.Equal(SnapshotStorageType.Online, Page.storage_type);
        Assert.True(Form.GameObject.ActiveInHierarchy);
        Submit();
        Assert.Equal("Username/password cannot be empty.", Form.info_message!.Text);
        // Empty fields are refused in the form itself, so no request may have reached the server.
        Assert.Empty(store.Requests);

        Type(Form.username_input!, "dev");
        Type(Form.password_input!, PASSWORD);
        // The password has ten characters, its space included, so the label must begin with ten
        // mask characters; anything after them is left open.
        Assert.StartsWith(new string(InputField.MASK_CHAR, PASSWORD.Length), Form.password_input!.TextLabel!.Text);
        Assert.DoesNotContain("hunter", Form.password_input.TextLabel.Text);
        Submit();
        Assert.Equal(("Authentication failed.", Color.Red), (Form.info_message.Text, Form.info_message.Color));
        // A refusal empties both fields, which is why the name and password are typed again for
        // the next try.
        Assert.Equal(("", ""), (Form.username_input!.Text, Form.password_input.Text));

        loginStatus = "success";
        Type(Form.username_input, "dev");
        Type(Form.password_input, PASSWORD);
        Submit();
        Assert.Equal(("Authenticated successfully.", Color.Green), (Form.info_message.Text, Form.info_message.Color));
        // The list comes from a request of its own after the login, so it needs a second wait.
        rig.Game.StepUntilAnswered(() => Page.entries.Count == 2, "the store's snapshots are listed");
        Assert.Equal(new[] { "newer", "older" }, Page.entries.Select(e => e.GetSnapshot()!.name));
        // The form stays up for a moment to show its success message, so the test goes just past
        // that delay.
        rig.Game.StepSeconds(LoginForm.CLOSE_DELAY_SECONDS + 0.1f);
        Assert.False(Form.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(rig.Game.Log.Lines, l => l.Message.Contains(PASSWORD) || l.Message.Contains("dG9rZW4"));
    }

    [Fact]
    public void A_communication_failure_keeps_the_fields_and_shows_red_on_the_page()
    {
        // Plain HTTP to a port that expects HTTPS makes the exchange itself fail, which differs
        // from a login the server refuses.
        LumbrixSettings.snapshot_store_url = store.Url.Replace("https://", "http://");
        Type(Form.username_input!, "dev");
        Type(Form.password_input!, PASSWORD);
        Submit();
        Assert.Equal("Failed communicating with server.", Form.info_message!.Text);
        // Unlike after a refusal, the typed values stay, so the user can try again without
        // retyping.
        Assert.Equal(("dev", PASSWORD), (Form.username_input!.Text, Form.password_input!.Text));
        Assert.Equal(("Failed communicating with server.", Color.Red), (Page.info_text!.Text, Page.info_text.Color));
    }

    [Fact]
    public void Each_empty_field_names_what_it_takes_and_its_hint_gives_way_to_the_typing()
    {
        // Seeing the hints drawn first gives the later checks for their absence a meaning.
        Assert.Contains(SavedDataTemplates.USERNAME_HINT, rig.Game.DrawList.Texts());
        Assert.Contains(SavedDataTemplates.PASSWORD_HINT, rig.Game.DrawList.Texts());

        Type(Form.username_input!, "dev");
        Type(Form.password_input!, PASSWORD);
        Assert.DoesNotContain(SavedDataTemplates.USERNAME_HINT, rig.Game.DrawList.Texts());
        Assert.DoesNotContain(SavedDataTemplates.PASSWORD_HINT, rig.Game.DrawList.Texts());
        Assert.Contains("dev", rig.Game.DrawList.Texts());
    }
}
