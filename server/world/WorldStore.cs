using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// Everything the server knows: the sample player and any further seeded players, the kingdom map around them and
/// what changed since each member's last sync. Answers read and change it one at a time, under <see cref="Gate"/>.
/// </summary>
public sealed class WorldStore
{
    // Records the answers make (rewards, later marches and battles) take ids from here, clear of the sample's and the kingdom's.
    private long _nextInstanceId = 9_000_001;

    internal WorldStore(IReadOnlyList<SamplePlayer> players, KingdomMap map, int seed, SampleFestival festival)
    {
        Players = players;
        Player = players[0];
        Map = map;
        Dice = new Random(seed);
        Festival = festival;
        foreach (var other in players.Skip(1))
        {
            other.JoinWorld(Gate);
        }

        PlayerParts = [AllianceMembers, AllianceBoxes, AllianceResearches, ResourceRequests, Chat, Mailboxes, Festival];
    }

    /// <summary>The sample player: the first seeded player, whom every account not of another seeded player signs in as.</summary>
    public SamplePlayer Player { get; }

    /// <summary>Every seeded player, the sample player first.</summary>
    public IReadOnlyList<SamplePlayer> Players { get; }

    /// <summary>The sample festival, its term set from the world's start.</summary>
    public SampleFestival Festival { get; }

    /// <summary>The world's states that bring a player's share of them into its snapshot, each once, before the player's own parts.</summary>
    internal IReadOnlyList<IPlayerPart> PlayerParts { get; }

    /// <summary>One line saying what the kingdom holds.</summary>
    public string Summary => Map.Summary;

    internal KingdomMap Map { get; }

    /// <summary>The seeded players' marches out on the map, each with its owner.</summary>
    internal SampleMarches Marches { get; } = new();

    /// <summary>The scripted others' attacks on the sample player's castle, out on the map; they fight as that player's defence.</summary>
    internal SampleMarches Raids { get; } = new();

    /// <summary>The marches holding the other players' camps of the generated kingdom.</summary>
    internal SampleMarches CampHolders { get; } = new();

    /// <summary>The other players' reinforcements, carts and gatherers that a test or the demo asked for.</summary>
    internal ScriptedOthers Others { get; } = new();

    /// <summary>How battle results fail to arrive, as a test chose.</summary>
    internal BattleResultFault ResultFault { get; set; }

    /// <summary>Results kept back by a late fault, each with the time it goes out.</summary>
    internal List<(DateTime Due, BattleResultDataRecord Result)> HeldResults { get; } = [];

    /// <summary>Monsters beaten whose fight is still being shown, each with the time it is cleared and its beater.</summary>
    internal List<(DateTime Due, SamplePlayer Beater, RecordSite<MonsterSquadDataRecord> Monster)> BeatenMonsters { get; } = [];

    /// <summary>The battles on the map that are not over yet.</summary>
    internal OpenBattles Battles { get; } = new();

    /// <summary>The seeded players' open requests for alliance help with their jobs, each stamped with its asker.</summary>
    internal List<SampleTimerHelp> TimerHelps { get; } = [];

    /// <summary>The resource requests of the kingdom's alliances.</summary>
    internal SampleResourceRequests ResourceRequests { get; } = new();

    /// <summary>The store's ledger the purchases are checked against; none when the server was started without a store: every purchase is then refused.</summary>
    internal IReceiptLedger? Ledger { get; set; }

    /// <summary>The gift codes each player has redeemed.</summary>
    internal SampleCoupons Coupons { get; } = new();

    /// <summary>The membership records of the sample player's alliance and application.</summary>
    internal SampleAllianceMembers AllianceMembers { get; } = new();

    /// <summary>The research records of the kingdom's alliances.</summary>
    internal SampleAllianceResearches AllianceResearches { get; } = new();

    /// <summary>The buildings the kingdom's alliances have put up.</summary>
    internal SampleAllianceBuildings AllianceBuildings { get; } = new();

    /// <summary>The running events of the kingdom's alliances.</summary>
    internal SampleAllianceEvents AllianceEvents { get; } = new();

    /// <summary>The shop stock lines of the kingdom's alliances.</summary>
    internal SampleAllianceShops AllianceShops { get; } = new();

    /// <summary>The history logs of the kingdom's alliances.</summary>
    internal SampleAllianceHistory AllianceHistory { get; } = new();

