using System.Globalization;
using System.Reflection;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// "Varnis.Bench --pan-decode [frames] [--samples]": where the bytes of the seeded map's pan go, the decoding of its replies
/// above all. It pans as <see cref="SeededMapPanBenchmarks"/> does (stand-in in its own process) and prints the bytes
/// a frame on the main thread and on all threads, the other threads' bytes by reply, the replies by request, and each
/// captured reply decoded again alone, by array (a reply holding that array only, less an empty reply). "--samples"
/// also prints the runtime's allocation samples by type, all threads.
/// </summary>
internal static class PanDecodeBytes
{
    public const string Option = "--pan-decode";
    private const int WarmFrames = 4_000;
    private const int KeptReplies = 64;

    public static bool Asked(string[] args) => args is [Option, ..];

    public static int Run(string[] args)
    {
        var frames = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var asked) ? asked : 20_000;
        var sampling = args.Contains("--samples");
        using var server = BenchServer.Start(ServerHosting.OwnProcess, StandInServerOptions.DemoSeed);
        using var host = HeadlessBoot.ToMap(server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-pan-decode")));
        var pan = new SeededMapPan(My.Castle!.Record.Hex);
        pan.Run(host, WarmFrames);

        var byRequest = new Dictionary<string, int>();
        var kept = new List<ReplyPacket>();
        NetworkSystem.Instance!.OnReceived += (_, reply) =>
        {
            var name = reply.RequestPacket?.Name ?? "?";
            byRequest[name] = byRequest.GetValueOrDefault(name) + 1;
            if (kept.Count < KeptReplies && reply is MyGameDataReply)
            {
                kept.Add(reply);
            }
        };

        var sampler = sampling ? new Net.SyncRoundTripBytes.AllocationSampler() : null;
        var main = GC.GetAllocatedBytesForCurrentThread();
        var all = GC.GetTotalAllocatedBytes(precise: true);
        var collections = GC.CollectionCount(0);
        pan.Run(host, frames);

        main = GC.GetAllocatedBytesForCurrentThread() - main;
        all = GC.GetTotalAllocatedBytes(precise: true) - all;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {frames} frames: main {main / (double)frames:F0} B a frame, all threads {all / (double)frames:F0} B a frame, {GC.CollectionCount(0) - collections} young collections"));
        // How often the pan asks depends on how fast the stand-in answers: the other threads' bytes by reply compare runs.
        var replies = byRequest.Values.Sum();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// other threads {(all - main) / (double)Math.Max(replies, 1):F0} B a reply, {replies} replies"));
        foreach (var (name, count) in byRequest.OrderByDescending(pair => pair.Value))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"//   {name}: {count} replies, one each {frames / (double)count:F0} frames"));
        }

        sampler?.Print();
        sampler?.Dispose();
        PrintDecodeByArray(kept);
        host.Quit();
        return 0;
    }

    private static void PrintDecodeByArray(List<ReplyPacket> replies)
    {
        if (replies.Count == 0)
        {
            return;
        }

        var empty = DecodeBytes(PacketSerializer.Serialize(new MyGameDataReply()));
        var whole = replies.Average(reply => DecodeBytes(PacketSerializer.Serialize(reply)));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {replies.Count} replies decoded alone: {whole:F0} B a reply, of which an empty reply {empty:F0} B"));
        var arrays = typeof(MyGameDataReply).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.PropertyType.IsArray);
        foreach (var property in arrays)
        {
            long bytes = 0;
            var records = 0;
            foreach (var reply in replies)
            {
                if (property.GetValue(reply) is not Array { Length: > 0 } array)
                {
                    continue;
                }

                var alone = new MyGameDataReply();
                property.SetValue(alone, array);
                bytes += DecodeBytes(PacketSerializer.Serialize(alone)) - empty;
                records += array.Length;
            }

            if (records > 0)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"//   {property.Name,-44} {bytes / (double)replies.Count,8:F0} B a reply, {records / (double)replies.Count:F1} records, {bytes / (double)records:F0} B a record"));
            }
        }
    }

    private static long DecodeBytes(byte[] bytes)
    {
        _ = PacketDeserializer.Deserialize(bytes);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = PacketDeserializer.Deserialize(bytes);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
