/*
 * Sends a scout from the client to the nearest foreign castle and follows its report into the
 * mailbox. Each test starts its own demo world, picks a castle without a shield, plays the scout
 * command and moves the world's time to the squad's arrival. A ping and a settle then bring the
 * report to the client. The first test checks the held mail and the unread count on the mail
 * button, the second the blocks and figures the opened report draws.
 */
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
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void A_scout_leaves_its_report_when_it_arrives_and_the_mail_button_shows_it_unread()
    {
        _world.Harness.Client.Enter();
        var button = _registry.Open<MailButton>()!;
        _world.Step();

        // The world's seeded notice and supplies are the unread mails before the report.
        Assert.Equal("2", button.Find<TextLabel>(MailButton.NewMailText)!.Text);
        // The nearest castle by hex distance is taken, leaving out the player's own and shielded
        // ones, so the target follows from the seed.
        var castle = Managers.CastleManager.All.Where(c => c is { Mine: false, ActionCenter.Shield: false })
            .OrderBy(c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();

        Assert.True(_world.End(_world.Harness.Client.Enter().Commands.Play<ScoutCastle>(
            castle, My.User, castle.Record.InstanceId, castle.UserCenter.AllianceInstanceId, castle.Hex, My.User!.OptionValueCenter.GetScoutCost(castle))!));
        // Single demands exactly one scouting squad known to the server; squads flagged Serverless
        // are passed over.
        var scout = Managers.HeroSquadManager.All.Single(s => !s.Record.Serverless && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Scout);
        // The button already says 2 while no mail is held, so the unread count does not come from
        // the held mails alone.
        Assert.Empty(My.User!.MailCenter.All);

        // Time moves by just what is left of the march. The ping then gives the world a request to
        // answer, and settling lets its changes reach the client before the mails are read.
        _world.Advance(scout.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        var report = Assert.Single(My.User!.MailCenter.All);
        Assert.Equal((MailType.ScoutSend_Castle, false), (report.Record.Type, report.Record.Read));
        Assert.Equal(castle.Hex, report.Record.Content.SingleProfile!.Target!.MailUserProfile!.Hex);
        // The 2 seeded system mails plus this report make 3, though only the report is held by the
        // client.
        Assert.Equal(3, My.User!.MailCenter.AllUnreadMailCount);
        // The label is polled because the button may redraw some frames after the count itself has
        // changed.
        Assert.True(_world.RunUntil(() => button.Find<TextLabel>(MailButton.NewMailText)!.Text == "3"), "the mail button does not count the report");
        Assert.True(button.IsActive<object>(MailButton.NewMailImage));
    }

    [Fact]
    public void The_report_opens_in_the_mailbox_with_the_troops_by_tier_and_the_buildings_the_scout_saw()
    {
        // A castle of level 5: 100 footmen (tier 1), a wall of 600 defence and a hospital for 1,500 wounded.
        _world.Harness.Client.Enter();
        var castle = Managers.CastleManager.All.Where(c => c is { Mine: false, ActionCenter.Shield: false })
            .OrderBy(c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();
        Assert.True(_world.End(_world.Harness.Client.Enter().Commands.Play<ScoutCastle>(
            castle, My.User, castle.Record.InstanceId, castle.UserCenter.AllianceInstanceId, castle.Hex, My.User!.OptionValueCenter.GetScoutCost(castle))!));
        var scout = Managers.HeroSquadManager.All.Single(s => !s.Record.Serverless && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Scout);
        _world.Advance(scout.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        // The mailbox opens the report through the game's own window registry.
        var popup = UiSystem.Instance!.Open<MailPopup>()!;
        // No tab is chosen by the test: the mailbox opens on War by itself, the category where the
        // unread scout report lies.
        Assert.Equal(Varnis.Client.Mail.MailCategory.War, popup.LastSelectCategory);
        Assert.True(_world.RunUntil(() => Window<MailContent>() is { } view && view.List.GetAllEntries<MailBlockScoutOptions>(MailContent.Components).Count == 1), "the report did not open");

        var view = Window<MailContent>()!;
        // Compares the kinds of block and their order from top to bottom. Children that are
        // inactive or due for destruction are left out, since a redraw can leave old blocks beside
        // the new ones.
        Assert.Equal(
            [typeof(MailBlockTitleHeaderBox), typeof(MailBlockSingleProfile), typeof(MailBlockResourcesBox), typeof(MailBlockScoutTroops), typeof(MailBlockScoutTraps), typeof(MailBlockScoutReinforceInfo), typeof(MailBlockScoutOptions)],
            view.Find<RectTransform>(MailContent.Components)!.SceneObject.Children.Where(static c => c.ActiveSelf && !c.IsDestroyRequested).Select(static c => c.GetComponent<SubUiBehaviour>()!.GetType()));
        var troops = view.List.GetAllEntries<MailBlockScoutTroops>(MailContent.Components).Single();
        // Live drops rows of an earlier draw; without it a redraw in the same frame could show two
        // tiers where the castle has one.
        var tier = Assert.Single(Live(troops.List.GetAllEntries<ArticleScoutTroopByTier>(MailBlockScoutTroops.TroopList)));
        var footmen = Assert.Single(tier.TroopDataByTierGroup!);
        // The group's key is the tier, 1; its single entry is troop 1001 with a count of 100, the
        // castle's footmen.
        Assert.Equal((1, 1001L, 100L), (tier.TroopDataByTierGroup!.Key, footmen.TroopData!.Key, footmen.TroopCount));
        // The drawn entry must hold the very object of the tier's data, not merely one with equal
        // values.
        Assert.Same(footmen, tier.Entries[0].TroopInfo);
        var buildings = Assert.Single(Live(view.List.GetAllEntries<MailBlockScoutOptions>(MailContent.Components).Single().List.GetAllEntries<ArticleScoutOptionGroup>(MailBlockScoutOptions.Area)));
        Assert.Equal(LocaleStringSystem.Text("$str_ui_mail_cmn_sub_title_building_effect"), buildings.Find<TextLabel>(ArticleScoutOptionGroup.TitleText)!.Text);
        // The wall's 600 defence and the hospital's 1,500 wounded appear as two options of one
        // group, in this order.
        Assert.Equal([(OptionType.CityWallDefensePower, 600f), (OptionType.TreatWoundedPlus, 1500f)], buildings.Value!.Select(static o => (o.OptionType, o.Value)));
        Assert.True(_world.RunUntil(() => My.User!.MailCenter.All.Single().IsRead), "opening the report did not read it");
    }

    // A redraw destroys a block's earlier rows at the end of the frame.
    private static IEnumerable<T> Live<T>(IEnumerable<T> rows)
        where T : SubUiBehaviour => rows.Where(static r => !r.SceneObject.IsDestroyRequested);

    private T? Window<T>()
        where T : UiBehaviour => UiSystem.Instance!.All.OfType<T>().FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);

}
