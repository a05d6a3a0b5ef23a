using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Loop;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Text;
using Xunit;

namespace Zephlings.Tests;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Engine", new[] { "Raylib-cs", "Lumbrix", "Zephlings" })]
    [InlineData("Lumbrix", new[] { "Raylib-cs", "Zephlings" })]
    [InlineData("Zephlings", new[] { "Raylib-cs" })]
    public void Layers_reference_only_the_layers_below_them(string assembly, string[] forbidden)
    {
        string[] references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name!).ToArray();

        Assert.Empty(references.Intersect(forbidden));
    }

    private static readonly string[] OWN = { "Engine", "Lumbrix", "Zephlings" };

    private static IEnumerable<Type> TypesOf(string assembly) =>
        Assembly.Load(assembly).GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: true) && !t.FullName!.Contains('<'));

    private static string Root(string? ns) => ns is null ? "" : ns.Split('.')[0];

    [Fact]
    public void Each_top_namespace_lives_in_one_assembly()
    {
        var homes = OWN.SelectMany(a => TypesOf(a).Select(t => (Root: Root(t.Namespace), Assembly: a)))
            .Where(x => x.Root != "")
            .Distinct()
            .GroupBy(x => x.Root)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(x => x.Assembly))}");

        Assert.Empty(homes);
    }

    [Theory]
    [InlineData("Engine", "Engine")]
    [InlineData("Lumbrix", "Lumbrix")]
    public void The_engine_and_the_sdk_declare_only_their_own_namespace(string assembly, string root)
    {
        Assert.Empty(TypesOf(assembly).Where(t => Root(t.Namespace) != root).Select(t => t.FullName));
    }

    // The game's types are in Zephlings, the small shared helpers in Utility, the rhythm dance game in
    // DancingMinigameV2, the bouncy board play-test in Zephlings_temp; none is without a namespace.
    [Fact]
    public void The_game_declares_its_types_in_zephlings_or_utility()
    {
        string[] own = { "Zephlings", "Utility", "DancingMinigameV2", "Zephlings_temp" };

        Assert.Empty(TypesOf("Zephlings").Where(t => !own.Contains(t.Namespace)).Select(t => t.FullName));
    }

    // Process-wide on purpose, and only these: they hold what every run shares and no run changes.
    private static readonly Type[] PROCESS_WIDE_TYPES =
    {
        // Pictures, rigs and fonts painted or loaded once from fixed data.
        typeof(Sprite), typeof(Sprite[]), typeof(Texture), typeof(Font), typeof(SkeletonDataAsset),
    };

    private static readonly string[] PROCESS_WIDE_FIELDS =
    {
        // The run itself.
        "Engine.Loop.EngineHost.<Current>k__BackingField",
        // Texture ids stay unique across runs, as the pictures they name are shared.
        "Engine.Rendering.Texture.nextId",
        // What each behaviour type overrides, found once per type; a scratch list pool of the dispatcher's.
        "Engine.Objects.HookSet.cache", "Engine.Objects.HookDispatcher.spare",
        // The registries of painted pictures and synthesised sounds, filled once from fixed data.
        "Engine.Rendering.SpriteLibrary.makers", "Engine.Rendering.SpriteLibrary.loaded", "Engine.Rendering.SpriteLibrary.held",
        "Engine.Audio.AudioClipLibrary.makers", "Engine.Audio.AudioClipLibrary.clips", "Zephlings.PictureCache.pictures",
        // One file writer for the process: a late write of one run is ordered before the next run's.
        "Engine.Platform.PreferenceSnapshot.written", "Engine.Platform.PreferenceSnapshot.taken",
        "Engine.Platform.PreferenceSnapshot.failedInARow",
        "Lumbrix.SavedData.pending_saves", "Lumbrix.SavedData+StoreSave.free",
        "Lumbrix.SavedData.failed_saves_in_a_row", "Lumbrix.SavedData.obstruction_reported",
        // A worker thread's run, set only while its job runs.
        "Engine.Objects.Isolation.worker_host",
        // A text no culture of the machine reads as a date stays unreadable for the process.
        "Lumbrix.SystemUtils.UNREADABLE_DATES",
    };

    private static readonly Type[] MUTABLE_CONTAINERS =
    {
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(ConcurrentDictionary<,>), typeof(ConcurrentQueue<>),
    };

    private static bool Changeable(FieldInfo f) =>
        !f.IsLiteral && (!f.IsInitOnly || f.FieldType.IsGenericType && MUTABLE_CONTAINERS.Contains(f.FieldType.GetGenericTypeDefinition()));

    /// <summary>
    /// Static state that can change lives in a <see cref="RunState{T}"/> (events in a <see cref="RunEvent{T}"/>), so a
    /// new host starts afresh and nothing of a dead run is reachable; a changeable static field elsewhere outlives its
    /// run. Only the process-wide caches above are exempt.
    /// </summary>
    [Theory]
    [InlineData("Engine")]
    [InlineData("Lumbrix")]
    [InlineData("Zephlings")]
    public void No_changeable_static_field_outlives_its_run(string assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        IEnumerable<string> escaping = TypesOf(assembly).SelectMany(t => t.GetFields(statics)
            .Where(f => Changeable(f) && !PROCESS_WIDE_TYPES.Contains(f.FieldType))
            .Select(f => $"{t.FullName}.{f.Name}")
            .Where(name => !PROCESS_WIDE_FIELDS.Contains(name)));

        Assert.Empty(escaping);
    }
}