    /// <summary>The invitations the kingdom's alliances have sent.</summary>
    internal Dictionary<long, AllianceInvitationDataRecord> AllianceInvitations { get; } = [];

    /// <summary>The boxes, presents and their receipts of the kingdom's alliances.</summary>
    internal SampleAllianceBoxes AllianceBoxes { get; } = new();

    /// <summary>Each player's mails: the reports of scouts it sent and of scouts sent to it.</summary>
    internal SampleMailboxes Mailboxes { get; } = new();

    /// <summary>The kingdom's chat rooms, their members and lines, and the sample player's friends.</summary>
    internal SampleChat Chat { get; } = new();

    /// <summary>The kingdoms of the realm other than the one the sample player is in; none unless a test or the demo asks for them.</summary>
    internal List<(long InstanceId, short Number)> OtherKingdoms { get; } = [];

    /// <summary>The fights the server stages between others near the sample castle.</summary>
    internal StagedBattles Staged { get; } = new();

    /// <summary>The world bosses near the sample castle and their parties.</summary>
    internal SampleWorldBosses Bosses { get; } = new();

    /// <summary>Attacks asked for and not yet sent: each leaves at the next request the server takes.</summary>
    internal int RaidsAsked { get; set; }

    /// <summary>How often an attack leaves by itself; none when null.</summary>
    internal TimeSpan? RaidEvery { get; set; }

    /// <summary>How often the scripted announcement and megaphone line go out; none when null.</summary>
    internal TimeSpan? AnnouncementEvery { get; set; }

    /// <summary>When the next scripted announcement goes out; set at the first request.</summary>
    internal DateTime? NextAnnouncement { get; set; }

    /// <summary>How often a title of the kingdom passes to another of its lords by itself; never when null.</summary>
    internal TimeSpan? TitleChangeEvery { get; set; }

    /// <summary>When the next title changes hands; set at the first request.</summary>
    internal DateTime? NextTitleChange { get; set; }

    /// <summary>How many titles have changed hands so far: the turn of the next title and lord.</summary>
    internal int TitleChanges { get; set; }

    /// <summary>The lord that holds each title taken so far, by title key.</summary>
    internal Dictionary<long, long> TitleHolders { get; } = [];

    /// <summary>The server answers cheat requests.</summary>
    internal bool DeveloperMode { get; set; }

    /// <summary>When the next attack of <see cref="RaidEvery"/> leaves; set at the first request.</summary>
    internal DateTime? NextRaid { get; set; }

    /// <summary>The stronghold nearest the sample castle keeps a squad walking in front of it.</summary>
    internal bool StrongholdPatrols { get; set; }

    /// <summary>The stronghold's squad walking now; none before the first leg.</summary>
    internal CombatSquadDataRecord? Patrol { get; set; }

    /// <summary>The castle of the lord who holds the title of that key, with its place and the end of its shield; none while nobody holds it.</summary>
    public (long InstanceId, Varnis.Shared.HexLibrary.Hex Hex, DateTime ShieldExpireTime)? TitledCastle(long titleKey)
    {
        lock (Gate)
        {
            return TitleHolders.TryGetValue(titleKey, out var holder) && Map.Sites.OfType<CastleSite>().FirstOrDefault(site => site.OwnerUserInstanceId == holder) is { } castle
                ? (castle.InstanceId, castle.Hex, castle.Record.ShieldExpireTime)
                : null;
        }
    }

    /// <summary>Has the nearest other castle send an attack on the sample player's castle, leaving at the next request.</summary>
    public void ScriptRaidOnSamplePlayer()
    {
        lock (Gate)
        {
            RaidsAsked++;
        }
    }

    /// <summary>Has the nearest castle of the player's alliance send troops to stay at the sample castle, leaving at the next request.</summary>
    public void ScriptReinforcementOfSamplePlayer() => AskOthers(Varnis.Data.SchedulePlayPurposeType.ReinforcementCastle);

    /// <summary>Has the nearest castle of the player's alliance send a cart of food and wood to the sample player, leaving at the next request.</summary>
    public void ScriptTransportToSamplePlayer() => AskOthers(Varnis.Data.SchedulePlayPurposeType.Transport);

