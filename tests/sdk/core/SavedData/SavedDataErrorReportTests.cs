/*
 * Runs a small HTTP server on the loopback address and checks the error reports that SavedData
 * sends to it. The constructor starts the server loop, which parses each report's query into a
 * shared list and then releases a semaphore once. Tests take the reports out through NextQuery, or
 * wait on the semaphore to show that none came. xUnit makes a new instance for each test, so
 * listener, list and semaphore are not shared between tests.
 */
using System;
using System.Collections.Generic;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class SavedDataErrorReportTests : IDisposable
{
    private readonly HttpListener listener;
    private readonly List<NameValueCollection> queries = new();
    private readonly SemaphoreSlim received = new(0);
    private readonly string baseUrl;

    public SavedDataErrorReportTests()
    {
        (listener, int port) = LocalHttpServer.Listen();
        baseUrl = $"http://127.0.0.1:{port}";
        // Nothing awaits this loop. It ends when Dispose closes the listener, because the pending
        // wait then throws and Serve returns.
        _ = Task.Run(Serve);
    }

    [Fact]
    public void An_unreadable_file_is_reported_with_every_value_percent_encoded()
    {
        using var game = new SceneHarness();
        LumbrixSettings.web_api_url = baseUrl;
        string path = SavedDataFiles.Main;
        // The text fails as JSON and also carries a parameter of its own. If it reached the
        // address unencoded, param1 would read "saved_data_error_v2,forged", since a
        // NameValueCollection joins repeated names with a comma.
        System.IO.File.WriteAllText(path, "not json&param1=forged");

        SavedData.Init();

        NameValueCollection query = NextQuery();
        Assert.Equal("test", query["title"]);
        Assert.Equal("com.lumbrix.zephlings", query["bundle_id"]);
        Assert.Equal("saved_data_error_v2", query["param1"]);
        Assert.Equal("error_message", query["param2"]);
        Assert.StartsWith("SavedData::GetSavedData: Failed To read " + path + " ", query["event_data"]);
        Assert.Equal(5, query.Count);
    }

    [Fact]
    public void A_message_cannot_add_parameters_and_at_most_five_reports_go_out()
    {
        using var game = new SceneHarness();
        LumbrixSettings.web_api_url = baseUrl;
        for (int i = 0; i < 8; i++) SavedData.SendError($"broken #{i}&param1=forged&title=x y+z");

        for (int i = 0; i < SavedData.ERROR_LIMIT; i++)
        {
            NameValueCollection query = NextQuery();
            Assert.Equal("saved_data_error_v2", query["param1"]);
            // The digit is left open because reports may arrive in another order than they were
            // sent. The plus sign must be encoded, or it would decode as a space.
            Assert.Matches("^broken #[0-7]&param1=forged&title=x y\\+z$", query["event_data"]);
        }
        Assert.Equal(SavedData.ERROR_LIMIT, SavedData.error_counter);
        // Each report taken above used up one release, so a wait that succeeds here would mean one
        // report too many.
        Assert.False(received.Wait(TimeSpan.FromMilliseconds(300)), "no sixth report");
    }

    [Fact]
    public void Without_an_address_nothing_is_sent_but_the_limit_still_counts()
    {
        using var game = new SceneHarness();
        Assert.Equal("", LumbrixSettings.web_api_url);
        SavedData.SendError("nowhere to go");
        Assert.Equal(1, SavedData.error_counter);
        Assert.False(received.Wait(TimeSpan.FromMilliseconds(200)));
    }

    private NameValueCollection NextQuery()
    {
        Assert.True(received.Wait(TimeSpan.FromSeconds(10)), "an error report arrived");
        lock (queries)
        {
            NameValueCollection query = queries[0];
            queries.RemoveAt(0);
            return query;
        }
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            if (context.Request.Url!.AbsolutePath == SavedData.ERROR_REPORT_PATH)
            {
                // The query is added before the release, so a test that gets through the semaphore
                // finds at least one entry in the list.
                lock (queries) queries.Add(System.Web.HttpUtility.ParseQueryString(context.Request.Url.Query));
                received.Release();
            }
            context.Response.StatusCode = 200;
            context.Response.Close();
        }
    }

    // Close alone: after Stop has freed the port, Close looks the port up again and fails if another process took it.
    public void Dispose() => listener.Close();
}
