using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Threading.Tasks;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.SavedDataManager.Data;
using Lumbrix.Utils;

namespace Lumbrix.SavedDataManager;

/// <summary>
/// The online store: snapshots as zip archives behind <see cref="LumbrixSettings.snapshot_store_url"/>, reached over
/// https only. Every operation runs on the main thread and resumes there when its request ends. Credentials and the
/// token go only into the requests; no log line or file holds them.
/// </summary>
public static partial class GameSnapshotController
{
    public const string CONTENT_TYPE_ZIP = "application/zip";
    public const string CONTENT_TYPE_JSON = "application/json";

    public const string PATH_LOGIN = "/saved_data_manager/login";
    public const string PATH_GET = "/saved_data_manager/get";
    public const string PATH_UPLOAD = "/saved_data_manager/upload";
    public const string PATH_DELETE = "/saved_data_manager/delete";

    /// <summary>
    /// The largest archive an upload reads: a restore unpacks no more than this, so a larger one could not come back,
    /// and what stands in the archive's place is read only when it is a regular file within it.
    /// </summary>
    public const int MAX_UPLOAD_BYTES = (int)ZipUtils.MAX_TOTAL_BYTES;

    public const string ZIPPED_LINE = "GameSnapshotController: the snapshot is zipped; it is read for the upload";

    private static readonly WebRequestOptions store_options = new() { https_only = true };

    /// <summary>Logs in; the answer's token replaces the one held, whatever the answer's status.</summary>
    public static async Task<LoginResponse?> Authenticate(string _login_username, string _login_password)
    {
        LoginResponse? response = await GetSessionToken(_login_username, _login_password);
        if (response is not null) session_token = IsUsableToken(response.SID) ? response.SID : null;
        return response;
    }

    public static async Task<LoginResponse?> GetSessionToken(string _login_username, string _login_password)
    {
        var headers = new Dictionary<string, string>
        {
            ["login-username"] = Uri.EscapeDataString(_login_username ?? ""),
            ["login-password"] = Uri.EscapeDataString(_login_password ?? ""),
        };
        // A redirect would carry the credentials to wherever the answer points.
        WebRequest request = await Send(_done => WebRequest.Get(StoreUrl(PATH_LOGIN),
            store_options with { headers = headers, no_redirect = true }, _done));
        if (!request.isSuccess) ReportFailure("GameSnapshotController::GetSessionToken", request);
        return ParseOrNull<LoginResponse>(request, "GameSnapshotController::GetSessionToken");
    }

    public static async Task<List<GameSnapshot>> GetOnlineSnapshots()
    {
        if (!RequireToken()) return new List<GameSnapshot>();
        WebRequest request = await Send(_done => WebRequest.Get(StoreUrl(PATH_GET) + TokenQuery(), store_options, _done));
        if (!request.isSuccess) ReportFailure("GameSnapshotController::GetOnlineSnapshots", request);
        GetSnapshotsResponse? response = ParseOrNull<GetSnapshotsResponse>(request, "GameSnapshotController::GetOnlineSnapshots");
        switch (response?.status)
        {
            case ResponseCodes.STATUS_SUCCESS:
                return response.GetGameSnapshots();
            case ResponseCodes.STATUS_FAILED:
                Raise(new Message("Failed retrieving snapshots from server", Message.Type.Error));
                break;
            case ResponseCodes.STATUS_UNAUTHENTICATED:
                ReportNotAuthenticated();
                break;
        }
        return new List<GameSnapshot>();
    }

