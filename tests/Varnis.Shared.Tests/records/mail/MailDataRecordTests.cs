/*
 * Shows that MailDataRecord.Content behaves as a value: reading it yields a copy, and assigning it
 * stores one. To change a record's content, read it, edit the copy and assign it back.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Tests.Records.Mail;

public sealed class MailDataRecordTests
{
    [Fact]
    public void A_changed_copy_of_the_content_leaves_the_record_until_it_is_written_back()
    {
        var record = new MailDataRecord();
        var content = record.Content;
        var overview = new MailOverview { Title = "$str_mail_list_title_battle_victory" };

        content.Overview = overview;
        Assert.Null(record.Content.Overview);

        record.Content = content;
        // The copy is shallow: the overview object itself is shared with the record.
        Assert.Same(overview, record.Content.Overview);
    }

    [Fact]
    public void Writing_the_content_copies_it_in()
    {
        var content = new MailContent { ReturnedAp = new MailReturnedAp { Value = 5 } };
        var record = new MailDataRecord { Content = content };

        // Clearing one block and filling another shows that neither kind of later edit reaches the
        // record.
        content.ReturnedAp = null;
        content.RewardExp = new MailRewardExp { Lord = 12 };

        Assert.Equal(5, record.Content.ReturnedAp?.Value);
        Assert.Null(record.Content.RewardExp);
    }
}
