using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using Engine.Routines;

namespace Engine.Rendering;

/// <summary>
/// Packaged images by path ("Default/Backgrounds/Left1"), drawn on first load. A release drops the loaded copies
/// nothing holds any more: a renderer keeps its sprite, and the next load of a released path draws it again.
/// </summary>
public static class SpriteLibrary
{
    private static readonly ConcurrentDictionary<string, Func<Sprite>> makers = new();
    private static readonly ConcurrentDictionary<string, WeakReference<Sprite>> loaded = new();
    private static readonly ConcurrentDictionary<string, Sprite> held = new();

    /// <summary>Registers how to draw the image of a path; a path registered again keeps its first maker.</summary>
    public static void Register(string path, Func<Sprite> make) => makers.TryAdd(path, make);

    public static bool Contains(string path) => makers.ContainsKey(path);

    public static IEnumerable<string> Paths => makers.Keys;

    /// <summary>Loaded copies not yet released.</summary>
    public static int HeldCount => held.Count;

    /// <summary>The image of a path, or null when nothing is registered under it.</summary>
    public static Sprite? Load(string path)
    {
        if (!makers.TryGetValue(path, out Func<Sprite>? make)) return null;
        if (loaded.TryGetValue(path, out WeakReference<Sprite>? weak) && weak.TryGetTarget(out Sprite? alive))
        {
            held[path] = alive;
            return alive;
        }
        Sprite sprite = make();
        loaded[path] = new WeakReference<Sprite>(sprite);
        held[path] = sprite;
        return sprite;
    }

    /// <summary>Lets go of every loaded copy; a routine that yields the answer resumes once the release is done.</summary>
    public static Wait UnloadUnusedAssets()
    {
        held.Clear();
        return WaitForNextFrame.Instance;
    }
}