    /// <summary>Uploads the current state as one archive; the temporary local snapshot and folder are removed after.</summary>
    public static async Task CreateSnapshotOnline(string _name)
    {
        // The name becomes the archive's file name in the temporary folder.
        if (!RequireToken() || !RefuseInvalid(_name)) return;
        string guid = Guid.NewGuid().ToString();
        CreateSnapshotLocal(guid);
        GameSnapshot? temporary = GetLocalSnapshot(guid);
        if (temporary is null)
        {
            Raise(new Message("Couldn't create local temp snapshot", Message.Type.Error));
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), guid + "/");
        try
        {
            Directory.CreateDirectory(folder);
            string archive = Path.Combine(folder, _name + ".zip");
            if (!ZipUtils.Zip(temporary.path, archive))
            {
                Raise(new Message("Failed zipping snapshot", Message.Type.Error));
                return;
            }
            Log.Info(ZIPPED_LINE);
            // The temporary folder is shared: a pipe would block the read for ever and a device would fill the memory.
            var file = new MultipartFile(_name, _name + ".zip", CONTENT_TYPE_ZIP, StoreFile.ReadAllBytes(archive, MAX_UPLOAD_BYTES));
            WebRequest request = await Send(_done => WebRequest.PostMultipart(StoreUrl(PATH_UPLOAD) + TokenQuery(), file, store_options, _done));
            if (!request.isSuccess)
            {
                Log.Error("Failed communicating with server, error: {0}", request.error);
                failedCommunicating.Raise();
                return;
            }
            bool uploaded = !string.IsNullOrEmpty(request.text) && SdkJson.Read<UploadResponse>(request.text)?.status == ResponseCodes.STATUS_SUCCESS;
            Raise(uploaded
                ? new Message("Successfully uploaded game snapshot to server.", Message.Type.Success)
                : new Message("Failed uploading to server", Message.Type.Error));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Log.Error("Failed creating online snapshot '{0}'. Message: {1}", _name, e.Message);
            Isolation.Record(typeof(GameSnapshotController), "CreateOnline", e);
            Raise(new Message("Failed creating snapshot. Check console for details.", Message.Type.Error));
        }
        finally
        {
            TryDeleteTree(folder);
            RemoveSnapshot(temporary);
        }
    }

    /// <summary>
    /// Downloads a snapshot and puts it in place of the saved state. The archive is extracted into the staging folder
    /// first, so a refused or broken archive leaves the game as it was.
    /// </summary>
    public static async Task LoadOnline(GameSnapshot _snapshot)
    {
        if (!RequireToken()) return;
        WebRequest request = await Send(_done => WebRequest.Get(_snapshot.path, store_options, _done));
        if (!request.isSuccess)
        {
            failedCommunicating.Raise();
            return;
        }
        switch (request.contentType)
        {
            case CONTENT_TYPE_JSON:
                switch (ParseOrNull<BaseResponse>(request, "GameSnapshotController::LoadOnline")?.status)
                {
                    case ResponseCodes.STATUS_UNAUTHENTICATED:
                        ReportNotAuthenticated();
                        break;
                    case ResponseCodes.STATUS_FAILED:
                        Raise(new Message("Server failed to return a snapshot.", Message.Type.Error));
                        break;
                    default:
                        Raise(new Message("Unhandled response from server.", Message.Type.Error));
                        break;
                }
                break;
            case CONTENT_TYPE_ZIP when request.data.Length == 0:
                Raise(new Message("Server returned an empty file", Message.Type.Warning));
                break;
            case CONTENT_TYPE_ZIP:
                ReplaceState(_staging => ExtractInto(request.data, _staging, _snapshot.name),
                    Replacement.Restore(_snapshot.name, "Loaded '" + _snapshot.name + "' snapshot"));
                break;
            default:
                Raise(new Message("Unknown content-type for received file.", Message.Type.Error));
                break;
        }
    }

    public static async Task RemoveSnapshotOnline(GameSnapshot _snapshot)
    {
        if (!RequireToken()) return;
        string url = StoreUrl(PATH_DELETE) + TokenQuery() + "&file=" + Uri.EscapeDataString(_snapshot.name);
        WebRequest request = await Send(_done => WebRequest.Get(url, store_options, _done));
        if (!request.isSuccess)
        {
            ReportFailure("GameSnapshotController::RemoveSnapshotOnline", request);
            return;
        }
        switch (ParseOrNull<BaseResponse>(request, "GameSnapshotController::RemoveSnapshotOnline")?.status)
        {
            case ResponseCodes.STATUS_SUCCESS:
                snapshotDeleted.Raise(_snapshot);
                break;
            case ResponseCodes.STATUS_FAILED:
                Raise(new Message("Failed deleting snapshot", Message.Type.Error));
                break;
            case ResponseCodes.STATUS_UNAUTHENTICATED:
                ReportNotAuthenticated();
                break;
            default:
                Raise(new Message("Unhandled response from server", Message.Type.Error));
                break;
        }
    }

    /// <summary>Base64 and its URL-safe form only: anything else could change the query the token is sent in.</summary>
    public static bool IsUsableToken(string? _token)
    {
        if (string.IsNullOrEmpty(_token)) return false;
        foreach (char c in _token)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '+' or '/' or '=' or '-' or '_')) return false;
        return true;
    }

    private static string StoreUrl(string _path) => LumbrixSettings.snapshot_store_url + _path;

    private static string TokenQuery() => "?" + session_token + "&bundle_id=" + Uri.EscapeDataString(Application.Identifier);

    private static bool RequireToken()
    {
        if (HasSessionToken()) return true;
        ReportNotAuthenticated();
        return false;
    }

    private static void ReportNotAuthenticated() => notAuthenticated.Raise(not_authenticated_message);

    /// <summary>The request's error (never its address or headers, which hold the token or credentials) goes to the log.</summary>
    private static void ReportFailure(string _where, WebRequest _request)
    {
        Log.Error("{0}: {1}", _where, _request.error);
        failedCommunicating.Raise();
    }

    private static T? ParseOrNull<T>(WebRequest _request, string _where) where T : class
    {
        if (string.IsNullOrEmpty(_request.text)) return null;
        try
        {
            return SdkJson.Read<T>(_request.text);
        }
        catch (JsonException e)
        {
            Log.Error("{0}: the answer is not JSON: {1}", _where, e.Message);
            return null;
        }
    }

    private static bool ExtractInto(byte[] _archive, string _staging, string _name)
    {
        try
        {
            if (Directory.Exists(_staging)) DeleteTree(_staging);
            Directory.CreateDirectory(_staging);
            if (ZipUtils.Extract(new MemoryStream(_archive), _staging, files_exclude_paths)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController::LoadOnline, Failed gathering the snapshot: {0}", e.Message);
            Isolation.Record(typeof(GameSnapshotController), "LoadOnline", e);
        }
        Raise(new Message("Failed to load '" + _name + "'", Message.Type.Error));
        return false;
    }

    /// <summary>Starts a request and resumes on the main thread, where its completion runs, once it has ended.</summary>
    private static Task<WebRequest> Send(Func<Action<WebRequest>, WebRequest> _start)
    {
        var ended = new TaskCompletionSource<WebRequest>();
        _start(ended.SetResult);
        return ended.Task;
    }
}
