using System.Collections.Generic;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// One value of the player's state, declared once by the feature that owns it: its key, its default and what counts
/// as damage. Every read goes through the declaration, so a damaged value reads as the declaration's repair, with one
/// warning naming the key, and is saved back repaired. Declarations are static fields (see <see cref="SavedValues"/>).
/// </summary>
public abstract class SavedValue : ISavedDeclaration
{
    private static readonly RunState<HashSet<string>> warned = new();

    protected SavedValue(string key, SavedStore store)
    {
        Key = key;
        Store = store;
    }

    /// <summary>The key text, as the saved file holds it.</summary>
    public string Key { get; }

    public SavedStore Store { get; }

    /// <summary>The scene, by name, that reads the value besides the room; none when the room alone does.</summary>
    public string? Scene { get; init; }

    IEnumerable<SavedValue> ISavedDeclaration.Values
    {
        get { yield return this; }
    }

    /// <summary>Reads the value as the game does, repairing it when damaged.</summary>
    public abstract void Read();

    /// <summary>True when the stored text (absent counts) reads with no repair: what a repair leaves behind.</summary>
    public abstract bool HoldsValid();

    /// <summary>The stored text as it stands; none when absent.</summary>
    protected string? Text
    {
        get
        {
#pragma warning disable RS0030 // the service's own door to the stores
            if (Store == SavedStore.SavedData) return SavedData.GetText(Key);
            return PreferenceStore.HasKey(Key) ? PreferenceStore.GetString(Key, PreferenceStore.GetInt(Key).ToString(CultureInfo.InvariantCulture)) : null;
#pragma warning restore RS0030
        }
    }

    protected void WriteText(string text)
    {
#pragma warning disable RS0030 // the service's own door to the stores
        if (Store == SavedStore.SavedData) SavedData.SetString(Key, text);
        else PreferenceStore.SetString(Key, text);
#pragma warning restore RS0030
    }

    protected void WriteNumber(int value)
    {
#pragma warning disable RS0030 // the service's own door to the stores
        if (Store == SavedStore.SavedData) SavedData.SetInt(Key, value);
        else PreferenceStore.SetInt(Key, value);
#pragma warning restore RS0030
    }

    /// <summary>Removes the value: it reads as its default again.</summary>
    public void Delete()
    {
#pragma warning disable RS0030 // the service's own door to the stores
        if (Store == SavedStore.SavedData) SavedData.DeleteKey(Key);
        else PreferenceStore.DeleteKey(Key);
#pragma warning restore RS0030
    }

    public bool IsStored => Text is not null;

    /// <summary>The one warning of a repair: what was stored, why it is damage and what it reads and is saved as.</summary>
    protected void WarnRepaired(string? text, string why, string repaired) =>
        Log.Warning("Saved value \"{0}\" holds \"{1}\" ({2}); it reads and is saved as {3}", Key, Log.Clip(text), why, Log.Clip(repaired));

    /// <summary>
    /// For a value whose reading is fixed (any stored text reads one way), damage is left as it stands and named
    /// once a run, so a value read every frame does not fill the log.
    /// </summary>
    protected void WarnKept(string? text, string reading)
    {
        if (!warned.Value.Add(Key)) return;
        Log.Warning("Saved value \"{0}\" holds \"{1}\", which it never saves; it reads as {2}", Key, Log.Clip(text), reading);
    }
}
