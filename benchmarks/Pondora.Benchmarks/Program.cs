using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// Runs in process (no generated project), with a short run: these are guides for the README's
// table, not a lab measurement. Pass BenchmarkDotNet's usual arguments, e.g. --filter *Save*.
if (args.Length > 0 && args[0] == "soak")
{
    Pondora.Benchmarks.CaveSoak.Run(args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30f);
    return;
}

var config = DefaultConfig.Instance
    .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
    .WithOptions(ConfigOptions.DisableOptimizationsValidator);
BenchmarkSwitcher.FromAssembly(typeof(Pondora.Benchmarks.SaveBenchmarks).Assembly).Run(args, config);
