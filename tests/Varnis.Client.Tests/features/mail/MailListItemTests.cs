using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using Category = Varnis.Client.Mail.MailCategory;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>A mailbox row given mail after mail, as a scroll hands it on: it shows each mail whole, and sets nothing for the mail it shows.</summary>
public sealed class MailListItemTests : IDisposable
{
    private static readonly DateTime Sent = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly RowShows FirstShows = new(Sent, "Scouted", "Seen at the gate", true, false, false);

    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(
        ("$str_scouted", "Scouted"), ("$str_ambushed", "Ambushed"), ("$str_seen", "Seen at the {0}"), ("$str_gate", "gate"), ("$str_wall", "wall"));

    public MailListItemTests() => _host.Items.SignIn();

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>What a row shows: the time it was sent (written as the list writes times), title, line, the new tag, the bookmark and the reward mark.</summary>
    public sealed record RowShows(DateTime Sent, string Title, string Contents, bool New, bool Bookmarked, bool Receivable);

    /// <summary>The second mail: the first with one field changed, and what its row shows.</summary>
    public static TheoryData<string, RowShows> OneFieldApart => new()
    {
        { "sent", FirstShows with { Sent = Sent.AddMinutes(-5) } },
        { "title", FirstShows with { Title = "Ambushed" } },
        { "line", FirstShows with { Contents = "Seen at the wall" } },
        { "read", FirstShows with { New = false } },
        { "bookmark", FirstShows with { Bookmarked = true } },
        { "reward", FirstShows with { Receivable = true } },
    };

    [Theory]
    [MemberData(nameof(OneFieldApart))]
    public void A_row_given_another_mail_shows_the_field_it_differs_in_and_the_first_again_when_given_it_back(string field, RowShows other)
    {
        // The second mail is held but may be listed under another tab (a bookmarked one is): the row is given it directly.
        var popup = OpenWarTab(Mail(1, Sent), Apart(Mail(2, Sent), field));
        var mails = _host.Items.Managers.MailManager;
        var (first, second) = (mails.FindByInstanceId(1)!, mails.FindByInstanceId(2)!);
        var row = popup.CurrentMailListItems.Single(row => row.Mail == first);

        RowGivenInTurn.ShowsEach(first, FirstShows, second, other, mail => Give(row, mail), () => Shows(row));
    }

    [Fact]
    public void A_row_given_its_mail_again_sets_none_of_its_texts()
    {
        var popup = OpenWarTab(Mail(1, Sent), Mail(2, Sent.AddMinutes(-1)));
        var row = popup.CurrentMailListItems[0];
        foreach (var name in new[] { MailListItem.TimeText, MailListItem.TitleText, MailListItem.ContentsText })
        {
            row.Find<TextLabel>(name)!.Text = "untouched";
        }

        Give(row, popup.CurrentMails[0]);

        Assert.Equal(["untouched", "untouched", "untouched"], new[] { MailListItem.TimeText, MailListItem.TitleText, MailListItem.ContentsText }.Select(name => row.Find<TextLabel>(name)!.Text));
    }

    // The reward mark and the keep button are pictures the game ships, not a plain square and a "*".
    [Fact]
    public void The_reward_mark_and_the_keep_button_show_the_games_pictures()
    {
        Support.ClientHost.Add<ImageLoader>("ImageLoader");
        var mail = Mail(1, Sent);
        mail.RewardReceivable = true;
        var row = OpenWarTab(mail).CurrentMailListItems.Single();
        _host.Step(2);

        var mark = row.Find(MailListItem.ReceivableReward)!;
        var keep = row.Find(MailListItem.BookmarkButton)!;
        Assert.True(mark.ActiveSelf);
        Assert.DoesNotContain(keep.GetComponentsInChildren<TextLabel>(), static label => label.Text.Trim().Length > 0);
        foreach (var (picture, path) in new[] { (mark, MailListItem.RewardPicture), (keep.Find(MailListItem.KeepIcon)!, MailListItem.KeepPicture) })
        {
            // A picture that is not there shows the placeholder's.
            Assert.Equal("ui/dynamic/" + path, picture.GetComponent<Image>()!.SpritePath);
        }
    }

