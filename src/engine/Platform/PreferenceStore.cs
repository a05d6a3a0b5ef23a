using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>
/// A small key/value store of ints, floats and texts kept in one JSON file in the data folder. Changes stay in
/// memory until <see cref="Save"/>, which replaces the file atomically. A key holds one kind of value at a time.
/// </summary>
public static class PreferenceStore
{
    public const string FILE_NAME = "preferences.json";

    private static readonly RunState<Store> run = new();

    public static string FilePath => DataFolder.File(FILE_NAME);

    public static int GetInt(string key, int defaultValue = 0) =>
        Read(key) is { Kind: PreferenceKind.Int } v ? (int)v.Number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Read(key) is { Kind: PreferenceKind.Float } v ? (float)v.Number : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Read(key) is { Kind: PreferenceKind.String } v ? v.Text ?? defaultValue : defaultValue;

    public static void SetInt(string key, int value) => Write(key, new PreferenceValue(PreferenceKind.Int, value, null));

    public static void SetFloat(string key, float value) => Write(key, new PreferenceValue(PreferenceKind.Float, value, null));

    public static void SetString(string key, string value) => Write(key, new PreferenceValue(PreferenceKind.String, 0, value));

    public static bool HasKey(string key)
    {
        Store store = run.Value;
        lock (store) return store.Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        Store store = run.Value;
        lock (store) store.Values.Remove(key);
    }

    public static void DeleteAll()
    {
        Store store = run.Value;
        lock (store) store.Values.Clear();
    }

    public static IReadOnlyCollection<string> Keys
    {
        get
        {
            Store store = run.Value;
            lock (store) return new List<string>(store.Values.Keys);
        }
    }

    /// <summary>Writes every value to disk. A failed write is logged and leaves the old file whole.</summary>
    public static void Save() => Snapshot()?.Write();

    /// <summary>The values of this moment, for a worker to write; none when the store was never read or changed.</summary>
    public static PreferenceSnapshot? Snapshot()
    {
        Store store = run.Value;
        lock (store) return store.Loaded is null ? null : new PreferenceSnapshot(store.Loaded, store.FilePath());
    }

    private static PreferenceValue? Read(string key)
    {
        Store store = run.Value;
        lock (store) return store.Values.TryGetValue(key, out PreferenceValue v) ? v : null;
    }

    private static void Write(string key, PreferenceValue value)
    {
        Store store = run.Value;
        lock (store) store.Values[key] = value;
    }

    private static Dictionary<string, PreferenceValue> Load()
    {
        if (!File.Exists(FilePath)) return new Dictionary<string, PreferenceValue>();
        try
        {
            return PreferenceFile.Deserialize(StoreFile.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("PreferenceStore: {0} is unreadable, starting empty: {1}", FilePath, e.Message);
            return new Dictionary<string, PreferenceValue>();
        }
    }

    /// <summary>Forgets what is in memory; the next read loads the file again.</summary>
    public static void Reload()
    {
        Store store = run.Value;
        lock (store) store.Loaded = null;
    }

    // Read from the run's data folder at first use; every access holds the store's lock.
    private sealed class Store
    {
        public Dictionary<string, PreferenceValue>? Loaded;

        public Dictionary<string, PreferenceValue> Values => Loaded ??= Load();

        private string? folder;
        private string filePath = "";

        /// <summary>The file's path, joined again only when the data folder changed, since every autosave asks.</summary>
        public string FilePath()
        {
            string now = DataFolder.Path;
            if (!ReferenceEquals(now, folder))
            {
                folder = now;
                filePath = DataFolder.File(FILE_NAME);
            }
            return filePath;
        }
    }
}
