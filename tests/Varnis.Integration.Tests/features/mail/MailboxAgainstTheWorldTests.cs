using Engine.Audio;
using Engine.Raylib.Hosting;
using Engine.Raylib.Text;
using Engine.UI;
using Engine.UI.Text;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;
using Category = Varnis.Client.Mail.MailCategory;

namespace Varnis.Integration.Tests.Features.Mail;

/// <summary>
/// The mailbox against the stand-in world's seeded system mails: an unread notice with speed-ups to collect, the
/// kingdom's unread supplies to collect, and a read gift sent 15 days ago, past its collection period.
/// </summary>
public sealed class MailboxAgainstTheWorldTests : IAsyncLifetime
{
    private CityJobSession _world = null!;

    public async Task InitializeAsync()
    {
        _world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed);
        _world.Harness.Client.Enter();
        StartUpServices.Add<AudioSystem>();
        _world.ShowAroundTheCastle();
        WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void The_system_tab_asks_for_its_page_and_opens_the_newest_mail_which_it_reads()
    {
        var popup = OpenSystemTab();

        Assert.Equal([MailType.OptoolNotice, MailType.KingdomSupplyment, MailType.OnlyOnceReward], popup.CurrentMailListItems.Select(static r => r.Mail!.MailType));
        Assert.True(popup.CurrentMailListItems[0].IsChecked);
        Assert.True(_world.RunUntil(() => Window<MailContent>()?.List.GetAllEntries<MailBlockOpToolNotice>(MailContent.Components).Count == 1), "the notice did not open");
        Assert.True(_world.RunUntil(() => popup.CurrentMailListItems[0].Mail!.IsRead), "opening the notice did not read it");
        // Exactly one list request, for page 1, may have gone out; a repeated fetch or a further
        // page would change this sequence.
        Assert.Equal([1], Sent<SystemMailList>().Select(static r => r.MailPage));
    }

    [Fact]
    public void Deleting_the_read_mails_leaves_those_still_to_collect_and_reading_all_leaves_the_notice_out()
    {
        var popup = OpenSystemTab();
        Assert.True(_world.RunUntil(() => popup.CurrentMailListItems[0].Mail!.IsRead), "the notice was not read");
        var supplies = popup.CurrentMailListItems[1].Mail!;
        var gift = popup.CurrentMailListItems[2].Mail!.Record.InstanceId;

        popup.Click(MailPopup.ReadReceiveAllButton);
        Assert.True(_world.RunUntil(() => Sent<MailReadAndRewardReceive>().Count == 1), "reading all sent nothing");
        // The notice is left out although it has speed-ups to collect, while the gift past its
        // period is included; the ids keep the order of the list.
        Assert.Equal([supplies.Record.InstanceId, gift], Sent<MailReadAndRewardReceive>()[0].MailInstanceIds!);
        Assert.True(_world.RunUntil(() => supplies.Record is { Read: true, RewardReceivable: false }), "the supplies were not collected");

        // Deleting comes after the supplies are known to be collected, because a mail still to
        // collect stays in the list and the count would not fall to one.
        popup.Click(MailPopup.DeleteReadButton);

        Assert.True(_world.RunUntil(() => popup.CurrentMailListItems.Count == 1), "the collected mails were not deleted");
        Assert.Equal([supplies.Record.InstanceId, gift], Sent<MailDelete>().Single().MailInstanceIds!);
        Assert.Equal(MailType.OptoolNotice, popup.CurrentMailListItems.Single().Mail!.MailType);
    }

    // Headless text is measured by a simple model narrower than the shipped font, so the window's own font is used here.
    [Fact]
    public void With_the_shipped_font_no_action_buttons_label_breaks_inside_a_word()
    {
        var popup = OpenSystemTab();
        TextMetrics.Current = new FontGlyphMetrics(FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath)));
        _world.Step();

        var labels = new[] { "sys_read_receive_all_txt", "sys_delete_read_txt", "sys_bookmark_txt", "sys_share_txt", "sys_delete_txt" }
            .Select(name => popup.Find<TextLabel>(name)!).ToList();
        // An empty label has no glyphs to break, so it would pass the next check without proving
        // anything.
        Assert.All(labels, static l => Assert.False(string.IsNullOrEmpty(l.Parsed.Plain)));
        Assert.Empty(labels.Where(static l => BreaksInsideAWord(l.GetLayout(), l.Parsed.Plain)).Select(static l => l.Parsed.Plain));
    }

    /// <summary>
    /// A change of Y between neighbouring glyphs means the second starts a new line, and the
    /// character before it must then be a space. In "Read all", a line starting at index 5 follows
    /// the space at index 4 and passes; one starting at index 3 follows the 'a' and counts as a
    /// break.
    /// </summary>
    private static bool BreaksInsideAWord(TextLayout layout, string plain) =>
        layout.Glyphs.Zip(layout.Glyphs.Skip(1)).Any(p => p.Second.Box.Y != p.First.Box.Y && plain[p.Second.Index - 1] != ' ');

    private MailPopup OpenSystemTab()
    {
        _world.Harness.Client.Enter();
        var popup = UiSystem.Instance!.Open<MailPopup>()!;
        // The popup starts on Report in this world, so it is the tab change below that brings the
        // system mails.
        Assert.Equal(Category.Report, popup.LastSelectCategory);
        popup.SelectTab(true, Category.System);
        Assert.True(_world.RunUntil(() => popup.CurrentMailListItems.Count == 3), "the system tab did not fill");
        return popup;
    }

    private List<T> Sent<T>()
        where T : Packet => [.. _world.Harness.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<T>()];

    /// <summary>
    /// Passes over windows already marked for destruction and gives null when none is live, so it
    /// can be polled inside RunUntil.
    /// </summary>
    private static T? Window<T>()
        where T : UiBehaviour => UiSystem.Instance!.All.OfType<T>().FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
}