    /// <summary>Mails whose every field differs from their neighbours': rows keep some mails and take others as the list moves a little or a lot.</summary>
    [Fact]
    public void Rows_scrolled_back_and_forth_show_each_mail_in_view_whole()
    {
        var popup = OpenWarTab([.. Enumerable.Range(1, 40).Select(static id => Varied(id))]);

        foreach (var position in new[] { 0f, 1f, 0.9f, 0.95f, 0f, 0.05f, 1f })
        {
            popup.SetVerticalNormalizedPosition(MailPopup.ScrollView, position);
            _host.Step();

            foreach (var row in popup.CurrentMailListItems)
            {
                var id = (int)row.Mail!.Record.InstanceId;
                Assert.Equal(new RowShows(Sent.AddMinutes(-id), id % 2 == 0 ? "Ambushed" : "Scouted", id % 3 == 0 ? "Seen at the wall" : "Seen at the gate", id % 4 != 0, false, id % 2 == 0), Shows(row));
            }
        }
    }

    private static MailDataRecord Varied(int id)
    {
        var mail = Mail(id, Sent.AddMinutes(-id));
        mail.Content.Overview!.Title = id % 2 == 0 ? "$str_ambushed" : "$str_scouted";
        mail.Content.Overview.SubtitleParameters = [id % 3 == 0 ? "$str_wall" : "$str_gate"];
        mail.Read = id % 4 == 0;
        mail.RewardReceivable = id % 2 == 0;
        return mail;
    }

    private static MailDataRecord Apart(MailDataRecord mail, string field)
    {
        switch (field)
        {
            case "sent":
                mail.CreateTime = Sent.AddMinutes(-5);
                break;
            case "title":
                mail.Content.Overview!.Title = "$str_ambushed";
                break;
            case "line":
                mail.Content.Overview!.SubtitleParameters = ["$str_wall"];
                break;
            case "read":
                mail.Read = true;
                break;
            case "bookmark":
                mail.Bookmark = true;
                break;
            default:
                mail.RewardReceivable = true;
                break;
        }

        return mail;
    }

    private static void Give(MailListItem row, Client.Mail mail)
    {
        row.Mail = mail;
        row.Open();
    }

    // The time stands as the sent time of the row's mail when its label writes that time, as the list writes times.
    private static RowShows Shows(MailListItem row) => new(
        row.Mail!.Record.CreateTime is var sent && row.Find<TextLabel>(MailListItem.TimeText)!.Text == MailTexts.LocalTime(sent) ? sent : default,
        row.Find<TextLabel>(MailListItem.TitleText)!.Text,
        row.Find<TextLabel>(MailListItem.ContentsText)!.Text,
        row.Find(MailListItem.NewTag)!.ActiveSelf,
        row.Find(MailListItem.BookmarkImage)!.ActiveSelf,
        row.Find(MailListItem.ReceivableReward)!.ActiveSelf);

    private MailPopup OpenWarTab(params MailDataRecord[] mails)
    {
        _host.Items.Managers.MailManager.Upsert(mails);
        _host.Items.Managers.MailManager.Shout();
        var popup = _host.Registry.Open<MailPopup>()!;
        popup.SelectTab(true, Category.War);
        _host.Step(mails.Length + 2);
        return popup;
    }

    // A first-kill report: a war mail whose row marks a reward to take while the record says so.
    private static MailDataRecord Mail(long id, DateTime created) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        CategoryType = MailCategoryType.War,
        Type = MailType.MonsterWar_FirstKill,
        Content = new Varnis.Shared.MailContent { Overview = new MailOverview { Category = MailCategoryType.War, SendTime = created, Title = "$str_scouted", Subtitle = "$str_seen", SubtitleParameters = ["$str_gate"] } },
        CreateTime = created,
    };
}
