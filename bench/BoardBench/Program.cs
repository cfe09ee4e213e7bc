using BenchmarkDotNet.Running;

namespace Zendu.BoardBench;

/// <summary>
/// Board benchmarks. Run in Release, e.g.
/// <c>dotnet run -c Release --project bench/BoardBench -- --filter '*' --job short</c>.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
