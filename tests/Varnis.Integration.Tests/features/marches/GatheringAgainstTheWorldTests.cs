/*
 * Sends gathering marches to resource sites and checks both the march that succeeds and the
 * refusals. The successful test looks at the client before the server's answer is awaited, then
 * again after it, to follow one march from prediction to server record. The refusal test first
 * bends the records or the command's arguments to suit its case, then compares sounds, messages
 * and marches with counts taken just before the command. NearestSite supplies free sites to both.
 */
using Varnis.Integration.Tests.Support;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Integration.Tests.Features.Marches.MarchSession;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// Gathering marches sent from the client to the resource sites of the demo seed's world: the march goes out as a
/// prediction and takes over the server's march; each refusal of the checks or of the server is told.
/// </summary>
public sealed class GatheringAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// The id of a march the refusal test makes up for the player; the site and the command must
    /// both name it.
    /// </summary>
    private const long Mine = 9901;

    private MarchSession _session = null!;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _session = await MarchSession.StartAsync(footmen: 100);
        _world = _session.World;
    }

    public async Task DisposeAsync() => await _session.DisposeAsync();

    [Fact]
    public void A_gathering_march_goes_out_at_once_and_takes_over_the_servers_march()
    {
        _world.Harness.Client.Enter();
        var site = NearestSite(ResourceType.Food);

        var command = Visit(site);
        // One step of zero time lets the command put out its predicted march; End, which waits for
        // the command to finish, comes only after the prediction has been read.
        _world.Harness.StepAll(0f);
        var predicted = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Equal((site.Hex, SchedulePlayPurposeType.Harvest), (predicted.Record.TargetEventHex, predicted.Record.HeroSquadPurpose));
        Assert.True(_world.End(command));

        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        // The server's record must land in the object already shown, not in a second march beside
        // it.
        Assert.Same(predicted, march);
        Assert.Equal((false, HeroSquadStateType.Moving), (march.Record.Serverless, march.Record.HeroSquadState));
        Assert.DoesNotContain(_session.Windows, static line => line.StartsWith("message", StringComparison.Ordinal));
    }

    /// <summary>
    /// The level rows sit on both sides of each limit: iron is refused at 14 and stone at 9, while
    /// 15 and 10 pass that check and fail on the missing troops instead.
    /// </summary>
    [Theory]
    [InlineData("no site on the tile", ResourceType.Food, "$str_ui_toast_no_target_collection", 1)]
    [InlineData("another march gathers there now", ResourceType.Food, "$str_ui_toast_change_collection_user_info", 1)]
    [InlineData("iron at castle level 14", ResourceType.Iron, "level 15", 1)]
    [InlineData("iron at castle level 15", ResourceType.Iron, "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("stone at castle level 9", ResourceType.Stone, "level 10", 1)]
    [InlineData("stone at castle level 10", ResourceType.Stone, "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("the player's own march gathers there", ResourceType.Food, "$str_ui_toast_myalliance_collecting_resources", 1)]
    [InlineData("no free march", ResourceType.Food, "$str_ui_BattleError_NoWaitingKnights", 0)]
    [InlineData("a refusal of the server", ResourceType.Food, "$str_ui_target_info_change", 1)]
    public void A_refused_gathering_tells_why_and_leaves_no_march_behind(string why, ResourceType resource, string notice, int errorSounds)
    {
        _world.Harness.Client.Enter();
        var site = NearestSite(resource);
        var tile = site.Hex;
        long gatherer = 0;
        var castle = My.User!.CastleCenter.Active!.Record;
        switch (why)
        {
            case "no site on the tile":
                tile = new Hex(tile.X + 1, tile.Y);
                break;
            case "another march gathers there now":
                // The command still carries 0 as the gatherer, so the site has changed hands since
                // the player looked.
                site.Record.OwnerHeroSquadInstanceId = 777;
                break;
            case "the player's own march gathers there":
                // The march needs a record of its own, so that the site's gatherer can be found
                // and recognised as the player's.
                Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = Mine, UserInstanceId = My.UserInstanceId, HeroSquadPurpose = SchedulePlayPurposeType.Harvest, HeroSquadState = HeroSquadStateType.Deploying,
                    LastHex = tile, TargetEventHex = tile, StateChangeStartTime = TimeHelper.UtcNow, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
                    MovingEvents = [(1f, TimeHelper.UtcNow, MovingEventType.Deploy)] }]);
                Managers.Shout();
                site.Record.OwnerHeroSquadInstanceId = Mine;
                // Remembered and present gatherer agree here, so the refusal is about whose march
                // it is and not about a change.
                gatherer = Mine;
                break;
            case "no free march":
                // Three marches use up the free ones. Skipping at least one site each time keeps
                // them off the nearest, which the refused command is aimed at.
                for (var i = 0; i < 3; i++)
                {
                    Choose(10);
                    Assert.True(_world.End(Visit(NearestSite(ResourceType.Food, skip: i + 1))));
                }
                break;
            case "a refusal of the server":
                // The client's checks off, the server finds no site beside the one there.
                Configuration.ClientCheckOff = true;
                tile = new Hex(tile.X + 1, tile.Y);
                break;
        }
        if (why.Contains("castle level", StringComparison.Ordinal))
        {
            // The last two characters are the level: "14" reads as 14, and " 9" as 9, because
            // parsing allows the leading space.
            castle.Level = int.Parse(why[^2..], System.Globalization.CultureInfo.InvariantCulture);
            // With no troops chosen, a row that passes the level check still ends in a refusal,
            // which shows that the level is checked first.
            Builder.ResetTroopCount();
        }
        // Marches set up by the case itself, such as the three of "no free march", are counted
        // here so that only a new one would show.
        var marches = Managers.HeroSquadManager.AllButCampHolders().Count;
        var sounds = Played.Count;

        var refused = _world.End(_session.Play<TreasureVisit>(site.Record.InstanceId, gatherer, 0L, tile));
        Configuration.ClientCheckOff = false;
        _world.Step();

        Assert.False(refused);
        Assert.Equal(errorSounds, Played.Skip(sounds).Count(static path => path == "audio/sfx/alert/error"));
        // A "level 15" row stands for the localised text with 15 put in place of {0}; other rows
        // give the expected key as it is.
        var expected = notice.StartsWith("level ", StringComparison.Ordinal)
            ? LocaleStringSystem.Text(TreasureVisit.CastleLevelKey).Replace("{0}", notice[6..], StringComparison.Ordinal)
            : notice;
        Assert.Equal("message " + expected, _session.Windows.Last());
        Assert.Equal(marches, Managers.HeroSquadManager.AllButCampHolders().Count);
        // The equal count alone could hide a prediction left behind, so none may remain that the
        // server does not know.
        Assert.DoesNotContain(Managers.HeroSquadManager.AllButCampHolders(), static s => s.Record.Serverless);
    }

    private Command Visit(Treasure site) => _session.Play<TreasureVisit>(site.Record.InstanceId, site.Record.OwnerHeroSquadInstanceId, 0L, site.Hex);

    /// <summary>
    /// Only living sites that nobody gathers at are considered, nearest first; skip 0 gives the
    /// nearest and skip 1 the next. It throws when too few are left.
    /// </summary>
    private static Treasure NearestSite(ResourceType resource, int skip = 0) =>
        NearestFirst(Managers.TreasureManager.All.Where(t => t.Alive && t.ResourceType == resource && t.Record.OwnerHeroSquadInstanceId == 0), static t => t.Hex).Skip(skip).First();
}
