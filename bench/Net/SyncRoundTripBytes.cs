/*
 * Measures the memory the client allocates for its periodic sync with the server and prints the
 * figures to the console. Run boots the client to the city, then lets FrameReading step the host
 * and sort each frame's bytes by what the network channel did in it. A second, longer reading runs
 * under AllocationSampler, which collects the runtime's allocation events by type. The request and
 * reply pairs gathered on the way feed StepsAlone, so the frame readings have to come first.
 * Per-thread counters are read on the thread that steps the host, which therefore has to be the
 * one running all of this.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using Engine.Hosting;
using Engine.Threading;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Packets;

namespace Varnis.Bench.Net;

/// <summary>
/// "Varnis.Bench --sync-bytes [rounds [sampled rounds]]": where the client's bytes of the city's periodic sync go, with the stand-in
/// server in a process of its own so that every byte counted is the client's. It prints three readings:
/// the real round trips frame by frame (main thread and the rest of the process, each frame named by what the
/// channel did in it), each step of the exchange run alone on the main thread, and the types the runtime's allocation
/// sampling saw over all the round trips.
/// </summary>
internal static class SyncRoundTripBytes
{
    public const string Option = "--sync-bytes";

    private const int DefaultRounds = 200;
    private const int DefaultSampledRounds = 3000;
    /// <summary>
    /// Enough repeats to average out an allocation that happens only now and then, such as a buffer
    /// growing.
    /// </summary>
    private const int StepRepeats = 200;
    /// <summary>
    /// One round steps this many frames and is counted as one sync, so the figures per sync hold
    /// only as far as one sync falls within that many frames.
    /// </summary>
    private const int FramesPerPeriod = 370;

    /// <summary>
    /// Matches only when the option is the first argument; an empty argument list gives false.
    /// </summary>
    public static bool Asked(string[] args) => args is [Option, ..];

    public static int Run(string[] args)
    {
        // The option itself is args[0], so "--sync-bytes 50 1000" reads 50 rounds and samples
        // 1000; text that is not a whole number throws here, before the server is launched.
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultRounds;
        var sampledRounds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : DefaultSampledRounds;
        // Declared outside the try, so it is disposed after the finally block: the host quits
        // while the server is still there.
        using var server = ServerProcess.Launch(new BenchWorld());
        var host = HeadlessBoot.ToCity(server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-sync-bytes")), out _);
        try
        {
            // What these frames allocate while the city settles falls in no reading.
            host.StepFrames(600);
            var replies = new List<(Packet Request, ReplyPacket Reply)>();
            var frames = new FrameReading(host);
            // A short run first, so that first-time allocations of the exchange fall here; the
            // next call clears its sums, but the pairs it put in the list stay.
            frames.Measure(5, replies);
            frames.Measure(rounds, replies).Print(rounds);

            // Apart from the reading above: the listener's own events are handled on a thread of this process.
            using (var sampler = new AllocationSampler())
            {
                // Only drives the exchange while the sampler listens; the frame sums of this run
                // are not printed.
                frames.Measure(sampledRounds, replies);
                sampler.Print();
            }

            StepsAlone(replies);
        }
        finally
        {
            host.Quit();
            host.Dispose();
        }

        return 0;
    }

    // Each step of one sync (two requests and their replies) on its own, as the exchange runs it, averaged.
    private static void StepsAlone(List<(Packet Request, ReplyPacket Reply)> replies)
    {
        // The last two pairs collected stand for one sync; with fewer than two in the list the
        // range throws.
        var last = replies[^2..];
        var requestBytes = last.ConvertAll(pair => PacketSerializer.Serialize(pair.Request));
        // Serialized anew from the decoded reply, so the length printed below is that of this
        // serialization, not a count taken from the network.
        var replyBytes = last.ConvertAll(pair => PacketSerializer.Serialize(pair.Reply));
        var address = UrlBuilder.GameServer!;
        // A new message each time, as when a header's value changed: a sender otherwise sends its message again.
        var headerValues = typeof(PacketSenderBehaviour).Assembly.GetType("Varnis.Client.RequestHeaderValues")!;
        // The type and its methods are found by name, so renaming them breaks this at run time and
        // not at compile time. The delegate is made once, which keeps the cost of reflection out
        // of the measured step.
        var values = Activator.CreateInstance(headerValues)!;
        headerValues.GetMethod("Refresh")!.Invoke(values, null);
        var buildRequest = headerValues.GetMethod("NewRequest")!.CreateDelegate<Func<Uri, HttpRequestMessage>>(values);
        var managers = GameManager.Instance!.Managers;

        Console.WriteLine();
        Console.WriteLine("Steps alone, main thread, B per sync (two requests):");
        for (var i = 0; i < last.Count; i++)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {last[i].Request.Name}: request body {requestBytes[i].Length} B, reply {replyBytes[i].Length} B, {Records(last[i].Reply)} records"));
        }

        Step("build the request packets", () =>
        {
            _ = new UpdatingGameData();
            _ = new ViewportGameData { Hexes = [default] };
        });
        Step("the headers' values, both", static () =>
        {
            for (var i = 0; i < 2; i++)
            {
                _ = Configuration.ApplicationVersion;
                _ = Configuration.KingdomNumber;
                _ = Configuration.LocaleName;
                _ = Configuration.MemberId;
                _ = global::Engine.Device.Application.OperatingSystem;
                _ = global::Engine.Timing.DeviceClock.LocalZone.Id;
                _ = System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName;
                _ = Configuration.DeviceUniqueIdentifier;
            }
        });
        Step("serialize both", () =>
        {
            foreach (var pair in last)
            {
                _ = PacketSerializer.Serialize(pair.Request);
            }
        });
        // Made before the step, so the addresses' own bytes are not counted with the messages.
        var addresses = last.ConvertAll(pair => new Uri(address, pair.Request.Name));
        Step("a new HttpRequestMessage and headers, both", () =>
        {
            foreach (var to in addresses)
            {
                buildRequest(to).Dispose();
            }
        });
        Step("decode both replies", () =>
        {
            foreach (var bytes in replyBytes)
            {
                _ = PacketDeserializer.Deserialize(bytes, bytes.Length);
            }
        });
        // Applying is measured together with decoding so that each repeat applies a freshly
        // decoded reply, not records the managers have already taken in. The decode alone is then
        // measured and subtracted: 50,000 B for both and 30,000 B for the decode would print
        // 20,000.
        var decodeAndApply = Measure(() =>
        {
            for (var i = 0; i < last.Count; i++)
            {
                if (PacketDeserializer.Deserialize(replyBytes[i], replyBytes[i].Length) is MyGameDataReply reply)
                {
                    MyGameDataReplyApplier.Apply(reply, last[i].Request, managers);
                }
            }
        });
        var decoded = Measure(() =>
        {
            foreach (var bytes in replyBytes)
            {
                _ = PacketDeserializer.Deserialize(bytes, bytes.Length);
            }
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"apply both (decode and apply less decode)",-44} {decodeAndApply - decoded,8:F0}"));
    }

    /// <summary>
    /// Adds up the lengths of the reply's array properties; OfType drops the null ones and those
    /// that are not arrays.
    /// </summary>
    private static int Records(ReplyPacket reply) =>
        reply.GetType().GetProperties().Select(property => property.GetValue(reply)).OfType<Array>().Sum(array => array.Length);

    private static void Step(string name, Action step) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-44} {Measure(step),8:F0}"));

    /// <summary>
    /// Average bytes one run of the step allocates on the calling thread; what it allocates on
    /// other threads is not seen. The first call is left out of the count, since it may fill caches
    /// or run static initializers. 64,000 B over the 200 repeats gives 320.
    /// </summary>
    private static double Measure(Action step)
    {
        step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < StepRepeats; i++)
        {
            step();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)StepRepeats;
    }

    /// <summary>The real round trips, frame by frame from the frame that queued them.</summary>
    private sealed class FrameReading
    {
        private readonly HeadlessHost _host;

        /// <summary>
        /// One bit for each thing that can happen in a frame, so that several combine into an index
        /// of Kinds: queued and sent in one frame is 1 | 2 = 3, "queued+sent". A fifth bit would
        /// need Kinds to grow to 32 entries.
        /// </summary>
        private const int Queued = 1;
        private const int Sent = 2;
        private const int Concluded = 4;
        private const int Dispatched = 8;

        private static readonly TimeSpan NetworkWait = TimeSpan.FromMilliseconds(200);

        // Named once: the harness makes nothing in a measured frame.
        private static readonly string[] Kinds = Enumerable.Range(0, 16).Select(static happened => string.Join('+', new[]
        {
            (happened & Queued) != 0 ? "queued" : null,
            (happened & Sent) != 0 ? "sent" : null,
            (happened & Concluded) != 0 ? "concluded" : null,
            (happened & Dispatched) != 0 ? "dispatched" : null,
        }.OfType<string>())).ToArray();

        /// <summary>
        /// Bytes and frame counts summed over all rounds of the current reading, keyed by the
        /// frame's kind; ordinal order keeps the printed rows in the same sequence from run to run.
        /// </summary>
        private readonly SortedDictionary<string, (long Main, long Others, int Frames)> _byKind = new(StringComparer.Ordinal);
        private readonly Func<bool> _waitedOnce;
        private bool _checkedOnce;
        private long _idleMain;
        private long _idleRest;
        private int _idleFrames;
        private double _pumpBytes;

        public FrameReading(HeadlessHost host)
        {
            _host = host;
            // False on the first call after _checkedOnce is cleared and true from the second on,
            // so a wait does not end at its first check. Kept in a field so that no delegate is
            // allocated in a measured frame.
            _waitedOnce = () => _checkedOnce || !(_checkedOnce = true);

            // The harness's own bytes of one wait for the worker, taken off the frame that waited.
            static bool Done() => true;
            // One call goes uncounted, for its first-time allocations; the average of the next
            // hundred is the cost of a wait whose condition holds at once.
            _host.PumpUntil(Done, NetworkWait);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                _host.PumpUntil(Done, NetworkWait);
            }

            _pumpBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
        }

        public FrameReading Measure(int rounds, List<(Packet Request, ReplyPacket Reply)> replies)
        {
            // Each reading starts from zero, so an earlier run leaves nothing in the figures
            // printed for this one.
            _byKind.Clear();
            _idleMain = _idleRest = _idleFrames = 0;
            var network = NetworkSystem.Instance!;
            var sent = 0;
            var received = 0;
            network.OnSending += (_, _) => sent++;
            network.OnReceived += (_, reply) =>
            {
                received++;
                // The "or" belongs to the type pattern, so the limit of eight pairs covers both
                // request types.
                if (replies.Count < 8 && reply.RequestPacket is UpdatingGameData or ViewportGameData)
                {
                    replies.Add((reply.RequestPacket!, reply));
                }
            };

            for (var round = 0; round < rounds; round++)
            {
                // Below zero until a reply is dispatched in this round; from then on it counts the
                // quiet frames that followed, up to five.
                var afterReply = -1;
                for (var frame = 0; frame < FramesPerPeriod; frame++)
                {
                    // The channel's state is read before the byte counters, so whatever these
                    // reads allocate stays out of the frame's bytes.
                    var queuedBefore = network.SenderB.QueuedCount + network.SenderA.QueuedCount;
                    var busyBefore = !(network.SenderA.Free && network.SenderB.Free);
                    var sentBefore = sent;
                    var receivedBefore = received;
                    var main = GC.GetAllocatedBytesForCurrentThread();
                    // The precise total costs time but takes in what every thread has allocated so
                    // far; the quicker estimate could miss the small amounts of a single frame.
                    var all = GC.GetTotalAllocatedBytes(precise: true);
                    _host.Step();
                    var busyAfter = !(network.SenderA.Free && network.SenderB.Free);
                    var pumped = 0.0;
                    // Waits only if a request is still out and nothing is queued for the main
                    // thread; otherwise the next frame has work to do and can follow at once. What
                    // the worker allocates during the wait counts for this frame.
                    if (busyAfter && MainThreadQueue.Count == 0)
                    {
                        // Waits for the worker to hand over, so that the game's clock does not run ahead into the time-out.
                        _checkedOnce = false;
                        _host.PumpUntil(_waitedOnce, NetworkWait);
                        pumped = _pumpBytes;
                    }

                    var mainBytes = GC.GetAllocatedBytesForCurrentThread() - main - (long)pumped;
                    // The rest is the process total less the main thread's share: with no wait in
                    // the frame, 5,000 B in all and 1,200 B on the main thread leave 3,800 B.
                    var restBytes = GC.GetTotalAllocatedBytes(precise: true) - all - mainBytes;
                    var queuedAfter = network.SenderB.QueuedCount + network.SenderA.QueuedCount;
                    // Queued means the two queues grew over the frame, so a packet both queued and
                    // taken within it does not show. Concluded needs both senders free at the end:
                    // one finishing while the other is busy does not count. The queue, sent and
                    // received counts are read after the wait, so what happened during it belongs
                    // to this frame.
                    var happened = (queuedAfter > queuedBefore ? Queued : 0) | (sent > sentBefore ? Sent : 0)
                        | (busyBefore && !busyAfter ? Concluded : 0) | (received > receivedBefore ? Dispatched : 0);
                    if ((happened & Dispatched) != 0)
                    {
                        afterReply = 0;
                    }

                    string kind;
                    // The first case that fits names the frame: an event goes before a request in
                    // flight, and that before the frames following a reply. If a reply is
                    // dispatched in frame 12 and nothing else happens, frames 13 to 17 are the
                    // five after it and frame 18 is idle.
                    if (happened != 0)
                    {
                        kind = Kinds[happened];
                    }
                    else if (busyBefore || busyAfter)
                    {
                        kind = "in flight";
                    }
                    else if (afterReply is >= 0 and < 5)
                    {
                        kind = "1-5 frames after a reply";
                        afterReply++;
                    }
                    else
                    {
                        // Idle frames are summed apart and skip the table, so they stay out of the
                        // exchange's total in Print.
                        _idleMain += mainBytes;
                        _idleRest += restBytes;
                        _idleFrames++;
                        continue;
                    }

                    // A kind not seen before leaves sum at zeros, so its first frame needs no case
                    // of its own.
                    _byKind.TryGetValue(kind, out var sum);
                    _byKind[kind] = (sum.Main + mainBytes, sum.Others + restBytes, sum.Frames + 1);
                }
            }

            return this;
        }

        /// <summary>
        /// The rounds must be the number given to Measure, as the sums are divided by it. Rows of
        /// the table are bytes per sync, while the idle row is bytes per idle frame.
        /// </summary>
        public void Print(int rounds)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Real round trips: {rounds} syncs of {FramesPerPeriod} frames; B per sync, main thread / other threads / frames per sync"));
            long main = 0;
            long rest = 0;
            foreach (var (kind, sum) in _byKind)
            {
                main += sum.Main;
                rest += sum.Others;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {kind,-44} {sum.Main / (double)rounds,8:F0} {sum.Others / (double)rounds,8:F0} {sum.Frames / (double)rounds,6:F1}"));
            }

            // At least 1, so a reading without idle frames prints zero and does not divide by
            // zero.
            var idleMain = _idleMain / (double)Math.Max(_idleFrames, 1);
            var idleRest = _idleRest / (double)Math.Max(_idleFrames, 1);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"the other frames, B a frame",-44} {idleMain,8:F2} {idleRest,8:F2} {_idleFrames / (double)rounds,6:F1}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"the exchange, all of it",-44} {main / (double)rounds,8:F0} {rest / (double)rounds,8:F0}"));
            // Spreads everything, idle frames included, over all frames: 74,000 B per sync over
            // 370 frames is 200 B a frame.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"per frame of a whole period",-44} {(main + rest + _idleMain + _idleRest) / (double)rounds / FramesPerPeriod,8:F1}"));
        }
    }

    /// <summary>
    /// The runtime's allocation sampling (one event per about 100 KB a thread allocates, naming the type then
    /// allocated), so the types' shares are shares of the bytes.
    /// </summary>
    internal sealed class AllocationSampler : EventListener
    {
        private const long GcKeyword = 0x1;

        /// <summary>
        /// Filled by the thread that delivers events and read by Print, so each use takes the lock
        /// on it. It has to be set in an initializer: the EventListener constructor already reports
        /// existing event sources, and events can arrive before a constructor body here would run.
        /// </summary>
        private readonly List<(long Thread, string Type)> _samples = [];

        public void Print()
        {
            Console.WriteLine();
            lock (_samples)
            {
                // The thread that hands this listener its events allocates their arguments: its samples are the harness's.
                var listening = _samples.Where(static sample => sample.Type.Contains("EventWrittenEventArgs", StringComparison.Ordinal)).Select(static sample => sample.Thread).ToHashSet();
                // A single sample of the arguments' type marks a thread as the listener's, and
                // then all samples of that thread are dropped.
                var game = _samples.Where(sample => !listening.Contains(sample.Thread)).ToList();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Allocation samples by type ({game.Count} samples of about 100 KB, all threads but the listener's):"));
                // Shares are of the samples kept, not of all taken: 150 of 3,000 prints 5.0%. With
                // none kept there are no groups, so the division by the count is not reached.
                foreach (var group in game.GroupBy(static sample => sample.Type).OrderByDescending(static group => group.Count()).Take(60))
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {group.Count() * 100.0 / game.Count,5:F1}%  {group.Key}"));
                }
            }
        }

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
            {
                // The runtime raises its allocation ticks only at the verbose level with the GC
                // keyword; a lower level would leave the list empty.
                EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)GcKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            // Compared by its beginning because the runtime adds a version suffix to the event's
            // name. The keyword also brings other GC events, which are dropped here.
            if (!(eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) ?? false) || eventData.PayloadNames is null)
            {
                return;
            }

            // Found by name, so the position of the field in the event does not matter; a missing
            // or non-text value is counted under "?".
            var index = eventData.PayloadNames.IndexOf("TypeName");
            var type = index >= 0 ? eventData.Payload![index] as string ?? "?" : "?";
            lock (_samples)
            {
                _samples.Add((eventData.OSThreadId, type));
            }
        }
    }
}
