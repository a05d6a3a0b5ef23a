using BenchmarkDotNet.Running;

namespace Zephlings.Bench;

/// <summary>Run by hand: dotnet run -c Release --project bench -- --filter '*'.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
