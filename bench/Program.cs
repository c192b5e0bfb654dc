using BenchmarkDotNet.Running;
using Varnis.Bench.App;

namespace Varnis.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (ServingMode.Asked(args))
        {
            return ServingMode.RunAsync(args).GetAwaiter().GetResult();
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
