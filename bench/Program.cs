/*
 * Asks each special mode in turn whether the arguments call for it; the first that says yes runs
 * alone and its result becomes the exit code. When none does, the arguments go on to
 * BenchmarkDotNet, which selects among the benchmarks of this assembly.
 */
using BenchmarkDotNet.Running;
using Varnis.Bench.App;
using Varnis.Bench.Net;
using Varnis.Bench.World;

namespace Varnis.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (ServingMode.Asked(args))
        {
            // Main is synchronous, so it blocks here until the serving task ends; GetResult
            // rethrows the task's own exception, not an AggregateException.
            return ServingMode.RunAsync(args).GetAwaiter().GetResult();
        }

        if (BareWindowLoop.Asked(args))
        {
            return BareWindowLoop.Run();
        }

        if (SyncRoundTripBytes.Asked(args))
        {
            return SyncRoundTripBytes.Run(args);
        }

        if (PanCollectionProbe.Asked(args))
        {
            return PanCollectionProbe.Run(args);
        }

        if (DataBuildColdProbe.Asked(args))
        {
            return DataBuildColdProbe.Run();
        }

        if (CityFirstFramesProbe.Asked(args))
        {
            return CityFirstFramesProbe.Run(args);
        }

        if (MapFillProbe.Asked(args))
        {
            return MapFillProbe.Run(args);
        }

        if (PanAllocationStacks.Asked(args))
        {
            return PanAllocationStacks.Run(args);
        }

        if (PanDecodeBytes.Asked(args))
        {
            return PanDecodeBytes.Run(args);
        }

        if (ListAllocationStacks.Asked(args))
        {
            return ListAllocationStacks.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
