using BenchmarkDotNet.Running;

namespace BusRoute.Bench;

/// <summary>Runs the benchmarks named on the command line (all when none: pass --filter '*').</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
