using System;
using System.Collections.Concurrent;
using System.Collections.Generic;

namespace Engine.Audio;

/// <summary>
/// Clips by path ("Sounds/Pop", "Music/Intro"), made on first load and kept for the process: they are
/// immutable data, so every host may share them.
/// </summary>
public static class AudioClipLibrary
{
    private static readonly ConcurrentDictionary<string, Func<AudioClip>> makers = new();
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new();

    /// <summary>Registers how to make the clip of a path; a path registered again keeps its first maker.</summary>
    public static void Register(string path, Func<AudioClip> make) => makers.TryAdd(path, make);

    public static bool Contains(string path) => makers.ContainsKey(path);

    public static IEnumerable<string> Paths => makers.Keys;

    /// <summary>The clip of a path, or null when nothing is registered under it.</summary>
    public static AudioClip? Load(string path)
    {
        if (!makers.TryGetValue(path, out Func<AudioClip>? make)) return null;
        return clips.GetOrAdd(path, _ => new Lazy<AudioClip>(make)).Value;
    }
}
