/*
 * Checks that BannedSymbols.txt at the repository root lists the console writes, the endless waits
 * and the machine's date. Members are found by reflection, Id turns each into a documentation id,
 * and that text is looked up in BANNED, which is read once for the class. The match is exact, so
 * Id must spell an id just as the list does.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Zephlings.Tests;

public sealed class BannedApiListTests
{
    /// <summary>
    /// Keeps what stands before the first semicolon, the id, and drops any message after it; a line
    /// without one is kept whole.
    /// </summary>
    private static readonly string[] BANNED = File.ReadAllLines(Path.Combine(RepositoryRoot(), "BannedSymbols.txt"))
        .Select(line => line.Split(';')[0].Trim())
        .ToArray();

    private static string RepositoryRoot()
    {
        // Climbs from the test output until a folder holds the solution file, so the depth of the
        // output folder doesn't matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Zephlings.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("The repository root is above the test output.");
    }

    /// <summary>The documentation id the analyser matches, for the parameter types these members use.</summary>
    private static string Id(MethodBase method)
    {
        // Generic arguments go in braces and a by-reference "&" becomes "@": ReadOnlySpan of char
        // gives "System.ReadOnlySpan{System.Char}". It calls itself for nested generics.
        static string TypeId(Type type) => type.IsGenericType
            ? type.GetGenericTypeDefinition().FullName!.Split('`')[0] + "{" + string.Join(",", type.GetGenericArguments().Select(TypeId)) + "}"
            : type.FullName!.Replace('&', '@');
        ParameterInfo[] parameters = method.GetParameters();
        string name = method is ConstructorInfo ? "#ctor" : method.Name;
        string head = "M:" + method.DeclaringType!.FullName + "." + name;
        // A member without parameters gets no parentheses: "M:System.Threading.Thread.Join".
        return parameters.Length == 0 ? head : head + "(" + string.Join(",", parameters.Select(p => TypeId(p.ParameterType))) + ")";
    }

    [Theory]
    [InlineData(nameof(Console.Write))]
    [InlineData(nameof(Console.WriteLine))]
    public void Every_console_write_is_banned(string name)
    {
        // Asks the running runtime for its overloads, so one that a newer runtime adds fails here,
        // by its id, until the list names it.
        string[] missing = typeof(Console).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name == name)
            .Select(Id)
            .Where(id => !BANNED.Contains(id))
            .ToArray();

        Assert.Empty(missing);
    }

    /// <summary>
    /// Today is written by hand because Id builds only method ids, which start with "M:". The
    /// others give exact parameter types, to pick the overload without a time-out.
    /// </summary>
    public static TheoryData<string> UnboundedWaits => new()
    {
        "P:System.DateTime.Today",
        Id(typeof(Task).GetMethod(nameof(Task.Wait), Type.EmptyTypes)!),
        Id(typeof(Task).GetMethod(nameof(Task.Wait), new[] { typeof(CancellationToken) })!),
        Id(typeof(Task).GetMethod(nameof(Task.WaitAll), new[] { typeof(Task[]) })!),
        Id(typeof(Task).GetMethod(nameof(Task.WaitAny), new[] { typeof(Task[]) })!),
        Id(typeof(WaitHandle).GetMethod(nameof(WaitHandle.WaitOne), Type.EmptyTypes)!),
        Id(typeof(ManualResetEventSlim).GetMethod(nameof(ManualResetEventSlim.Wait), Type.EmptyTypes)!),
        Id(typeof(SemaphoreSlim).GetMethod(nameof(SemaphoreSlim.Wait), Type.EmptyTypes)!),
        Id(typeof(Monitor).GetMethod(nameof(Monitor.Wait), new[] { typeof(object) })!),
        Id(typeof(Thread).GetMethod(nameof(Thread.Join), Type.EmptyTypes)!),
    };

    [Theory]
    [MemberData(nameof(UnboundedWaits))]
    public void The_date_of_the_machine_and_waits_without_a_time_out_are_banned(string id) => Assert.Contains(id, BANNED);
}