    /// <summary>Has the nearest other player send a march to gather at the free resource site nearest the sample castle, leaving at the next request.</summary>
    public void ScriptGathererNearSamplePlayer() => AskOthers(Varnis.Data.SchedulePlayPurposeType.Harvest);

    /// <summary>Has the nearest castle outside the player's alliance send a scout to the sample castle, leaving at the next request.</summary>
    public void ScriptScoutOfSamplePlayer() => AskOthers(Varnis.Data.SchedulePlayPurposeType.Scout);

    /// <summary>Has the nearest castle outside the player's alliance send a march to the free world boss minion nearest the sample castle, leaving at the next request.</summary>
    public void ScriptMarchToMinion() => AskOthers(Varnis.Data.SchedulePlayPurposeType.BossMonsterAMinionBattle);

    /// <summary>The state the world holds for the user's membership of the chat room; none when the user never belonged.</summary>
    public Varnis.Data.ChatMemberStateType? ChatMemberState(long roomInstanceId, long userInstanceId)
    {
        lock (Gate)
        {
            return Chat.FindMember(roomInstanceId, userInstanceId)?.State;
        }
    }

    /// <summary>Makes the sample player new to payday: it took part in no earlier season and is owed nothing, so it may register.</summary>
    public void ScriptPaydayNewcomer()
    {
        lock (Gate)
        {
            Player.Events.ParticipatedSeason = 0;
            Player.Events.OwedBand = 0;
        }
    }

    /// <summary>Has the server stage a fight near the sample castle at the next request.</summary>
    public void StageBattleNearSamplePlayer()
    {
        lock (Gate)
        {
            Staged.Asked++;
        }
    }

    private void AskOthers(Varnis.Data.SchedulePlayPurposeType purpose)
    {
        lock (Gate)
        {
            Others.Asked.Enqueue(purpose);
        }
    }

    /// <summary>
    /// Sets the progress the world counts for the sample player's quest or achievement tier of that table key, as if the
    /// player had done that much; false for a key the player holds none of. A client signing in afterwards sees it.
    /// </summary>
    public bool SetQuestProgress(long dataKey, long progress)
    {
        lock (Gate)
        {
            return Player.Quests.SetProgress(dataKey, progress);
        }
    }

    /// <summary>
    /// Sets the forge's craft up again around <paramref name="now"/>, as the server's start does, so that a test can
    /// time it from its own clock however long the start took; the forge is kept for the next resynchronisation.
    /// </summary>
    public void StartForgeCraftAt(DateTime now)
    {
        lock (Gate)
        {
            Player.GearState.StartCraftAt(now);
            Player.Changes.Record(Player.Forge(), SampleGear.ForgeInstanceId);
        }
    }

    /// <summary>The seeded player's power as the world now counts it; none for a player the world does not seed.</summary>
    public PowerDataRecord? PowerOf(long userInstanceId)
    {
        lock (Gate)
        {
            return SeededPlayer(userInstanceId)?.LordState.Power();
        }
    }

    /// <summary>The world's own randomness (what a box gives), seeded so that a test sees the same rolls each run.</summary>
    internal Random Dice { get; }

    internal long NextInstanceId() => _nextInstanceId++;

    /// <summary>
    /// The seeded player an account signs in as: the one whose member id it is, else the sample player, as every
    /// account was before there were several. Only the account decides, never an id a request carries.
    /// </summary>
    public SamplePlayer PlayerOf(string? memberId)
    {
        foreach (var player in Players)
        {
            if (string.Equals(player.MemberId, memberId, StringComparison.Ordinal))
            {
                return player;
            }
        }

        return Player;
    }

    /// <summary>The seeded player of that user id; null for anyone else (the kingdom's scripted people).</summary>
    internal SamplePlayer? SeededPlayer(long userInstanceId)
    {
        foreach (var player in Players)
        {
            if (player.UserId == userInstanceId)
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>The alliance a player of the kingdom is in, a seeded player's or a scripted one's; 0 for none or no such player.</summary>
    internal long AllianceOf(long userInstanceId) =>
        SeededPlayer(userInstanceId)?.Alliance.InstanceId ?? Map.People.FindUser(userInstanceId)?.AllianceInstanceId ?? 0;

    /// <summary>The sample player's own lock, which every seeded player shares, so that its records read from outside never see an answer half done.</summary>
    internal object Gate => Player.Gate;
}
