namespace Varnis.StandInServer;

public sealed record StandInServerOptions
{
    /// <summary>The seed of the kingdom the game's embedded server shows.</summary>
    public const int DemoSeed = 27;

    /// <summary>The most kingdoms <see cref="OtherKingdoms"/> adds: past this the realm is no longer a small demonstration world.</summary>
    public const int MaxOtherKingdoms = 50;

    /// <summary>The loopback port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>The server's clock: the sign-in's base time, maintenance times and hub refusals read it.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>The player the server signs in; the default sample player when null.</summary>
    public SamplePlayer? Player { get; init; }

    /// <summary>
    /// Further seeded players (see <see cref="SamplePlayerBuilder.Member"/>): a client whose login gives one's member id
    /// as its account signs in as that player; every other account signs in as the sample player.
    /// </summary>
    public IReadOnlyList<SamplePlayer> OtherPlayers { get; init; } = [];

    /// <summary>
    /// The seed of the kingdom the server generates around the sample player; null leaves the map empty
    /// but for the player's castle. The same seed always gives the same kingdom.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>The key the stand-in translation service asks of its callers.</summary>
    public string TranslationKey { get; init; } = StandInTranslator.DefaultKey;

    /// <summary>
    /// How long one push may take to go out to a hub connection before the connection is dropped as too far behind
    /// (on the wall clock: a push is the network's business, not the world's).
    /// </summary>
    public TimeSpan HubSendTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>When set, the nearest other castle attacks the sample player's castle this often (from the first request on).</summary>
    public TimeSpan? RaidEvery { get; init; }

    /// <summary>When set, a kingdom announcement and a megaphone line go to every player this often (from the first request on).</summary>
    public TimeSpan? AnnouncementEvery { get; init; }

    /// <summary>When set, a title of the kingdom passes to another of its lords this often, and the kingdom hears of it.</summary>
    public TimeSpan? TitleChangeEvery { get; init; }

    /// <summary>Answers the developers' cheat requests; without it every cheat request is refused.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>When set, the stronghold nearest the sample castle keeps a squad walking to and fro in front of it.</summary>
    public bool StrongholdPatrols { get; init; }

    /// <summary>When set, two other castles near the sample player's fight this often (from the first request on).</summary>
    public TimeSpan? StagedBattleEvery { get; init; }

    /// <summary>
    /// When set, the sample player starts as a member of the alliance of the nearest castle that has one (in a seeded
    /// kingdom); its other members answer the player's requests for help.
    /// </summary>
    public bool AllianceMember { get; init; }

    /// <summary>
    /// When set, the sample player joins the alliance as <see cref="AllianceMember"/> does (which this implies) and leads
    /// it: it is the alliance's leader, at R5, and the leader before it an R1 member.
    /// </summary>
    public bool AllianceLeader { get; init; }

    /// <summary>
    /// When set (with an alliance), the player's alliance holds a fortress beside the sample castle, garrisoned by a
    /// march of the sample player and one of the nearest ally, and an altar of blood in its territory, the alliance raised to the level the altar
    /// needs; the alliance of the nearest castle of another alliance holds a fortress near the sample castle too,
    /// garrisoned by that castle's lord.
    /// </summary>
    public bool AllianceBuildings { get; init; }

    /// <summary>
    /// When set (with an alliance), its research stands at every stage at the start: its first topic mastered, the
    /// second running, the third full of donations and waiting for an officer to start it, the fourth recommended.
    /// </summary>
    public bool AllianceResearchUnderway { get; init; }

    /// <summary>
    /// When set (with an alliance), the nearest castle of the player's alliance leads a rally on the nearest castle
    /// outside it, gathering this long, and the next ally's march is on its way to join it; a new rally is led
    /// whenever none stands (from the first request on).
    /// </summary>
    public TimeSpan? AllyRallyGathering { get; init; }

    /// <summary>
    /// When set, the nearest castle outside the player's alliance sends hunters past the sample castle this often, to
    /// the monster squad on the castle's far side, while none of its passers-by is on its way (from the first request
    /// on); they turn home at the monster.
    /// </summary>
    public TimeSpan? PassersByEvery { get; init; }

    /// <summary>
    /// When set, a rampart stands beside the sample castle, one of its towers held by monsters, one by an ally (a
    /// member of the player's alliance, or the nearest other lord outside one) and one by the sample player.
    /// </summary>
    public bool RampartBesideCastle { get; init; }

    /// <summary>
    /// When set, the sample chat also holds a closed room a friend of the sample player owns and invites it to, and a
    /// line in the kingdom's room from the player the sample player blocks.
    /// </summary>
    public bool InvitedAndBlockedInChat { get; init; }

    /// <summary>When set, the sample player is new to payday: in no earlier season and owed nothing, so the bank offers it to register.</summary>
    public bool PaydayNewcomer { get; init; }

    /// <summary>When set, the sample player has bought this product once as the world starts; it restocks at its next restock.</summary>
    public long? ProductBoughtAtTheStart { get; init; }

    /// <summary>
    /// When set, the festival calendar also runs the weekly boss raid, whose challenge leads to the nearest world boss.
    /// Off by default: a third festival takes its turn among the HUD's banners.
    /// </summary>
    public bool BossRaidFestival { get; init; }

    /// <summary>
    /// The biweekly festival's season the kingdom is in, the earlier ones making its history; 0 by default, before a
    /// first season, when there is no history to show.
    /// </summary>
    public int BiweeklyFestivalSeason { get; init; }

    /// <summary>
    /// When set, the sample festival (its point festival and its monsters) begins this long after the world's start,
    /// so that the calendar shows a festival to come; by default it began the day before the start.
    /// </summary>
    public TimeSpan? FestivalBeginsAfter { get; init; }

    /// <summary>How many kingdoms besides the sample player's own the realm lists, numbered after it; the player may transfer to them.</summary>
    public int OtherKingdoms { get; init; }

    /// <summary>
    /// How many lords the kingdom holds besides those of its castles, without a castle on the map, named
    /// "<see cref="RoamingLordName"/> 1", "… 2" and on: a nickname search finds them as it finds any other player.
    /// </summary>
    public int RoamingLords { get; init; }

    /// <summary>The name the <see cref="RoamingLords"/> share, before each one's number.</summary>
    public const string RoamingLordName = "Roamer";

    /// <summary>The most lords <see cref="RoamingLords"/> adds.</summary>
    public const int MaxRoamingLords = 10_000;

    /// <summary>
    /// When set, the nearest castle of the player's alliance sends a visit this often (from the first request on), a
    /// reinforcement and a cart of food and wood by turns, each while none of its kind is out; nothing outside an alliance.
    /// </summary>
    public TimeSpan? AllyVisitEvery { get; init; }

    /// <summary>How long an ally's reinforcement stays at the sample castle; an hour when null.</summary>
    public TimeSpan? AllyReinforcementStay { get; init; }

    /// <summary>Battle results come late or never, for a test of how the client copes; on time by default.</summary>
    public BattleResultFault BattleResultFault { get; init; }

    /// <summary>Keeps every request in <see cref="StandInGameServer.Requests"/> instead of only the latest few hundred.</summary>
    public bool KeepAllRequests { get; init; }

    /// <summary>Receives every log line as it is written (the console, when the server runs on its own).</summary>
    public Action<string>? LogSink { get; init; }

    /// <summary>The platform store's ledger that purchases are checked against; without it every purchase is refused.</summary>
    public IReceiptLedger? ReceiptLedger { get; init; }
}
