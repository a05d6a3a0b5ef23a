/*
 * Runs the snapshot controller's online calls (login, list, upload, load, delete) in a real game
 * against a loopback HTTPS server. The constructor starts the server, makes the game trust its
 * certificate, points the settings at it and collects the controller's events in fields that the
 * tests assert on. Route answers each request by path, unless a test sets Override, which then
 * answers everything. Calls go through Await, which steps the game until the task ends. Apart from
 * the login tests and the check for a missing token, each test logs in first, so the login is the
 * first entry in store.Requests.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Text;
using System.Threading.Tasks;
using Engine.Platform;
using Lumbrix;
using Lumbrix.SavedDataManager;
using Lumbrix.SavedDataManager.Data;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.LocalHttpsStore;

namespace Zephlings.Tests.Sdk.Devtools.SavedDataManager;

/// <summary>The online snapshot client in a real game against a loopback HTTPS store.</summary>
public sealed class OnlineSnapshotStoreTests : IDisposable
{
    /// <summary>
    /// Contains '-', '_' and '=', which the query assertions below expect to arrive unescaped.
    /// </summary>
    private const string TOKEN = "c2Vzc2lvbg-_==";
    /// <summary>
    /// Mixes an ampersand, a space, a non-ASCII letter and a slash, so a header sent without
    /// escaping would differ from the expected value.
    /// </summary>
    private const string PASSWORD = "p&ss wörd/1";

    private readonly SceneHarness game = new SceneHarness().AtTitle();
    private readonly LocalHttpsStore store;
    private readonly List<GameSnapshotController.Message> messages = new();
    private readonly List<GameSnapshotController.Message> notAuthenticated = new();
    private readonly List<GameSnapshot> deleted = new();
    private int failures;
    private byte[] uploaded = Array.Empty<byte>();
    /// <summary>
    /// What Route serves for any path that is not one of the controller's four, such as
    /// /files/x.zip. It is read per request, so a test can change it between loads.
    /// </summary>
    private Answer download = new(200, "application/zip", Array.Empty<byte>());

    public OnlineSnapshotStoreTests()
    {
        // The field initializers have already brought the game to the title. The store must exist
        // before the next two lines, which need its certificate and address.
        store = new LocalHttpsStore(Route);
        WebRequest.TrustCertificate(store.Certificate);
        LumbrixSettings.snapshot_store_url = store.Url;
        GameSnapshotController.MessageEvent += messages.Add;
        GameSnapshotController.NotAuthenticatedActionEvent += notAuthenticated.Add;
        GameSnapshotController.OnSnapshotDeletedEvent += deleted.Add;
        GameSnapshotController.FailedCommunicatingWithServerEvent += () => failures++;
    }

    public void Dispose()
    {
        store.Dispose();
        game.Dispose();
    }

    private Func<Request, Answer>? Override { get; set; }

    private Answer Route(Request request)
    {
        // Takes precedence over the login path too, so a test that needs a session calls LogIn
        // before setting Override.
        if (Override is not null) return Override(request);
        // The listing puts "b" before "a", although "a" is newer and first by name, so sorting by
        // either would show. The two dates differ in form, one with a space and one with a 'T'.
        return request.Path switch
        {
            GameSnapshotController.PATH_LOGIN => Answer.Json("{\"status\":\"success\",\"SID\":\"" + TOKEN + "\"}"),
            GameSnapshotController.PATH_GET => Answer.Json("{\"status\":\"success\",\"files\":[{\"name\":\"b\",\"creation_date\":\"2026-12-01 10:00:00\",\"url\":\"" +
                store.Url + "/files/b.zip\"},{\"name\":\"a\",\"creation_date\":\"2026-12-02T09:30:00\",\"url\":\"" + store.Url + "/files/a.zip\"}]}"),
            GameSnapshotController.PATH_UPLOAD => Keep(request),
            GameSnapshotController.PATH_DELETE => Answer.Json("{\"status\":\"success\"}"),
            _ => download,
        };
    }

    private Answer Keep(Request request)
    {
        // Keeps the whole multipart body, from which ArchiveOf later cuts the zip to serve it back
        // as a download.
        uploaded = request.Body;
        return Answer.Json("{\"status\":\"success\"}");
    }

    private T Await<T>(Task<T> task)
    {
        // The controller's work needs game frames, so blocking on the task here could wait for
        // ever. GetResult is called only once the task is complete and rethrows its own exception,
        // not an AggregateException.
        game.StepUntilAnswered(() => task.IsCompleted, "the store answers");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Turns a plain task into a Task&lt;int&gt; for the overload above. The continuation runs
    /// however the task ends, so an exception in it does not surface here; callers check messages,
    /// events and counters instead.
    /// </summary>
    private void Await(Task task) => Await(task.ContinueWith(_ => 0, TaskScheduler.Default));

    /// <summary>
    /// Authenticate answers null when the communication fails, so a failed login stops the test
    /// here.
    /// </summary>
    private void LogIn() => Assert.Equal(ResponseCodes.STATUS_SUCCESS, Await(GameSnapshotController.Authenticate("dev user", PASSWORD))!.status);

    private static GameSnapshot Online(string name) => new(SnapshotStorageType.Online, DateTime.MinValue, name, "");

    private GameSnapshotController.Message Last => messages.Last();

    [Fact]
    public void Login_sends_encoded_headers_keeps_the_token_and_lists_in_the_stores_order_without_logging_secrets()
    {
        LogIn();
        Request login = Assert.Single(store.Requests);
        Assert.Equal("dev%20user", login.Headers["login-username"]);
        Assert.Equal(Uri.EscapeDataString(PASSWORD), login.Headers["login-password"]);
        Assert.Equal(TOKEN, GameSnapshotController.session_token);

        IReadOnlyList<GameSnapshot> listed = Await(GameSnapshotController.GetSnapshots(SnapshotStorageType.Online));
        // The order is the server's own, neither by date nor by name.
        Assert.Equal(new[] { "b", "a" }, listed.Select(s => s.name));
        Assert.Equal(new DateTime(2026, 12, 2, 9, 30, 0), listed[1].creation_date);
        Assert.Equal(store.Url + "/files/a.zip", listed[1].path);
        // Request 0 was the login, so 1 is the listing. The token opens the query bare, with no
        // parameter name before it.
        Assert.Equal(TOKEN + "&bundle_id=" + Application.Identifier, store.Requests[1].Query);

        // The fragment "ss w" catches the plain password even if its '&' or 'ö' was written
        // differently. The escaped form has %20 for the space, so it needs its own check.
        Assert.DoesNotContain(game.Log.Lines, l => l.Message.Contains(TOKEN) || l.Message.Contains("ss w") || l.Message.Contains(Uri.EscapeDataString(PASSWORD)));
        Assert.DoesNotContain(Directory.EnumerateFiles(game.DataFolderPath, "*", SearchOption.AllDirectories),
            f => File.ReadAllText(f).Contains(TOKEN) || File.ReadAllText(f).Contains(PASSWORD));
    }

    /// <summary>
    /// Pairs a login answer with the token that should be kept, null meaning none. The token goes
    /// into the query unescaped, so "abc&amp;bundle_id=other" would add a parameter of its own; a
    /// space is refused as well, while '+', '/', '=', '-' and '_' pass.
    /// </summary>
    public static TheoryData<string, string?> LoginAnswers => new()
    {
        { "{\"status\":\"failed\",\"SID\":\"\"}", null },
        { "{\"status\":\"success\",\"SID\":\"abc&bundle_id=other\"}", null },
        { "{\"status\":\"success\",\"SID\":\"abc def\"}", null },
        { "{\"status\":\"success\",\"SID\":\"QUJD+/=-_\"}", "QUJD+/=-_" },
    };

    [Theory]
    [MemberData(nameof(LoginAnswers))]
    public void Only_a_token_of_base64_characters_counts(string answer, string? kept)
    {
        Override = _ => Answer.Json(answer);
        Await(GameSnapshotController.Authenticate("dev", PASSWORD));
        Assert.Equal(kept, GameSnapshotController.session_token);
        Assert.Equal(kept is not null, GameSnapshotController.HasSessionToken());
    }

    [Fact]
    public void Login_follows_no_redirect_and_an_untrusted_certificate_or_http_address_fails_without_a_request()
    {
        // The redirect points away from the store. The null result and the failure count show that
        // the 302 itself is treated as a failure.
        Override = _ => new Answer(302, null, Array.Empty<byte>(), "https://127.0.0.1:1/elsewhere");
        Assert.Null(Await(GameSnapshotController.Authenticate("dev", PASSWORD)));
        Assert.Single(store.Requests);
        Assert.Equal(1, failures);
        Assert.False(GameSnapshotController.HasSessionToken());

        // Only the scheme changes; host and port still lead to the running store. The request
        // count staying at one shows that no login was received over http.
        LumbrixSettings.snapshot_store_url = store.Url.Replace("https://", "http://");
        Assert.Null(Await(GameSnapshotController.Authenticate("dev", PASSWORD)));
        Assert.Single(store.Requests);
        Assert.Equal(2, failures);

        // The https address is put back first, so the missing trust is the only reason left for
        // the third failure.
        LumbrixSettings.snapshot_store_url = store.Url;
        WebRequest.TrustCertificate(null);
        Assert.Null(Await(GameSnapshotController.Authenticate("dev", PASSWORD)));
        Assert.Single(store.Requests);
        Assert.Equal(3, failures);
    }

    [Fact]
    public void Without_a_token_or_after_it_expired_the_listing_is_empty_and_not_authenticated_is_reported()
    {
        // Nobody has logged in yet, so the call must be answered locally, without a request.
        Assert.Empty(Await(GameSnapshotController.GetOnlineSnapshots()));
        Assert.Empty(store.Requests);
        Assert.Equal(GameSnapshotController.not_authenticated_message, Assert.Single(notAuthenticated));

        LogIn();
        Override = _ => Answer.Json("{\"status\":\"unauthenticated\"}");
        Assert.Empty(Await(GameSnapshotController.GetOnlineSnapshots()));
        // One report from the call without a token and one from the expired session.
        Assert.Equal(2, notAuthenticated.Count);

        Override = _ => Answer.Json("{\"status\":\"failed\"}");
        Assert.Empty(Await(GameSnapshotController.GetOnlineSnapshots()));
        Assert.Equal(new GameSnapshotController.Message("Failed retrieving snapshots from server", GameSnapshotController.Message.Type.Error), Last);
    }

    [Fact]
    public void An_uploaded_snapshot_restores_the_coins_and_hostile_or_mistyped_downloads_keep_the_game()
    {
        LogIn();
        // A name that climbs out of its folder is refused before anything is sent: the login
        // remains the only request.
        Await(GameSnapshotController.CreateSnapshotOnline("../out"));
        Assert.Equal(GameSnapshotController.Message.Type.Error, Last.type);
        Assert.Single(store.Requests);
        CoinsBar.AddCoins(40);
        int coins = CoinsBar.GetCoinsCount();
        Task upload = GameSnapshotController.CreateSnapshotOnline("my snap");
        Await(upload);
        Assert.Equal(new GameSnapshotController.Message("Successfully uploaded game snapshot to server.", GameSnapshotController.Message.Type.Success), Last);
        Request post = store.Requests.Last();
        Assert.Equal("POST", post.Method);
        Assert.Equal(GameSnapshotController.PATH_UPLOAD, post.Path);
        Assert.Equal(TOKEN + "&bundle_id=" + Application.Identifier, post.Query);
        // Latin1 maps each byte to one character, so the binary zip inside the body cannot upset
        // the text checks.
        string form = Encoding.Latin1.GetString(uploaded);
        // Skip(1) drops what precedes the first header, leaving one piece per part; the form must
        // have exactly one.
        Assert.Single(form.Split("Content-Disposition:").Skip(1));
        Assert.Contains("name=\"my snap\"; filename=\"my snap.zip\"", form);
        Assert.Contains("Content-Type: application/zip", form);
        Assert.Empty(GameSnapshotController.GetLocalSnapshots());
        // The upload goes through a temporary local snapshot named by a GUID. It must be deleted
        // afterwards, and its folder under the temp path with it.
        GameSnapshot temporary = Assert.Single(deleted);
        Assert.Equal(SnapshotStorageType.Local, temporary.storage_type);
        Assert.True(Guid.TryParse(temporary.name, out _));
        Assert.False(Directory.Exists(Path.Combine(Path.GetTempPath(), temporary.name)));

        byte[] archive = ArchiveOf(uploaded);
        // Moves the game away from the uploaded state, so a refused load (count stays at later)
        // and a real restore (count returns to coins) can be told apart.
        CoinsBar.AddCoins(500);
        int later = CoinsBar.GetCoinsCount();
        // The first case carries the good archive and fails only because of the charset parameter
        // after the content type. The same bytes load below with the bare type.
        foreach ((Answer answer, string text) in new[]
        {
            (new Answer(200, "application/zip; charset=utf-8", archive), "Unknown content-type for received file."),
            (new Answer(200, "application/zip", Hostile()), "Failed to load 'my snap'"),
            (Answer.Json("{\"status\":\"failed\"}"), "Server failed to return a snapshot."),
        })
        {
            download = answer;
            Await(GameSnapshotController.LoadOnline(new GameSnapshot(SnapshotStorageType.Online, DateTime.MinValue, "my snap", store.Url + "/files/x.zip")));
            Assert.Equal(text, Last.text);
            Assert.Equal(later, CoinsBar.GetCoinsCount());
        }
        // The data folder's parent is where the "../evil.txt" entry would land if it were
        // extracted as named.
        Assert.False(File.Exists(Path.Combine(game.DataFolderPath, "..", "evil.txt")));

        download = new Answer(200, "application/zip", archive);
        Await(GameSnapshotController.LoadOnline(new GameSnapshot(SnapshotStorageType.Online, DateTime.MinValue, "my snap", store.Url + "/files/x.zip")));
        Assert.Equal(new GameSnapshotController.Message("Loaded 'my snap' snapshot", GameSnapshotController.Message.Type.Success), Last);
        game.AtTitle();
        Assert.Equal(coins, CoinsBar.GetCoinsCount());
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    public void A_special_file_standing_in_for_the_zipped_upload_is_refused_with_an_error_and_nothing_is_sent(string standIn)
    {
        // The refusal is also recorded as a hook failure of the controller, which is asserted
        // below.
        game.ExpectHookFailures = true;
        LogIn();
        // Swaps the file at the moment the controller logs that the zip is written, before it is
        // read for the upload.
        Log.MessageLogged += (_, line) =>
        {
            if (line != GameSnapshotController.ZIPPED_LINE) return;
            // The GUID is the text between the first two quotes: "Created 'abc' ..." splits into
            // "Created ", "abc" and the rest, so index 1 is "abc".
            string guid = messages.Last(m => m.text.StartsWith("Created '", StringComparison.Ordinal)).text.Split('\'')[1];
            string archive = Path.Combine(Path.GetTempPath(), guid, "swapped.zip");
            // The path must be free, since neither mkfifo nor the symbolic link replaces an
            // existing file. Reading a pipe without a writer would block and /dev/zero never ends,
            // so a missing check would hang the upload.
            File.Delete(archive);
            if (standIn == "pipe")
            {
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", archive);
                mkfifo.WaitForExit();
                Assert.Equal(0, mkfifo.ExitCode);
            }
            else File.CreateSymbolicLink(archive, "/dev/zero");
        };

        Await(GameSnapshotController.CreateSnapshotOnline("swapped"));

        Assert.Equal(new GameSnapshotController.Message("Failed creating snapshot. Check console for details.", GameSnapshotController.Message.Type.Error), Last);
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("swapped.zip is not a regular file"));
        Assert.Equal(typeof(GameSnapshotController), Assert.Single(game.Host.HookFailures).OwnerType);
        Assert.DoesNotContain(store.Requests, r => r.Path == GameSnapshotController.PATH_UPLOAD);
        // The temporary snapshot is cleaned up after a failure just as after a success.
        GameSnapshot temporary = Assert.Single(deleted);
        Assert.False(Directory.Exists(Path.Combine(Path.GetTempPath(), temporary.name)));
        Assert.Empty(GameSnapshotController.GetLocalSnapshots());
    }

    [Fact]
    public void Delete_sends_the_encoded_name_and_reports_each_answer()
    {
        LogIn();
        Await(GameSnapshotController.RemoveSnapshotOnline(Online("old & new")));
        // Unescaped, the '&' would end the file parameter after "old ".
        Assert.EndsWith("&file=old%20%26%20new", store.Requests.Last().Query);
        Assert.Equal("old & new", Assert.Single(deleted).name);

        Override = _ => Answer.Json("{\"status\":\"nonsense\"}");
        Await(GameSnapshotController.RemoveSnapshotOnline(Online("x")));
        Assert.Equal("Unhandled response from server", Last.text);
        Override = _ => new Answer(500, "text/plain", Encoding.UTF8.GetBytes("down"));
        Await(GameSnapshotController.RemoveSnapshotOnline(Online("x")));
        // Only the 500 answer counts as failed communication; the unknown status before it gave a
        // message. Neither raised the deleted event, so the count below is still one.
        Assert.Equal(1, failures);
        Assert.Single(deleted);
    }

    /// <summary>The file part's bytes inside a multipart body.</summary>
    private static byte[] ArchiveOf(byte[] form)
    {
        // Looks for the zip's opening signature, 'P', 'K', 3, 4, moving from one 'P' to the next
        // past those in the part headers.
        int start = Array.IndexOf(form, (byte)'P');
        while (!(form[start + 1] == 'K' && form[start + 2] == 3 && form[start + 3] == 4)) start = Array.IndexOf(form, (byte)'P', start + 1);
        // Searches backwards for the line break and dashes of the closing boundary, because
        // compressed data could contain the same four bytes earlier. It starts four from the end
        // since each test reads four bytes; the range excludes the line break.
        int end = form.Length - 4;
        while (!(form[end] == '\r' && form[end + 1] == '\n' && form[end + 2] == '-' && form[end + 3] == '-')) end--;
        return form[start..end];
    }

    private static byte[] Hostile()
    {
        using var memory = new MemoryStream();
        // The archive's directory is written when this block disposes it, so the bytes are taken
        // only afterwards.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, true))
        {
            // The harmless entry comes first, so the archive is not bad from its start. Each
            // writer is closed before the next entry, as create mode allows one open entry at a
            // time.
            using (var writer = new StreamWriter(zip.CreateEntry("ok.txt").Open())) writer.Write("fine");
            using (var writer = new StreamWriter(zip.CreateEntry("../evil.txt").Open())) writer.Write("escape");
        }
        return memory.ToArray();
    }
}
