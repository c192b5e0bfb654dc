using Engine.Audio;
using Engine.Objects;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Mail;

/// <summary>
/// A castle of the demo world scouted from the client: when the scout arrives the world leaves its report, which the
/// client holds among the player's mails, and the mail button shows it unread.
/// </summary>
public sealed class ScoutReportsAgainstTheWorldTests : IAsyncLifetime
{
    private CityJobSession _world = null!;
    private UiSystem _registry = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed);
        _world.Harness.Client.Enter();
        StartUpServices.Add<AudioSystem>();
        _world.ShowAroundTheCastle();
        _registry = UiRoot.Create();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void A_scout_leaves_its_report_when_it_arrives_and_the_mail_button_shows_it_unread()
    {
        _world.Harness.Client.Enter();
        var button = _registry.Open<MailButton>()!;
        _world.Step();

        // The world's seeded notice is the one unread mail before the report.
        Assert.Equal("1", button.Find<TextLabel>(MailButton.NewMailText)!.Text);
        var castle = Managers.CastleManager.All.Where(c => c is { Mine: false, ActionCenter.Shield: false })
            .OrderBy(c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();

        Assert.True(End(_world.Harness.Client.Enter().Commands.Play<ScoutCastle>(
            castle, My.User, castle.Record.InstanceId, castle.UserCenter.AllianceInstanceId, castle.Hex, My.User!.OptionValueCenter.GetScoutCost(castle))!));
        var scout = Managers.HeroSquadManager.All.Single(s => !s.Record.Serverless && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Scout);
        Assert.Empty(My.User!.MailCenter.All);

        _world.Advance(scout.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        var report = Assert.Single(My.User!.MailCenter.All);
        Assert.Equal((MailType.ScoutSend_Castle, false), (report.Record.Type, report.Record.Read));
        Assert.Equal(castle.Hex, report.Record.Content.SingleProfile!.Target!.MailUserProfile!.Hex);
        Assert.Equal(2, My.User!.MailCenter.AllUnreadMailCount);
        Assert.True(_world.RunUntil(() => button.Find<TextLabel>(MailButton.NewMailText)!.Text == "2"), "the mail button does not count the report");
        Assert.True(button.IsActive<object>(MailButton.NewMailImage));
    }

    /// <summary>Runs the command to its end: true when it ended well.</summary>
    private bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_world.RunUntil(() => ok is not null));
        _world.Step();
        return ok!.Value;
    }
}
