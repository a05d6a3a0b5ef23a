using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading.Tasks;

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

    /// <summary>
    /// Makes the samples of every registered clip on a worker, so none is made on the main thread when first
    /// played; a clip asked for before the worker reaches it is made by the one asking, the other waiting.
    /// </summary>
    public static Task RenderAllInBackground() => Task.Run(static () =>
    {
        foreach (string path in makers.Keys) _ = Load(path)?.Samples;
    });

    /// <summary>The clip of a path, or null when nothing is registered under it.</summary>
    public static AudioClip? Load(string path)
    {
        if (!makers.TryGetValue(path, out Func<AudioClip>? make)) return null;
        return clips.GetOrAdd(path, _ => new Lazy<AudioClip>(make)).Value;
    }
}
