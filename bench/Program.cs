using BenchmarkDotNet.Running;
using Varnis.Bench.App;
using Varnis.Bench.World;

namespace Varnis.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (ServingMode.Asked(args))
        {
            return ServingMode.RunAsync(args).GetAwaiter().GetResult();
        }

        if (PanCollectionProbe.Asked(args))
        {
            return PanCollectionProbe.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
