using BenchmarkDotNet.Running;

namespace Zendu.EngineBench;

/// <summary>
/// Engine benchmarks. Run in Release, e.g.
/// <c>dotnet run -c Release --project bench/EngineBench -- --filter '*' --job short</c>.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
