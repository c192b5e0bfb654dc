using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using Category = Varnis.Client.Mail.MailCategory;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>The mailbox's list of the shown tab as mails come while it is open.</summary>
public sealed class MailPopupTests : IDisposable
{
    private static readonly DateTime Sent = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly BlocksHost _host = new();

    public MailPopupTests() => _host.Items.SignIn();

    public void Dispose() => _host.Dispose();

    // With nothing to list, the tab's first synchronisation ends as it starts; a mail that comes later is listed all the same.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AWarMailThatComesWhileTheWarTabIsShown_IsListedFirst(int held)
    {
        Upsert([.. Enumerable.Range(1, held).Select(static id => War(id, Sent.AddMinutes(-id)))]);
        var popup = _host.Registry.Open<MailPopup>()!;
        popup.SelectTab(true, Category.War);
        _host.Step(held + 2);
        Assert.Equal(held, popup.CurrentMailListItems.Count);

        Upsert([War(10, Sent)]);
        _host.Step(3);

        Assert.Equal([10L, .. Enumerable.Range(1, held).Select(static id => (long)id)], popup.CurrentMailListItems.Select(static row => row.Mail!.Record.InstanceId));
    }

    // Merged and published, as a reply's records are.
    private void Upsert(MailDataRecord[] mails)
    {
        _host.Items.Managers.MailManager.Upsert(mails);
        _host.Items.Managers.MailManager.Shout();
    }

    private static MailDataRecord War(long id, DateTime created) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        CategoryType = MailCategoryType.War,
        Type = MailType.ScoutTake_Castle,
        Content = new Varnis.Shared.MailContent { Overview = new MailOverview { Category = MailCategoryType.War, SendTime = created } },
        CreateTime = created,
    };
}
