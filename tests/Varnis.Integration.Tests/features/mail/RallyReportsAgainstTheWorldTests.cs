using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Features.Marches;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using static Varnis.Integration.Tests.Features.Marches.MarchSession;
using Category = Varnis.Client.Mail.MailCategory;

namespace Varnis.Integration.Tests.Features.Mail;

/// <summary>
/// The report a stronghold rally leaves in its leader's mailbox, against the stand-in world of the demo seed: where it
/// is filed and how its tab tells it unread.
/// </summary>
public sealed class RallyReportsAgainstTheWorldTests : IAsyncLifetime
{
    private const long MyAlliance = 990_001;

    private MarchSession _session = null!;
    private CityJobSession _world = null!;
    private UiSystem _registry = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        var player = new SamplePlayerBuilder { Alliance = (MyAlliance, "MINE") };
        player.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
        _session = await MarchSession.StartAsync(footmen: 100, player.Build());
        _world = _session.World;
        _world.Harness.Client.Enter();
        _registry = UiRoot.Create();
    }

    public async Task DisposeAsync() => await _session.DisposeAsync();

    // The report is filed under Report, as the mail kinds' categories give. The mailbox opens on the newest unread
    // mail's tab with that mail selected, and selecting a mail reads it: the Report tab is marked "1" until the read
    // is answered, then shows no mark while the report lies open beside the list; the unread system mails keep theirs.
    [Fact]
    public void A_stronghold_rallys_report_opens_the_mailbox_on_its_tab_marked_until_its_selection_reads_it()
    {
        var report = RallyAgainstTheNearestStronghold();
        Assert.Equal((Category.Report, false), (report.CategoryType, report.IsRead));

        _world.Harness.Client.Enter();
        var popup = _registry.Open<MailPopup>()!;
        _world.Step();
        Assert.Equal(Category.Report, popup.LastSelectCategory);
        Assert.Equal([(Category.System, "2"), (Category.Report, "1")], Marks(popup));
        Assert.Same(report, popup.LastSelectedMail?.Mail);

        Assert.True(_world.RunUntil(() => report.IsRead), "selecting the report did not read it");
        _world.Step();
        Assert.Equal([(Category.System, "2")], Marks(popup));
        Assert.True(_world.RunUntil(static () => UiSystem.Instance!.All.OfType<MailContent>().Any(static view => view.IsOpen)), "the report does not lie open");
        Assert.Same(report, UiParameterContainer.Mail);
    }

    private static List<(Category, string)> Marks(MailPopup popup) =>
        [.. MailPopup.Categories.Where(c => popup.IsActive<object>(MailPopup.BadgeImage(c))).Select(c => (c, popup.Find<TextLabel>(MailPopup.BadgeText(c))!.Text))];

    private Varnis.Client.Mail RallyAgainstTheNearestStronghold()
    {
        _world.Harness.Client.Enter();
        var stronghold = NearestFirst(Managers.StrongholdManager.All, static s => s.Record.Hex).First();
        Assert.True(_world.End(_session.Play<RallyStrongholdAttack>(stronghold, RallyExpiredTimeSpan.Min1, My.User, stronghold.Record.InstanceId, stronghold.Record.Hex)));
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        _world.Advance(TimeSpan.FromMinutes(1));
        _world.Ping();
        _world.Settle();
        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        Assert.True(_world.WaitUntil(static () => My.User!.MailCenter.All.Any(static mail => mail.Record.Type == MailType.RallyOffense_Stronghold)), "no battle report came");
        return My.User!.MailCenter.All.Single(static mail => mail.Record.Type == MailType.RallyOffense_Stronghold);
    }
}
