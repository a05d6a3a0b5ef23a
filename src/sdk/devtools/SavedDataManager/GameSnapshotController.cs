using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix.SavedDataManager;

/// <summary>
/// Snapshots of the game's whole saved state: taken, listed, restored and deleted, and the state wiped. Local
/// snapshots are folders of one plain name directly under "game_snapshots" in the data folder; reports go out
/// through the class-wide events.
/// </summary>
public static partial class GameSnapshotController
{
    public const string FOLDER_NAME_GAME_SNAPSHOTS = "game_snapshots";

    /// <summary>An entry of the data folder whose full path holds one of these stays out of snapshots.</summary>
    public static readonly IReadOnlyList<string> files_exclude_paths = new[]
    {
        FOLDER_NAME_GAME_SNAPSHOTS, "app_config", "games_data.json", "cache/", "GoogleService-Info", "vungle_cache/",
        "no_backup/", ".DS_Store", STAGING_FOLDER, ROLLBACK_FOLDER,
    };

    public static readonly Message not_authenticated_message = new("Not authenticated", Message.Type.Error);

    private static readonly RunEvent<Action> failedCommunicating = new(nameof(FailedCommunicatingWithServerEvent));
    private static readonly RunEvent<Action<Message>> notAuthenticated = new(nameof(NotAuthenticatedActionEvent));
    private static readonly RunEvent<Action<Message>> message = new(nameof(MessageEvent));
    private static readonly RunEvent<Action<GameSnapshot>> snapshotDeleted = new(nameof(OnSnapshotDeletedEvent));
    private static readonly RunEvent<Action> savedStateReplaced = new(nameof(SavedStateReplacedEvent));
    private static readonly RunState<Session> run = new();

    public static event Action? FailedCommunicatingWithServerEvent
    {
        add => failedCommunicating.Add(value);
        remove => failedCommunicating.Remove(value);
    }

    public static event Action<Message>? NotAuthenticatedActionEvent
    {
        add => notAuthenticated.Add(value);
        remove => notAuthenticated.Remove(value);
    }

    public static event Action<Message>? MessageEvent
    {
        add => message.Add(value);
        remove => message.Remove(value);
    }

    public static event Action<GameSnapshot>? OnSnapshotDeletedEvent
    {
        add => snapshotDeleted.Add(value);
        remove => snapshotDeleted.Remove(value);
    }

    /// <summary>
    /// The saved state on disk was replaced (a restore or a wipe) and the store reloaded: values the game read
    /// before are stale and must be dropped.
    /// </summary>
    public static event Action? SavedStateReplacedEvent
    {
        add => savedStateReplaced.Add(value);
        remove => savedStateReplaced.Remove(value);
    }

    /// <summary>
    /// How the game leaves its scene before the saved state is replaced: it is handed the replacing step and runs it
    /// once the scene's objects are gone, so what they save as they close lands in the state being replaced, not over
    /// the new one. Unset, the step runs at once.
    /// </summary>
    public static Action<Action>? leave_scene_before_replacing
    {
        get => run.Value.leave_scene_before_replacing;
        set => run.Value.leave_scene_before_replacing = value;
    }

    /// <summary>In memory only; never stored or logged.</summary>
    public static string? session_token
    {
        get => run.Value.session_token;
        set => run.Value.session_token = value;
    }

    /// <summary>A token that could change the query it is sent in (characters outside base64 and its URL-safe form) counts as none.</summary>
    public static bool HasSessionToken() => IsUsableToken(session_token);

    public static string snapshots_folder_path => Path.Combine(DataFolder.Path, FOLDER_NAME_GAME_SNAPSHOTS);

    public static void CreateSnapshot(string _name, SnapshotStorageType _type)
    {
        if (_type == SnapshotStorageType.Local) CreateSnapshotLocal(_name);
        else if (_type == SnapshotStorageType.Online) _ = CreateSnapshotOnline(_name);
    }

    public static async Task<IReadOnlyList<GameSnapshot>> GetSnapshots(SnapshotStorageType _type) => _type switch
    {
        SnapshotStorageType.Local => GetLocalSnapshots(),
        SnapshotStorageType.Online => await GetOnlineSnapshots(),
        _ => Array.Empty<GameSnapshot>(),
    };

    public static void Load(GameSnapshot _snapshot)
    {
        if (_snapshot.storage_type == SnapshotStorageType.Local) LoadLocal(_snapshot);
        else if (_snapshot.storage_type == SnapshotStorageType.Online) _ = LoadOnline(_snapshot);
    }

    public static void RemoveSnapshot(GameSnapshot _snapshot)
    {
        if (_snapshot.storage_type == SnapshotStorageType.Local) RemoveSnapshotLocal(_snapshot);
        else if (_snapshot.storage_type == SnapshotStorageType.Online) _ = RemoveSnapshotOnline(_snapshot);
    }

    private static void Raise(Message _message) => message.Raise(_message);

    private sealed class Session
    {
        public string? session_token;
        public Action<Action>? leave_scene_before_replacing;
    }
}
