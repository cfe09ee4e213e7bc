// Speed of loading the shipped data files:
//
//     dotnet run -c Release --project bench/DataBench                 every benchmark
//     dotnet run -c Release --project bench/DataBench -- --job short  a quicker, rougher run

using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Zendu.Bench.Data.DataLoadBench).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
