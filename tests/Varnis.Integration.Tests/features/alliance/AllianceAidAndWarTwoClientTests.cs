/*
 * Plays two game clients against one server in a single process and checks that what one member
 * does reaches the other. Each test gets its world from AlliedAsync, then alternates between the
 * games. Windows, Managers and My are static and answer for the game entered last, so the order of
 * Enter and of the waits decides whose state a line reads or changes; a wait on a game leaves that
 * game entered. Play starts a command in the entered game, Free waits until it can take one, and
 * world.RunUntil runs the world until a condition holds.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;
using RequestList = Varnis.Client.UI.AllianceResourceRequest;

namespace Varnis.Integration.Tests.Features.Alliance;

/// <summary>
/// Two whole games of one alliance against one stand-in world of the demo seed (member-1 founds it and leads, member-2
/// is let in; both have a hall of alliance): help with a level-up, a resource request filled by cart, a rally joined
/// and kicked (its detail asking the lords' profiles once an opening and once a change of lords), a reinforcement sent
/// home, a tower put up by the leader and raised by member-2's march, which the leader sends back, and the altar of
/// blood started by the leader only, each seen on the other client as the hub tells it.
/// </summary>
public sealed class AllianceAidAndWarTwoClientTests
{
    /// <summary>
    /// Academy is the instance id of one building, while the others are data keys: Footman names a
    /// troop kind, Wood a resource, Fortress and Tower the rows of alliance buildings. Instance ids
    /// of points, marches and placed buildings are looked up while a test runs.
    /// </summary>
    private const long Footman = 1001;
    private const long Academy = 4003;
    private const long Wood = 10002;
    private const long Fortress = 1;
    private const long Tower = 2;

    /// <summary>
    /// The limit for waits that span a cart's or a march's whole way, where the clock is not
    /// skipped.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Read anew at each use, so it follows the entered game. A window or manager object kept in a
    /// variable still belongs to the game it was taken from.
    /// </summary>
    private static UiSystem Windows => UiSystem.Instance!;

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// The end time is noted before the help is asked for, because the proof of the help is an end
    /// earlier than that. Member-1's game must show both the notice with the helper's name and the
    /// earlier end.
    /// </summary>
    [Fact]
    public async Task Member_2_helps_member_1s_level_up_and_member_1_is_told_by_name_and_ends_earlier()
    {
        await using var world = await AlliedAsync();
        var (member1, member2) = (world.Member1, world.Member2);

        member1.Enter();
        Play<OneRequest>(new BuildingLevelUp { BuildingInstanceId = Academy });
        Assert.True(world.RunUntil(member1, () => AcademyJob() is not null), "the academy's level-up never started");
        // The record changes with the help, so this copy of the first end is what later values are
        // measured against.
        var end = AcademyJob()!.Record.EndTime;
        Play<OneRequest>(new Packets.AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = Academy });

        Assert.True(world.RunUntil(member2, () => Open<AllianceTimerHelpButton>() is { } button && button.IsActive<RectTransform>(AllianceTimerHelpButton.Frame)),
            "member-2's help button never showed the request");
        // Every copy of member-1's own request takes the notice's cool-down, a resent one too: the last must have
        // landed before the cool-down is run out, or the help that follows would not be told.
        Assert.True(world.Settle(member1), "the world never settled after member-1's request");
        // Run out on member-1's clock, since the cool-down belongs to the game that shows the
        // notice.
        member1.Host.DeviceTime.Advance(AllianceTimerHelpMessageCenter.Cooltime);
        member2.Enter();
        Open<AllianceTimerHelpButton>()!.Click(AllianceTimerHelpButton.HelpButton);

        // Built from the game's own locale text and the escaped nickname, so the comparison holds
        // in any language and for a name with markup characters.
        var told = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(AllianceTimerHelpMessageCenter.HelpedKey), UiRichText.Escape(world.SecondPlayer.User().NickName));
        var shown = new HashSet<string>();
        // Shown comes first in the condition so that it notes the notices at every check. The set
        // keeps them, so the notice may be gone again by the time the earlier end arrives.
        Assert.True(world.RunUntil(member1, () => Shown(shown).Contains(told) && AcademyJob()?.Record.EndTime < end),
            $"member-1 was not told of member-2's help with an earlier end (shown: {string.Join(" | ", shown)})");
        // An earlier end alone could be a wrong one, so the client's end must also equal that of
        // the server's worker.
        Assert.Equal(world.Server.Player.Worker().EndTime, AcademyJob()!.Record.EndTime);
    }

    /// <summary>
    /// Wood is counted in member-2's game before the cart leaves. With 5000 sent, the test ends
    /// when the request's fill reads 5000 and the stock is exactly 5000 above that count.
    /// </summary>
    [Fact]
    public async Task Member_1_fills_member_2s_wood_request_by_cart_and_member_2_sees_it_filled()
    {
        await using var world = await AlliedAsync();
        var (member1, member2) = (world.Member1, world.Member2);

        member2.Enter();
        Play<OneRequest>(new AllianceResourceRequestCreate { ResourceType = ResourceType.Wood });
        Assert.True(world.RunUntil(member2, () => OwnRequest(world) is not null), "member-2's request never came back");
        var wood = WoodHeld();

        member1.Enter();
        KindMenuButtons.ResourceRequest(1).Action();
        // Having the request in the list is not enough: the row must also offer the transport
        // button, which shows that member-1 may fill it.
        Assert.True(world.RunUntil(member1, () => Open<RequestList>()?.Rows.FirstOrDefault(r => r.AllianceResourceRequest?.Record.UserInstanceId == world.SecondPlayer.UserId) is { } row
            && row.IsActive<RectTransform>(ResourceRequestListItem.TransportButton)), "member-1's list shows no transport for member-2's request");
        // The transport names the sender's own stock by its instance id, not by the data key
        // 10002, so the id is looked up in member-1's points on the server.
        var woodId = world.Server.Player.Points().Single(static p => p.Key == Wood).InstanceId;
        Play<OneRequest>(new SquadWorldTransport { TargetCastleInstanceId = world.SecondPlayer.CastleId, TargetHex = world.SecondPlayer.CastleTile, PointInfos = [(woodId, 5000)] });

        // Both halves must hold at the same check, as the filled record and the delivered wood are
        // separate pieces of state. The cart has to travel, hence the long limit.
        Assert.True(world.RunUntil(member2, () => OwnRequest(world)?.Record.FillAmount == 5000 && WoodHeld() == wood + 5000, Long), "member-2 never saw its request filled");
    }

    /// <summary>
    /// Follows one rally through start, refused join, join, kick and disband. The ids of the rally
    /// and of the joiner's march are kept as numbers, because each game holds its own objects for
    /// them.
    /// </summary>
    [Fact]
    public async Task Member_1_rallies_a_seeded_castle_member_2_sees_the_button_joins_and_is_kicked_and_both_see_the_end()
    {
        await using var world = await AlliedAsync();
        var (member1, member2) = (world.Member1, world.Member2);

        ToTheMap(world, member1);
        ToTheMap(world, member2);
        member1.Enter();
        var target = await NearestEnemyCastleAsync(world, member1);
        // The rally command's arguments carry no troops; the squad is set beforehand in the
        // builder of the entered game, here member-1's.
        SetFootmen(50);
        Free(world, member1);
        Play<RallyCastleAttack>(target, RallyExpiredTimeSpan.Min5, My.User!, target.Record.InstanceId, target.UserCenter.AllianceInstanceId, target.Hex);
        GiveUpTheShieldIfAsked(world, member1);
        Assert.True(world.RunUntil(member1, () => Managers.RallyManager.All.Any()), $"member-1's rally never started (last notice {UiParameterContainer.LocaleStringKey})");
        var rallyId = Managers.RallyManager.All.Single().Record.InstanceId;

        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<RallyButton>() && Managers.RallyManager.All.Any(r => r.Record.InstanceId == rallyId)), "member-2 never saw the rally button");
        // Sent straight to the server as member-2, past the client's own windows. The count is the
        // rally's whole maximum, although the leader's 50 footmen already march in it, so the
        // server must refuse it. The refusal comes as an ordinary reply with its error flag set.
        var overCap = Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.SecondPlayer, new RallyCastleJoinStart
        {
            RallyInstanceId = rallyId,
            TroopsArgument = new TroopsArgument { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = Managers.RallyManager.All.Single().Record.AssembleTroopCountMax }] },
        }));
        Assert.Equal((true, "ExceedLimitQuantity"), (overCap.Error, overCap.Result));

        // Member-2 holds the leader's march once it sees member-1's castle.
        await ViewAsync(world, member2, world.Server.Player.CastleTile);
        // The join command is given the rally as member-2's game holds it, so the leader's march
        // has to be attached to it first.
        Assert.True(world.RunUntil(member2, () => Managers.RallyManager.All.Single().ActiveHeroSquad is not null), "member-2 never held the leader's march");
        SetFootmen(30);
        Free(world, member2);
        Play<RallyCastleJoin>(Managers.RallyManager.All.Single(), My.User!);
        GiveUpTheShieldIfAsked(world, member2);
        Assert.True(world.RunUntil(member2, () => Managers.RallyManager.All.Single().JoinedHeroSquads.Any(static s => s.Mine)), $"member-2's march never joined (last notice {UiParameterContainer.LocaleStringKey})");
        var joinerId = Managers.RallyManager.All.Single().Record.JoinedHeroSquadInstanceIds!.Single();

        // The pattern asks for exactly one joined march, and that one must be the march member-2's
        // own game named.
        Assert.True(world.RunUntil(member1, () => Managers.RallyManager.All.Single().Record.JoinedHeroSquadInstanceIds is [var id] && id == joinerId), "member-1 never saw member-2 join");

        // The rally's detail asks the lords' profiles once as it opens, and again only when its lords change.
        UiParameterContainer.HeroSquad = Managers.RallyManager.All.Single().ActiveHeroSquad;
        // Marks where the record of questions stood before the window opened. If it held 4, the
        // opening's question is the fifth and the one after the kick the sixth.
        var asked = ProfileRequests(world).Count;
        var detail = Windows.Open<WarInfoRallyDetailPopup>()!;
        Assert.True(world.RunUntil(member1, () => detail.Slots.Count(static s => s.HeroSquad is not null) == 2), "member-1's rally detail does not show both marches");
        // Three more seconds give a repeated question time to turn up; without them the count
        // below could be taken too early to catch one.
        world.RunFor(member1, TimeSpan.FromSeconds(3));
        // Single fails on no question as well as on two, and a question without ids counts as an
        // empty list, which does not match the two lords.
        Assert.Equal([world.SecondPlayer.UserId, world.Server.Player.UserId], Assert.Single(ProfileRequests(world).Skip(asked)).UserInstanceIds ?? []);

        Free(world, member1);
        Play<OneRequest>(new RallyKick { RallyInstanceId = rallyId, HeroSquadInstanceId = joinerId });

        // Two things must follow from the kick: the rally no longer lists the march, and the march
        // itself is on its way home.
        Assert.True(world.RunUntil(member2, () => Managers.RallyManager.All.Single().Record.JoinedHeroSquadInstanceIds is []
            && Managers.HeroSquadManager.FindByInstanceId(joinerId)?.Record.HeroSquadState == HeroSquadStateType.Returning), "member-2's march was not sent away");
        // An empty slot counts as right, so the check passes once the leader's march is the only
        // one left on show.
        Assert.True(world.RunUntil(member1, () => detail.Slots.All(static s => s.HeroSquad is null || s.HeroSquad.Mine)), "member-1's detail still shows the kicked march");
        world.RunFor(member1, TimeSpan.FromSeconds(3));
        // Skips the earlier questions and the opening's own, so exactly one new question must
        // follow the kick, naming only the leader.
        Assert.Equal([world.Server.Player.UserId], ProfileRequests(world).Skip(asked + 1).Single().UserInstanceIds ?? []);
        detail.Close();

        Free(world, member1);
        Play<OneRequest>(new RallyDisband { RallyInstanceId = rallyId });
        Assert.True(world.RunUntil(member1, () => !Managers.RallyManager.All.Any()), "member-1 still holds the disbanded rally");
        // Losing the rally's record is not enough at member-2: the button that announced it has to
        // disappear too.
        Assert.True(world.RunUntil(member2, () => !Managers.RallyManager.All.Any() && !Windows.IsVisible<RallyButton>()), "member-2 still holds the disbanded rally");
    }

    /// <summary>
    /// Member-2's footmen at home are the measure: with 40 sent, the count must fall by 40, and it
    /// must be back at its first value after the send-back.
    /// </summary>
    [Fact]
    public async Task Member_2_reinforces_member_1_who_sees_the_reinforcement_and_sends_it_home()
    {
        await using var world = await AlliedAsync();
        var (member1, member2) = (world.Member1, world.Member2);

        ToTheMap(world, member1);
        ToTheMap(world, member2);
        await ViewAsync(world, member2, world.Server.Player.CastleTile);
        // The castle must be both in the manager and on the map's grid at its tile before a march
        // can be aimed at it.
        Assert.True(world.RunUntil(member2, () => CastleOf(world.Server.Player.UserId) is { } castle && GridIndexer.Find<Castle>(castle.Hex) is not null), "member-2 never held member-1's castle");
        var footmen = Footmen();
        var castle = CastleOf(world.Server.Player.UserId)!;
        SetFootmen(40);
        Free(world, member2);
        Play<CastleReinforcement>(castle, My.User!, castle.Record.InstanceId, My.User!.Record.AllianceInstanceId, castle.Hex);
        Assert.True(world.RunUntil(member2, () => Footmen() == footmen - 40), $"member-2's reinforcement never left (last notice {UiParameterContainer.LocaleStringKey})");

        Assert.True(world.RunUntil(member1, () => My.Castle!.HeroSquadCenter.ReinforcementSquads.Any(s => s.Record.UserInstanceId == world.SecondPlayer.UserId)),
            "member-1 never saw member-2's reinforcement");
        Free(world, member1);
        Play<OneRequest>(new CastleAllReinforcementHeroSquadSendBack());

        Assert.True(world.RunUntil(member2, () => Footmen() == footmen, Long), "member-2's troops never came home");
        // A reinforcement on its way home no longer counts, so the check holds whether the squad
        // is marked as returning or is gone from the list.
        Assert.True(world.RunUntil(member1, () => !My.Castle!.HeroSquadCenter.ReinforcementSquads.Any(static s => s.Record.HeroSquadState != HeroSquadStateType.Returning)),
            "member-1 still counts the reinforcement");
    }

    /// <summary>
    /// The refused start comes first, so the altar event that member-2 sees at the end stems from
    /// the leader's start.
    /// </summary>
    [Fact]
    public async Task Member_2s_altar_start_is_refused_and_member_1s_shows_at_member_2()
    {
        await using var world = await AlliedAsync();
        var (member1, member2) = (world.Member1, world.Member2);

        var refused = Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.SecondPlayer, new AltarOfBloodStart()));
        Assert.True(refused.Error);

        member1.Enter();
        Free(world, member1);
        Play<OneRequest>(new AltarOfBloodStart());
        Assert.True(world.RunUntil(member2, () => Managers.AllianceEventManager.FindAllByAlliance(My.Alliance!.Record.AllianceInstanceId).Any()), "member-2 never saw the altar start");
    }

    /// <summary>
    /// The fortress has to stand before the tower, whose tile is sought around it. After that the
    /// test moves both clocks past the march's arrival and past its stay instead of waiting them
    /// out.
    /// </summary>
    [Fact]
    public async Task Member_1_places_a_tower_member_2_stations_in_it_both_see_it_built_and_member_1_sends_the_march_back()
    {
        await using var world = await AlliedAsync();
        var (member1, member2) = (world.Member1, world.Member2);

        ToTheMap(world, member1);
        ToTheMap(world, member2);
        // Near member-2's castle, so that its march is a short one. A tower stands in the alliance's territory, which its fortress gives.
        await ViewAsync(world, member1, world.SecondPlayer.CastleTile);
        // The fortress needs a castle's whole footprint free, the tower a single tile. Both tiles
        // are sought in member-1's map, which the view before this line has filled around
        // member-2's castle.
        var fortress = Place(world, member1, Fortress, FreeTile(world.SecondPlayer.CastleTile, medium: true));
        var towerId = Place(world, member1, Tower, FreeTile(fortress.Hex, medium: false)).Record.InstanceId;
        Assert.True(world.RunUntil(member2, () => Managers.AllianceBuildingManager.FindByInstanceId(towerId) is { } seen && GridIndexer.Find<AllianceBuilding>(seen.Hex) == seen),
            "member-2 never heard of the tower");

        // Taken while member-2's game is entered, so this is member-2's object of the tower, fit
        // for its visit command and for OwnMarchTo.
        var tower = Managers.AllianceBuildingManager.FindByInstanceId(towerId)!;
        SetFootmen(150);
        Free(world, member2);
        Play<AllianceBuildingVisit>(tower, My.User!, tower.Record.InstanceId, tower.Hex);
        Assert.True(world.RunUntil(member2, () => OwnMarchTo(tower) is { Record.HeroSquadState: HeroSquadStateType.Moving }),
            $"member-2's march never left (last notice {UiParameterContainer.LocaleStringKey})");
        // A march's StateChangeEndTime is the end of its present state: here the arrival, and
        // further down the end of the stay.
        Skip(world, OwnMarchTo(tower)!.Record.StateChangeEndTime);
        // The game's own arrival deploys the march with no end until the world's record of the stay comes.
        Assert.True(world.RunUntil(member2, () => OwnMarchTo(tower)?.Record is { HeroSquadState: HeroSquadStateType.Deploying } stay && stay.StateChangeEndTime != DateTime.MaxValue),
            "member-2's march never stationed in the tower");
        // The instance id is what both games share, so member-1's list and manager can look up the
        // same march by it.
        var marchId = OwnMarchTo(tower)!.Record.InstanceId;

        // Member-1 sees the march in the tower's stationed list, with the officer's send-back on it.
        member1.Enter();
        // The window takes its building from this container, so member-1's own object of the tower
        // has to be put there before the window opens.
        UiParameterContainer.AllianceBuilding = Managers.AllianceBuildingManager.FindByInstanceId(towerId);
        var stationed = Windows.Open<AllianceBuildingStationedInfo>()!;
        // Looks the row up afresh at each call, as the list may change between checks. It gives
        // null for a missing march and also for a row whose send-back button is hidden.
        StationedInfoItem? Row() => stationed.List.GetListedEntries<StationedInfoItem>(AllianceBuildingStationedInfo.SquadList)
            .FirstOrDefault(r => r.HeroSquad?.Record.InstanceId == marchId && r.IsActive<RectTransform>(StationedInfoItem.CommandButton));
        Assert.True(world.RunUntil(member1, () => Row() is not null), "member-1's stationed list never showed member-2's march with its send-back");

        // The march raises the tower whole by the end of its stay, as its owner's game holds it; both games see it built.
        member2.Enter();
        // OwnMarchTo finds marches by Mine, which is why member-2's game is entered before the
        // time is read.
        Skip(world, OwnMarchTo(tower)!.Record.StateChangeEndTime);
        Assert.True(world.RunUntil(member1, () => Managers.AllianceBuildingManager.FindByInstanceId(towerId)?.Record.Built == true), "member-1 never saw the tower built");
        Assert.True(world.RunUntil(member2, () => Managers.AllianceBuildingManager.FindByInstanceId(towerId)?.Record.Built == true), "member-2 never saw the tower built");

        Free(world, member1);
        // The clocks have jumped since the row was last seen, so it is checked again before its
        // button is clicked.
        Assert.True(world.RunUntil(member1, () => Row() is not null), "member-1's row went away");
        Row()!.Click(StationedInfoItem.CommandButton);
        Assert.True(world.RunUntil(member2, () => Managers.HeroSquadManager.FindByInstanceId(marchId)?.Record.HeroSquadState == HeroSquadStateType.Returning), "member-2's march was not sent back");
        Assert.True(world.RunUntil(member1, () => Row() is null), "member-1's list still shows the march sent back");
        stationed.Close();
    }

    // Both games in their cities, member-1's alliance founded and member-2 let in.
    private static async Task<TwoClientWorld> AlliedAsync()
    {
        // Both players get their hall of alliance before the world starts, member-1 through the
        // server's options and member-2 through shapeSecond.
        var first = SamplePlayerBuilder.Member(1);
        first.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
        var world = await TwoClientWorld.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, Player = first.Build() },
            shapeSecond: static second => second.City.Levels[BuildingLevelType.HallOfAlliance] = 1);
        var (member1, member2) = (world.Member1, world.Member2);
        // With recruitment by permission, joining only files a request. It therefore takes two
        // calls in this order: member-2 asks, then member-1 lets the membership in.
        var allianceId = world.FoundByMember1(AllianceRecruitType.Permission);
        Assert.False(Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.SecondPlayer, new AllianceJoining { AllianceInstanceId = allianceId })).Error);
        Assert.False(Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.Server.Player, new AllianceJoiningPermission { AllianceMemberInstanceId = world.SecondPlayer.Ids.Membership })).Error);
        // The server's replies do not mean that the clients know yet. Waiting for both games here
        // lets each test start with the alliance in place on either side; the caller owns the
        // returned world and disposes it.
        Assert.True(world.RunUntil(member2, () => My.Alliance?.Record.AllianceInstanceId == allianceId), "member-2 never heard it joined");
        Assert.True(world.RunUntil(member1, () => My.Alliance!.AllianceMemberCenter.All.Any(m => m.Record.UserInstanceId == world.SecondPlayer.UserId)), "member-1 never saw member-2 join");
        return world;
    }

    // The game leaves its city for the kingdom map, as the city's world button does.
    private static void ToTheMap(TwoClientWorld world, BootedGame game)
    {
        // The button has to be open before the click, and the method returns only when the map is
        // the active sub-scene, with this game entered.
        Assert.True(world.RunUntil(game, () => Open<LobbyOutButton>() is not null), "no world button");
        Open<LobbyOutButton>()!.Click(MapSwitchTemplates.WorldButton);
        Assert.True(world.RunUntil(game, () => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene), "the game never reached the map");
    }

    // The game runs one command at a time: waits until the one running (a sync, say) has ended.
    private static void Free(TwoClientWorld world, BootedGame game) =>
        Assert.True(world.RunUntil(game, () => CommandSystem.Instance?.Active == false), "a command never ended");

    // A shielded player is asked first whether to give the shield up for a march on a player.
    private static void GiveUpTheShieldIfAsked(TwoClientWorld world, BootedGame game)
    {
        // The result is dropped on purpose: no popup within two seconds means that no question was
        // asked, and the click below then does nothing.
        world.RunUntil(game, () => Open<NoticePopup>() is not null, TimeSpan.FromSeconds(2));
        Open<NoticePopup>()?.Click(NoticePopup.OkButton);
    }

    /// <summary>
    /// Loads the map around member-1's castle, then picks the nearest castle that may be attacked.
    /// </summary>
    private static async Task<Castle> NearestEnemyCastleAsync(TwoClientWorld world, BootedGame game)
    {
        var home = world.Server.Player.CastleTile;
        await ViewAsync(world, game, home);
        var mine = My.User!.Record.AllianceInstanceId;
        // Leaves out the two test players, castles whose owner is not known yet, those of the own
        // alliance and shielded ones. The distance is measured from member-1's castle.
        Castle? Nearest() => Managers.CastleManager.All
            .Where(c => !world.Server.World.Players.Any(p => p.UserId == c.Record.UserInstanceId) && c.UserCenter.Active is { } owner
                && owner.Record.AllianceInstanceId != mine && !c.ActionCenter.Shield)
            .OrderBy(c => Hex.GetLineDistance(c.Hex, home)).FirstOrDefault();
        Assert.True(world.RunUntil(game, () => Nearest() is not null), "no enemy castle in view");
        return Nearest()!;
    }

    // The map around the tile, as the game's own reply takes it.
    private static Task ViewAsync(TwoClientWorld world, BootedGame game, Hex tile)
    {
        // Waits for a free command slot, then for the request itself to end. The work is done when
        // the method returns, so the completed task only serves the awaiting callers.
        Free(world, game);
        var asked = Play<OneRequest>(new ViewportGameData { Hexes = [tile] });
        Assert.True(world.RunUntil(game, () => !asked.Alive), "the viewport was never answered");
        return Task.CompletedTask;
    }

    // The profile questions member-1's game sent (member-2 signs in with its own player's account), in order.
    private static List<UserProfileAndGuardianInformation> ProfileRequests(TwoClientWorld world) =>
        [.. world.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<UserProfileAndGuardianInformation>().Where(p => p.SenderToken.MemberId != world.SecondPlayer.MemberId)];

    // The game puts up an alliance building of that row at the tile, as the builder's OK does, and holds it.
    private static AllianceBuilding Place(TwoClientWorld world, BootedGame game, long row, Hex tile)
    {
        Free(world, game);
        Play<CmdAllianceBuildingBuild>(row, tile);
        // Matches the row and the tile together, so another building of the same row elsewhere is
        // not taken for the new one.
        AllianceBuilding? Placed() => Managers.AllianceBuildingManager.All.FirstOrDefault(b => b.Record.DataKey == row && b.Hex == tile);
        Assert.True(world.RunUntil(game, () => Placed() is not null), $"row {row} was never placed at {tile} (last notice {UiParameterContainer.LocaleStringKey})");
        return Placed()!;
    }

    // The nearest tile to the centre, past a castle's reach, on whose footprint an alliance building may stand, in the map the entered game holds.
    private static Hex FreeTile(Hex centre, bool medium)
    {
        // Searches ring by ring from distance 3 to 14, so the first hit is a nearest one. At
        // distance 3 the two inner loops walk a square of 7 by 7 tiles, and the distance check
        // keeps those exactly 3 away; ties go to the lowest x, then the lowest y.
        for (var distance = 3; distance < 15; distance++)
        {
            for (var x = centre.X - distance; x <= centre.X + distance; x++)
            {
                for (var y = centre.Y - distance; y <= centre.Y + distance; y++)
                {
                    var tile = new Hex(x, y);
                    // A medium building must find each tile of a castle's footprint placeable,
                    // others only the tile itself.
                    if (tile.GetCubeDistance(centre) == distance && (medium ? Castle.Footprint(tile) : [tile]).All(Client.CastleMigration.IsPlaceable))
                    {
                        return tile;
                    }
                }
            }
        }

        // Failing here names the real cause, where a made-up tile would only show up later as a
        // building that was never placed.
        throw new Xunit.Sdk.XunitException("no free tile near " + centre);
    }

    // Both games' clocks, and so the server's, move on to that moment at once.
    private static void Skip(TwoClientWorld world, DateTime to)
    {
        // One second is added to land past the moment, not on it: from 12:00:10 to 12:00:40 both
        // clocks move by 31 seconds. A moment more than a second past gives a negative span and
        // moves nothing.
        var by = to - world.Member1.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1);
        if (by > TimeSpan.Zero)
        {
            // Both clocks move by the same span, measured on member-1's, so the two games keep
            // their distance in time.
            world.Member1.Host.DeviceTime.Advance(by);
            world.Member2.Host.DeviceTime.Advance(by);
        }
    }

    /// <summary>
    /// Finds the march by owner, purpose and target tile, so it answers for the entered game's
    /// player and gives null before the march exists.
    /// </summary>
    private static HeroSquad? OwnMarchTo(AllianceBuilding building) =>
        Managers.HeroSquadManager.All.FirstOrDefault(s => s.Mine && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.AllianceBuildingVisit && s.Record.TargetEventHex == building.Hex);

    private static Castle? CastleOf(long userInstanceId) => Managers.CastleManager.All.FirstOrDefault(c => c.Record.UserInstanceId == userInstanceId);

    /// <summary>
    /// Null both when the building is not held and when no work runs on it, so a wait can simply
    /// ask for a value.
    /// </summary>
    private static ConstructionWorker? AcademyJob() =>
        Managers.BuildingManager.FindByInstanceId(Academy)?.ConstructWorkerCenter.Active;

    /// <summary>
    /// Skips deleted records, so an old request of member-2 is not taken for the open one.
    /// </summary>
    private static Client.AllianceResourceRequest? OwnRequest(TwoClientWorld world) =>
        Managers.AllianceResourceRequestManager.All.FirstOrDefault(r => r.Record.UserInstanceId == world.SecondPlayer.UserId && !r.Record.Deleted);

    private static long WoodHeld() => My.User!.PointCenter.WoodQuantity;

    /// <summary>
    /// Adds up all footman records; the reinforcement test relies on marching troops being missing
    /// from this sum.
    /// </summary>
    private static long Footmen() => My.User!.TroopCenter.All.Where(static t => t.Record.DataKey == Footman).Sum(static t => t.Record.Count);

    /// <summary>
    /// Sets the march that the next command sends, in the entered game's builder. The held counts
    /// are refreshed before the troops are chosen.
    /// </summary>
    private static void SetFootmen(long count)
    {
        var builder = My.User!.HeroSquadBuilderCenter;
        builder.UpdateHaveCount();
        builder.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = count }]);
    }

    // Notes every help notice shown now; gives what was noted, to read inside a wait.
    private static HashSet<string> Shown(HashSet<string> shown)
    {
        // Adds to the caller's set and hands the same set back, so notices from earlier checks
        // stay in it and repeated ones count once. Notices without text are passed over.
        foreach (var notice in Windows.All.OfType<AllianceTimerHelpNoticeMessage>())
        {
            if (notice.Find<TextLabel>(AllianceTimerHelpNoticeMessage.LabelText)?.Text is { Length: > 0 } text)
            {
                shown.Add(text);
            }
        }

        return shown;
    }

    /// <summary>
    /// Gives the first open window of the type, or null, so that waits can test it; closed windows
    /// still in the list do not count.
    /// </summary>
    private static T? Open<T>()
        where T : UiBehaviour => Windows.All.OfType<T>().FirstOrDefault(static w => w.IsOpen);

    /// <summary>
    /// A refused start becomes a test failure at once, as the command system gives null while
    /// another command runs. Call Free first wherever one may still be running.
    /// </summary>
    private static Command Play<TCommand>(params object[] arguments)
        where TCommand : Command => CommandSystem.Instance!.Play<TCommand>(arguments) ?? throw new Xunit.Sdk.XunitException(typeof(TCommand).Name + " did not start: another command runs");
}
