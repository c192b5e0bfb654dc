/*
 * Checks where DataLoader finds a table and how it hands over the bytes. Download puts a file
 * where downloads are kept, and FixtureResources stands for the copies built into the client; the
 * tests then compare the asynchronous and the direct load. The last two tests look at the polling
 * of the background read, driven by hand, and at the folders PathHelper builds.
 */
using System.Collections;
using System.Text;
using Engine.Device;
using Engine.Objects;
using Engine.Threading;
using EngineHelper;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Data;

public sealed class DataLoaderTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly FixtureResources _builtIn = new();

    public void Dispose()
    {
        _builtIn.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Adds nothing to Behaviour; it only gives the load routine an object to run on.
    /// </summary>
    private sealed class Runner : Behaviour;

    private static void Download(string path, string text)
    {
        var file = PathHelper.GetDataPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private (bool Called, string? Text, int Calls) RunAsync(string path)
    {
        var calls = 0;
        string? text = null;
        var runner = ClientHost.Add<Runner>("loader");
        runner.StartRoutine(DataLoader.LoadAsync(path, bytes =>
        {
            calls++;
            // Null means that nothing was found; the call count tells this apart from a callback
            // that has not come.
            text = bytes is null ? null : Encoding.UTF8.GetString(bytes);
        }));
        var called = _host.RunUntil(() => calls > 0, 20);
        // Three more frames after the first callback, so that a second one would be counted.
        _host.Host.StepFrames(3);
        return (called, text, calls);
    }

    [Fact]
    public void DownloadedCopy_IsPreferredOverTheBuiltInOne()
    {
        Download("BaseData/GemList", "downloaded");
        _builtIn.With("BaseData/GemList", "built in");

        // Both copies exist under the same path, and the text tells which was read.
        Assert.Equal((true, "downloaded", 1), RunAsync("BaseData/GemList"));
        Assert.Equal("downloaded", Encoding.UTF8.GetString(DataLoader.Load("BaseData/GemList")!));
    }

    [Fact]
    public void BuiltInCopy_IsTheFallBack()
    {
        _builtIn.With("BaseData/HallList", "built in");

        Assert.Equal((true, "built in", 1), RunAsync("BaseData/HallList"));
        Assert.Equal("built in", Encoding.UTF8.GetString(DataLoader.Load("BaseData/HallList")!));
    }

    [Theory]
    [InlineData("BaseData/NowhereList")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    public void MissingOrEscapingPath_GivesNothing_ExactlyOnce(string path)
    {
        Assert.Equal((true, null, 1), RunAsync(path));
        Assert.Null(DataLoader.Load(path));
    }

    /// <summary>
    /// Keeps jobs in a queue and runs none by itself, so a test decides when the background read
    /// takes place.
    /// </summary>
    private sealed class HeldJobs : IJobRunner
    {
        public Queue<Action> Jobs { get; } = new();

        public void Run(Action job) => Jobs.Enqueue(job);
    }

    [Fact]
    public void ReadOfTheDownloadedCopy_IsPolledOncePerFrameUntilItEnds()
    {
        Download("BaseData/BuffList", "buffs");
        var held = new HeldJobs();
        global::Engine.Threading.Jobs.Runner = held;
        byte[]? received = null;
        var routine = DataLoader.LoadAsync("BaseData/BuffList", bytes => received = bytes);

        Assert.True(routine.MoveNext());
        // Yielding null means waiting one frame, so the routine looks at the read once per frame.
        Assert.Null(routine.Current);
        Assert.True(routine.MoveNext());
        Assert.Null(received);

        // Runs the read on this thread. Dequeue throws on an empty queue, so this also shows that
        // the read went through the job runner.
        held.Jobs.Dequeue()();
        Assert.False(routine.MoveNext());
        Assert.Equal("buffs", Encoding.UTF8.GetString(received!));
    }

    [Fact]
    public void DataPath_LiesUnderThePersistentFolder()
    {
        // GetDataPath adds the extension: a/b becomes a/b.xml below the service's Latest folder.
        // Effect files lie directly under the persistent folder.
        var expected = Application.PersistentDataPath + "/data/" + PlatformSettings.DownloadService.DataServiceName + "/Latest/a/b.xml";
        Assert.Equal(expected, PathHelper.GetDataPath("a/b"));
        Assert.Equal(Application.PersistentDataPath + "/locale/" + PlatformSettings.DownloadService.LocaleServiceName + "/Latest/x.xml", PathHelper.GetLocalePath("x"));
        Assert.Equal(Application.PersistentDataPath + "/UnitData/fort/fort_01.xml", PathHelper.GetEffectPath("UnitData/fort/fort_01"));
    }
}
