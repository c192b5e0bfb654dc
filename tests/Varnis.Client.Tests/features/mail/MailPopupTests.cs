/*
 * Drives the mailbox window on its war tab, from records merged into MailManager to the rows drawn
 * for them. A test publishes mails through Upsert, opens MailPopup, selects the tab and steps the
 * host some frames before it looks at anything, since the list is filled over frames. CurrentMails
 * is the whole list, newest first, while CurrentMailListItems holds rows for the part in view,
 * which take other mails as the list scrolls. Scrolling, deleting and reopening therefore need a
 * further Step before rows are read. War and Varied build the records, and creation time decides
 * their order.
 */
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

/// <summary>The mailbox's list of the shown tab as mails come while it is open.</summary>
public sealed class MailPopupTests : IDisposable
{
    /// <summary>
    /// Most records are dated id minutes before this, so a lower id is a newer mail and a list in
    /// id order is a list in time order.
    /// </summary>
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
        // With held at 0 this publishes an empty batch, so the window opens over an empty mailbox.
        Upsert([.. Enumerable.Range(1, held).Select(static id => War(id, Sent.AddMinutes(-id)))]);
        var popup = _host.Registry.Open<MailPopup>()!;
        popup.SelectTab(true, Category.War);
        _host.Step(held + 2);
        Assert.Equal(held, popup.CurrentMailListItems.Count);

        // Mail 10 is dated Sent itself, a minute newer than mail 1, so with two held the expected
        // order is 10, 1, 2 in spite of its higher id.
        Upsert([War(10, Sent)]);
        _host.Step(3);

