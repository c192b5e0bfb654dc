using System.Diagnostics;
using System.Globalization;
using Varnis.Bench.Data;

namespace Varnis.Bench.App;

/// <summary>
/// "Varnis.Bench --data-build-cold": the data build of every shipped table, once, in this fresh process, as a later
/// start of the game pays it (the tables already downloaded): the readers' first use included. Prints the wall time
/// and the process's processor time, which a loaded machine disturbs less. Run it several times and take the median.
/// </summary>
internal static class DataBuildColdProbe
{
    public const string Option = "--data-build-cold";

    public static bool Asked(string[] args) => args is [Option];

    public static int Run()
    {
        var build = new DataBuildBenchmarks();
        build.Setup();
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var wall = Stopwatch.GetTimestamp();
        var loads = build.DataBuild();
        var elapsed = Stopwatch.GetElapsedTime(wall);
        process.Refresh();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"data build: {loads} loads, {elapsed.TotalMilliseconds:F1} ms wall, {(process.TotalProcessorTime - cpu).TotalMilliseconds:F1} ms processor"));
        return 0;
    }
}
