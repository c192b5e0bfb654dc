using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Mail;

/// <summary>
/// The mailbox window over a report tab of <see cref="Mails"/> mails the client holds (pages the player has pulled
/// in). The list takes in one row a frame, as it must, so the opening is its first frame, and scrolling starts once
/// every row is listed.
/// </summary>
public class MailListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstMail = 8_800_000;

    private static readonly DateTime Start = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    [BenchmarkDotNet.Attributes.Params(10, 1_000)]
    public int Mails { get; set; }

    protected override string DataFolder => "varnis-bench-mail-scale";

    /// <summary>The tab the held mails are listed under.</summary>
    protected virtual Varnis.Client.Mail.MailCategory Tab => Varnis.Client.Mail.MailCategory.Report;

    /// <summary>The held mails' category, the tab's own.</summary>
    protected virtual MailCategoryType Category => MailCategoryType.Report;

    /// <summary>The kind of the held mail of this number.</summary>
    protected virtual MailType TypeOf(int mail) => MailType.PurchaseReceipt;

    protected override string ScrollViewName => MailPopup.ScrollView;

    // The window opens on the tab of the newest unread mail, one of the stand-in's own: the held mails' tab is chosen.
    protected override UiBehaviour Open()
    {
        var popup = UiSystem.Instance!.Open<MailPopup>()!;
        popup.SelectTab(true, Tab);
        return popup;
    }

    protected override UiBehaviour OpenListed()
    {
        var popup = (MailPopup)Open();
        for (var frame = 0; frame < Mails + 600 && (popup.CurrentMailListCount < Mails || popup.IsInRequestMailListState); frame++)
        {
            Host.Step();
        }

        Host.StepFrames(60);
        if (popup.CurrentMailListCount < Mails)
        {
            throw new InvalidOperationException($"the mailbox lists {popup.CurrentMailListCount} rows, not {Mails}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var me = My.User!;
        GameManager.Instance!.Managers.MailManager.Upsert([.. Enumerable.Range(0, Mails).Select(i => new MailDataRecord
        {
            InstanceId = FirstMail + i,
            UserInstanceId = me.Record.InstanceId,
            Type = TypeOf(i),
            CategoryType = Category,
            CreateTime = Start.AddMinutes(i),
            Read = true,
        })]);
        GameManager.Instance.Managers.MailManager.Shout();
        Host.StepFrames(10);
    }
}
