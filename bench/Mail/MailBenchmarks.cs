using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Mail;

/// <summary>
/// The mailbox's two heavy paths: a reply of 100 scout reports decoded and merged into the client's mails (goal at
/// most 10 ms), and one page of a mailbox of 1,000 mails, as the stand-in serves it and as the mailbox orders its
/// tab from the client's mails (goal at most 1 ms each).
/// </summary>
[MemoryDiagnoser]
public class MailBenchmarks
{
    private const int Reports = 100;
    private const int Mailbox = 1_000;
    private const long Owner = 7001;

    private static readonly DateTime Start = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly MailType[] Kinds = [MailType.ScoutSend_Castle, MailType.OffenseWar_Battle, MailType.DefenseWar_Battle, MailType.PurchaseReceipt];

    private HeadlessHost _host = null!;
    private byte[] _reportReply = null!;
    private SampleMailbox _box = null!;
    private MailManager _mails = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _reportReply = PacketSerializer.Serialize(new MyGameDataReply { MailDataRecords = [.. Enumerable.Range(1, Reports).Select(static i => Report(i))] });
        _box = new SampleMailbox(Owner);
        _mails = new MailManager();
        _mails.Initialize(null);
        var records = new List<MailDataRecord>(Mailbox);
        for (var i = 1; i <= Mailbox; i++)
        {
            // Kinds take turns: mail 1 is an offense battle, 2 a defense battle, 3 a receipt and 4
            // a castle scout, which makes 250 of each. Only the scouts carry report content, and
            // every third mail is read.
            var kind = Kinds[i % Kinds.Length];
            records.Add(_box.Add(100_000 + i, kind, Start.AddMinutes(i), kind == MailType.ScoutSend_Castle ? Report(i).Content : default, read: i % 3 == 0));
        }

        // The owner is written onto the very records the sample mailbox returned, just before the
        // manager takes them in.
        _mails.Upsert([.. records.Select(static r => { r.UserInstanceId = Owner; return r; })]);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int DecodeReports()
    {
        var reply = (MyGameDataReply)PacketDeserializer.Deserialize(_reportReply)!;
        // A new manager each run means all 100 reports are merged as new mails; a shared one would
        // already hold them from the second run on.
        var mails = new MailManager();
        mails.Initialize(null);
        mails.Upsert(reply.MailDataRecords);
        return mails.All.Count();
    }

    [Benchmark]
    public int StandInPage() => _box.Page(MailCategoryType.War, 3).Length;

    [Benchmark]
    public int ClientTab()
    {
        var count = 0;
        // The loop walks the ordered sequence because LINQ sorts lazily: calling Count() on it
        // could return without sorting, and the ordering would go unmeasured.
        foreach (var mail in _mails.All.Where(static m => m.CategoryType == Client.Mail.MailCategory.War).OrderByDescending(static m => m.Record.CreateTime))
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// Builds a scout report whose id, time and rival name follow from i. Its 12 troop entries run
    /// from key 1001 with 250 troops to key 1012 with 3,000, giving the decoder nested content to
    /// work through.
    /// </summary>
    private static MailDataRecord Report(int i) => new()
    {
        InstanceId = i,
        UserInstanceId = Owner,
        Type = MailType.ScoutSend_Castle,
        CreateTime = Start.AddMinutes(i),
        Content = new MailContent
        {
            SingleProfile = new MailScoutSingleProfile { Target = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = "Rival" + i, AllianceCode = "RV", Level = 20 } } },
            ScoutTroopsOverview = new MailScoutTroopsOverview
            {
                ScoutInformationFill = true,
                Target = new MailScoutTroopsContext { Troops = [.. Enumerable.Range(1, 12).Select(static t => new MailTroopContext { DataKey = 1000 + t, Count = t * 250 })] },
            },
        },
    };
}