        Assert.Equal([10L, .. Enumerable.Range(1, held).Select(static id => (long)id)], popup.CurrentMailListItems.Select(static row => row.Mail!.Record.InstanceId));
    }

    /// <summary>
    /// Far more than the 3 to 12 rows allowed in view, so rows must be reused to reach the end of
    /// the list.
    /// </summary>
    private const int Long = 40;

    /// <summary>The war tab over <see cref="Long"/> war mails, ids 1 (the newest) to 40, all listed.</summary>
    private MailPopup OpenLongWarTab()
    {
        Upsert([.. Enumerable.Range(1, Long).Select(static id => War(id, Sent.AddMinutes(-id)))]);
        var popup = _host.Registry.Open<MailPopup>()!;
        popup.SelectTab(true, Category.War);
        _host.Step(Long + 2);
        return popup;
    }

    /// <summary>The ids of the rows in view, each checked against the mail its slot stands for and the time it draws.</summary>
    private static long[] RowsInView(MailPopup popup) => [.. popup.CurrentMailListItems.Select(row =>
    {
        // Rows hang downwards from zero, so the negated Y divided by one row's height plus spacing
        // is the index in the list: a row three such steps down stands for CurrentMails[3].
        // Rounding absorbs float error. A template change that adds space above the first row
        // would shift this index.
        var index = (int)Math.Round(-row.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y / (MailWindowTemplates.RowHeight + MailWindowTemplates.RowSpacing));
        Assert.Same(popup.CurrentMails[index], row.Mail);
        Assert.Equal(MailTexts.LocalTime(row.Mail!.Record.CreateTime), row.Find<Engine.UI.TextLabel>(MailListItem.TimeText)!.Text);
        return row.Mail.Record.InstanceId;
    })];

    [Fact]
    public void A_long_tab_has_rows_only_for_the_mails_in_view_and_a_row_scrolled_in_shows_its_mail_after_the_list_changed()
    {
        var popup = OpenLongWarTab();

        Assert.Equal(Long, popup.CurrentMailListCount);
        // The range leaves room for a change in window or row height, while still failing if a row
        // were made for each of the 40 mails.
        Assert.InRange(popup.CurrentMailListItems.Count, 3, 12);
        Assert.Equal([.. Enumerable.Range(1, popup.CurrentMailListItems.Count).Select(static id => (long)id)], RowsInView(popup));

        // At the end of the list two mails in view are deleted: the rows there stand for the mails that moved up.
        popup.SetVerticalNormalizedPosition(MailPopup.ScrollView, 0f);
        _host.Step();
        // Mail 38 must be in view before it is deleted; otherwise its absence further down would
        // prove nothing.
        Assert.Contains(38L, RowsInView(popup));
        // The records repeat the ids and times of held mails, so the merge replaces those mails;
        // the Deleted flag is what takes them off the list.
        var deleted = new[] { War(37, Sent.AddMinutes(-37)), War(38, Sent.AddMinutes(-38)) };
        foreach (var mail in deleted)
        {
            mail.Deleted = true;
        }

        Upsert(deleted);
        _host.Step(5);

        Assert.Equal(Long - 2, popup.CurrentMailListCount);
        Assert.Contains(40L, RowsInView(popup));
        Assert.DoesNotContain(38L, RowsInView(popup));
        Assert.InRange(popup.CurrentMailListItems.Count, 3, 12);
    }

    // Rows scrolled on take other mails: each row then shows its new mail's own title, line, time and unread mark,
    // from a row that showed another kind of mail before, and again at the next scroll.
    [Fact]
    public void A_row_scrolled_to_other_mails_shows_each_ones_own_texts_and_unread_mark()
    {
        Upsert([.. Enumerable.Range(1, Long).Select(static id => Varied(id))]);
        var popup = _host.Registry.Open<MailPopup>()!;
        popup.SelectTab(true, Category.War);
        _host.Step(Long + 2);
        var seen = new HashSet<long>();

        // Scroll positions run from 1 at the top to 0 at the end, so these go to the middle, to
        // the last mail and back up. Neighbouring ids differ in kind, and a third of them are
        // read, so a mark or text left over from a row's former mail shows up.
        foreach (var position in new[] { 0.5f, 0f, 0.75f })
        {
            popup.SetVerticalNormalizedPosition(MailPopup.ScrollView, position);
            _host.Step();

            foreach (var row in popup.CurrentMailListItems.Where(static row => row.SceneObject.ActiveSelf))
            {
                var id = row.Mail!.Record.InstanceId;
                seen.Add(id);
                Assert.Equal("title " + id, row.Find<TextLabel>(MailListItem.TitleText)!.Text);
                Assert.Equal("line " + id, row.Find<TextLabel>(MailListItem.ContentsText)!.Text);
                Assert.Equal(MailTexts.LocalTime(Sent.AddMinutes(-id)), row.Find<TextLabel>(MailListItem.TimeText)!.Text);
                Assert.Equal(id % 3 != 0, row.Find(MailListItem.NewTag)!.ActiveSelf);
            }
        }

        // Guards the loop above, which would pass without checking anything if no rows were active
        // or the scroll had not moved. An id above 20 proves the lower half was reached, and id 40
        // the very end.
        Assert.Contains(seen, static id => id > Long / 2);
        Assert.Contains(Long, seen);
    }

    /// <summary>
    /// SelectedMail is the mail and LastSelectedMail the row that shows it. Once mail 2 leaves the
    /// view the row reference is null but the mail stays selected, and the reused rows must not
    /// carry the check mark on to other mails. Scrolling back to the top gives the selection a row
    /// again.
    /// </summary>
    [Fact]
    public void The_selected_mail_stays_selected_while_its_row_is_out_of_view()
    {
        var popup = OpenLongWarTab();
        popup.CurrentMailListItems.Single(static row => row.Mail!.Record.InstanceId == 2).IsChecked = true;
        _host.Step();

        popup.SetVerticalNormalizedPosition(MailPopup.ScrollView, 0f);
        _host.Step();

        Assert.Null(popup.LastSelectedMail);
        Assert.Equal(2, popup.SelectedMail!.Record.InstanceId);
        Assert.DoesNotContain(popup.CurrentMailListItems, static row => row.IsChecked);
        popup.SetVerticalNormalizedPosition(MailPopup.ScrollView, 1f);
        _host.Step();
        Assert.Equal(2, popup.LastSelectedMail!.Mail!.Record.InstanceId);
    }

    /// <summary>
    /// What happens to the mailbox between closing the window and opening it again. It is public
    /// because a public theory method takes it as a parameter.
    /// </summary>
    public enum ClosedChange
    {
        None,
        NewMail,
        Deleted,
        Bookmarked,
    }

    // A reopened window does not walk the mailbox again when nothing changed; what changed while it was closed shows.
    [Theory]
    [InlineData(ClosedChange.None, new long[] { 1, 2, 3 })]
    [InlineData(ClosedChange.NewMail, new long[] { 20, 1, 2, 3 })]
    [InlineData(ClosedChange.Deleted, new long[] { 1, 3 })]
    [InlineData(ClosedChange.Bookmarked, new long[] { 1, 3 })]
    public void A_tab_opened_again_lists_what_changed_while_the_window_was_closed(ClosedChange change, long[] listed)
    {
        Upsert([War(1, Sent.AddMinutes(-1)), War(2, Sent.AddMinutes(-2)), War(3, Sent.AddMinutes(-3))]);
        var popup = ShowWarTab(5);
        Assert.Equal([1L, 2, 3], popup.CurrentMails.Select(static mail => mail.Record.InstanceId));

        popup.Close();
        _host.Step();
        // Mail 2 is the one deleted or bookmarked, and a bookmarked mail moves to the bookmark
        // tab. Mail 20 is dated 20 minutes after Sent, so it is listed ahead of 1, 2 and 3.
        Change(change, 2, 20);
        popup = ShowWarTab(5);
        Assert.Equal(listed, popup.CurrentMails.Select(static mail => mail.Record.InstanceId));

        // Again, from the changed list: the second change shows as well.
        popup.Close();
        _host.Step();
        // A new mail can come a second time, and 21 then goes ahead of 20. After a deletion or
        // bookmark nothing further happens, so the same list must come back and mail 2 must stay
        // out.
        Change(change == ClosedChange.NewMail ? change : ClosedChange.None, 2, 21);
        popup = ShowWarTab(5);
        Assert.Equal(change == ClosedChange.NewMail ? [21L, .. listed] : listed, popup.CurrentMails.Select(static mail => mail.Record.InstanceId));
        Assert.Equal(popup.CurrentMails[0], popup.SelectedMail);
    }

    /// <summary>
    /// Callers take the returned popup anew after each reopening, so they don't rely on getting the
    /// same instance back.
    /// </summary>
    private MailPopup ShowWarTab(int frames)
    {
        var popup = _host.Registry.Open<MailPopup>()!;
        popup.SelectTab(true, Category.War);
        _host.Step(frames);
        return popup;
    }

    /// <summary>
    /// The existing id is sent with its former creation time, so the flag is the change being
    /// tested and the order stays put. None publishes nothing.
    /// </summary>
    private void Change(ClosedChange change, long existing, long added)
    {
        var record = War(existing, Sent.AddMinutes(-existing));
        switch (change)
        {
            case ClosedChange.NewMail:
                Upsert([War(added, Sent.AddMinutes(added))]);
                break;
            case ClosedChange.Deleted:
                record.Deleted = true;
                Upsert([record]);
                break;
            case ClosedChange.Bookmarked:
                record.Bookmark = true;
                Upsert([record]);
                break;
        }
    }

    // Merged and published, as a reply's records are.
    [Theory]
    [MemberData(nameof(HostileText.Markup), MemberType = typeof(HostileText))]
    public void A_rows_plain_title_and_subtitle_parameters_show_as_written(string name)
    {
        // The name reaches the labels by two routes: directly as the title, and as the parameter
        // put into the subtitle's {0}. Neither may treat it as markup.
        var row = ListedWarMail(name, "{0}", name);

        HostileText.ShownAsWritten(name, name, row.Find<TextLabel>(MailListItem.TitleText)!.Text);
        HostileText.ShownAsWritten(name, name, row.Find<TextLabel>(MailListItem.ContentsText)!.Text);
    }

    [Fact]
    public void A_rows_title_and_subtitle_of_any_length_are_seen_only_in_their_column_with_every_character_kept()
    {
        var name = new string('W', 100_000);
        var row = ListedWarMail(name, "{0}", name);

        // The parsed text must keep the full 100,000 characters, so the label has to be held to
        // its column by how it is drawn and not by cutting the string.
        foreach (var label in new[] { MailListItem.TitleText, MailListItem.ContentsText }.Select(n => row.Find<TextLabel>(n)!))
        {
            Assert.Equal(name, label.Parsed.Plain);
            DrawnText.StaysInItsBox(label);
        }
    }

    /// <summary>
    /// The content is replaced before the merge because War leaves title and subtitle unset. The
    /// mailbox must be empty beforehand: Assert.Single fails if more than this one row is listed.
    /// </summary>
    private MailListItem ListedWarMail(string title, string subtitle, string parameter)
    {
        var mail = War(1, Sent);
        mail.Content = new Varnis.Shared.MailContent { Overview = new MailOverview { Category = MailCategoryType.War, SendTime = Sent, Title = title, Subtitle = subtitle, SubtitleParameters = [parameter] } };
        Upsert([mail]);
        var popup = _host.Registry.Open<MailPopup>()!;
        popup.SelectTab(true, Category.War);
        _host.Step(3);
        return Assert.Single(popup.CurrentMailListItems);
    }

    /// <summary>
    /// The merge comes first and Shout then announces it, so one call here is one published change
    /// to an open window.
    /// </summary>
    private void Upsert(MailDataRecord[] mails)
    {
        _host.Items.Managers.MailManager.Upsert(mails);
        _host.Items.Managers.MailManager.Shout();
    }

    // Unread unless a multiple of 3, gathering or a scout taken by turns, each with its own texts.
    private static MailDataRecord Varied(long id) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        CategoryType = MailCategoryType.War,
        Type = id % 2 == 0 ? MailType.TreasureGathering_Done : MailType.ScoutTake_Castle,
        Read = id % 3 == 0,
        Content = new Varnis.Shared.MailContent { Overview = new MailOverview { Category = MailCategoryType.War, SendTime = Sent.AddMinutes(-id), Title = "title " + id, Subtitle = "line " + id } },
        CreateTime = Sent.AddMinutes(-id),
    };

    /// <summary>
    /// The mail is unread, not bookmarked and has no texts. Overview time and creation time are the
    /// same, so ordering and the drawn time can't disagree.
    /// </summary>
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
