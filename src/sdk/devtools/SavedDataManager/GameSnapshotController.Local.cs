using System;
using System.Collections.Generic;
using System.IO;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix.SavedDataManager;

public static partial class GameSnapshotController
{
    /// <summary>Where a restore gathers the snapshot before touching the saved state, and keeps the state it replaces.</summary>
    public const string STAGING_FOLDER = "snapshot_staging";
    public const string ROLLBACK_FOLDER = "snapshot_rollback";

    /// <summary>
    /// A name whose folder lies directly in "game_snapshots": not "." or "..", no separator or control character.
    /// Outer spaces are not part of it.
    /// </summary>
    public static bool IsValidSnapshotName(string? _name)
    {
        if (_name is null || _name != _name.Trim() || !SavedData.IsPlainFolderName(_name)) return false;
        foreach (char c in _name)
            if (char.IsControl(c)) return false;
        return string.Equals(Path.GetDirectoryName(Path.GetFullPath(Path.Combine(snapshots_folder_path, _name))),
            Path.GetFullPath(snapshots_folder_path), StringComparison.Ordinal);
    }

    public static void CreateSnapshotLocal(string _name)
    {
        string name = (_name ?? "").Trim();
        if (name.Length == 0)
        {
            Log.Warning("GameSnapshotController::CreateSnapshotLocal Empty game snapshot name provided");
            return;
        }
        if (!RefuseInvalid(name)) return;
        string target = Path.Combine(snapshots_folder_path, name);
        FlushSavedState();
        try
        {
            if (Directory.Exists(target)) DeleteTree(target);
            Directory.CreateDirectory(target);
            CreateLocalSnapshotFiles(name);
            Raise(new Message("Created '" + name + "'", Message.Type.Success));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-copied snapshot would list as whole and restore a broken state.
            TryDeleteTree(target);
            Log.Error("GameSnapshotController::CreateSnapshotLocal, Failed creating '{0}': {1}", name, e.Message);
            Isolation.Record(typeof(GameSnapshotController), "CreateSnapshotLocal", e);
            Raise(new Message("Failed creating '" + name + "'. Check console for details.", Message.Type.Error));
        }
    }

    /// <summary>Copies every cached file and re-creates every cached folder under the snapshot's folder.</summary>
    public static void CreateLocalSnapshotFiles(string _name) => CopyEntries(DataFolder.Path, Path.Combine(snapshots_folder_path, _name), true);

    /// <summary>
    /// Copies the files and re-creates the folders under one folder into another by their relative paths. A pipe or
    /// a device is left out with a warning: copying it would wait for ever or never end.
    /// </summary>
    private static void CopyEntries(string _from, string _to, bool _cached)
    {
        foreach ((string path, bool folder) in Walk(_from, _cached))
        {
            string destination = Path.Combine(_to, Relative(_from, path));
            if (folder) Directory.CreateDirectory(destination);
            else if (StoreFile.IsRegularFile(path)) File.Copy(path, destination, true);
            else Log.Warning("GameSnapshotController: {0} is not a regular file; it is left out", path);
        }
    }

    /// <summary>Every entry of the data folder that snapshots hold, each folder before its contents.</summary>
    public static IEnumerable<string> GetCachedFiles()
    {
        foreach ((string path, _) in Walk(DataFolder.Path, true)) yield return path;
    }

    public static IEnumerable<string> GetSnapshotFiles(string _snapshot_name)
    {
        foreach ((string path, bool folder) in Walk(Path.Combine(snapshots_folder_path, _snapshot_name), false))
            if (!folder) yield return path;
    }

    public static string GetFileSnapshotLocation(string _snapshot_name, string _original_asset_path) =>
        Path.Combine(snapshots_folder_path, _snapshot_name, Relative(DataFolder.Path, _original_asset_path));

    public static string GetFileOriginalLocation(string _snapshot_name, string _snapshot_asset_path) =>
        Path.Combine(DataFolder.Path, Relative(Path.Combine(snapshots_folder_path, _snapshot_name), _snapshot_asset_path));

    /// <summary>One record per snapshot folder; none when the folder is missing or cannot be read.</summary>
    public static List<GameSnapshot> GetLocalSnapshots()
    {
        var found = new List<GameSnapshot>();
        try
        {
            if (!Directory.Exists(snapshots_folder_path)) return found;
            foreach (DirectoryInfo folder in new DirectoryInfo(snapshots_folder_path).EnumerateDirectories())
                if (!IsLink(folder)) found.Add(Record(folder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            found.Clear();
        }
        return found;
    }

    public static GameSnapshot? GetLocalSnapshot(string _name)
    {
        if (!IsValidSnapshotName(_name)) return null;
        try
        {
            var folder = new DirectoryInfo(Path.Combine(snapshots_folder_path, _name));
            return folder.Exists && !IsLink(folder) ? Record(folder) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void RemoveSnapshotLocal(GameSnapshot _snapshot)
    {
        if (!RefuseInvalid(_snapshot.name)) return;
        try
        {
            DeleteTree(Path.Combine(snapshots_folder_path, _snapshot.name));
            snapshotDeleted.Raise(_snapshot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController:RemoveSnapshot, Failed removing snapshot directory. Reason: " + e.Message);
            Isolation.Record(typeof(GameSnapshotController), nameof(RemoveSnapshotLocal), e);
            Raise(new Message("Failed removing snapshot directory. Check console for details.", Message.Type.Error));
        }
    }

    /// <summary>Deletes every cached file; folders stay.</summary>
    public static void ClearCachedFiles()
    {
        foreach ((string path, bool folder) in Walk(DataFolder.Path, true))
            if (!folder) File.Delete(path);
    }

    /// <summary>What the game holds in memory goes to disk, and no write is still running, before files are copied.</summary>
    private static void FlushSavedState()
    {
        if (SavedData.initialized) SavedData.Save();
        SavedData.WaitForPendingSaves(SavedData.SAVE_DRAIN_TIMEOUT_SECONDS);
        PreferenceStore.Save();
    }

    private static bool RefuseInvalid(string _name)
    {
        if (IsValidSnapshotName(_name)) return true;
        Log.Error("GameSnapshotController: '{0}' is not a plain snapshot name; nothing done", Log.Clip(_name));
        Raise(new Message("'" + _name + "' is not a valid snapshot name", Message.Type.Error));
        return false;
    }

    private static GameSnapshot Record(DirectoryInfo _folder) =>
        new(SnapshotStorageType.Local, _folder.CreationTime, _folder.Name, _folder.FullName);

    /// <summary>
    /// Entries under a folder, each folder before its contents, without following links (a link is neither copied
    /// nor entered); with <paramref name="_cached"/>, the excluded fragments are left out.
    /// </summary>
    private static List<(string path, bool folder)> Walk(string _root, bool _cached)
    {
        var entries = new List<(string, bool)>();
        if (!Directory.Exists(_root)) return entries;
        Collect(_root, new DirectoryInfo(_root), _cached, entries);
        return entries;
    }

    // Fragments are matched against the path inside the data folder, so a data folder that itself lies under a
    // "cache/" folder still has its entries snapshotted.
    private static void Collect(string _root, DirectoryInfo _folder, bool _cached, List<(string, bool)> _entries)
    {
        foreach (FileSystemInfo entry in _folder.EnumerateFileSystemInfos())
        {
            if (IsLink(entry)) continue;
            bool isFolder = entry is DirectoryInfo;
            string inside = Relative(_root, entry.FullName) + (isFolder ? "/" : "");
            if (_cached && IsExcluded(inside)) continue;
            _entries.Add((entry.FullName, isFolder));
            if (entry is DirectoryInfo sub) Collect(_root, sub, _cached, _entries);
        }
    }

    private static bool IsExcluded(string _path)
    {
        string path = _path.Replace('\\', '/');
        foreach (string fragment in files_exclude_paths)
            if (path.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private static bool IsLink(FileSystemInfo _entry) => _entry.LinkTarget != null || (_entry.Attributes & FileAttributes.ReparsePoint) != 0;

    private static string Relative(string _root, string _path) =>
        Path.GetRelativePath(_root, _path).TrimStart(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);

    /// <summary>Deletes a folder and what it holds; a link inside is removed itself, never what it points to.</summary>
    private static void DeleteTree(string _path)
    {
        var folder = new DirectoryInfo(_path);
        if (!folder.Exists) return;
        if (IsLink(folder))
        {
            folder.Delete();
            return;
        }
        foreach (FileSystemInfo entry in folder.EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo sub && !IsLink(sub)) DeleteTree(sub.FullName);
            else entry.Delete();
        }
        folder.Delete();
    }

    private static void TryDeleteTree(string _path)
    {
        try
        {
            DeleteTree(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController: could not remove '{0}': {1}", _path, e.Message);
            Isolation.Record(typeof(GameSnapshotController), nameof(TryDeleteTree), e);
        }
    }
}
