using System.Diagnostics;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// Fills a kingdom from a seed: other players' castles in alliances, resource sites, monster squads,
/// strongholds, ramparts with their towers and outposts, each on free placeable ground outside the
/// palace zone of the kingdom's ground. The same seed and start time always give the same kingdom.
/// </summary>
internal sealed class KingdomGenerator
{
    public const int CastleCount = 2000;
    public const int AllianceCount = 50;
    public const int ResourceSiteCount = 15_000;
    public const int MonsterSquadCount = 10_000;
    public const int StrongholdCount = 150;
    public const int RampartCount = 20;
    public const int OutpostCount = 120;

    /// <summary>The sites placed around the sample player's castle besides those above.</summary>
    public const int NeighbourhoodStrongholds = 1;
    public const int NeighbourhoodResourceSites = 4;

    // A kingdom this full still has most of its ground free, so a few tries find a place for almost everything.
    private const int TriesPerObject = 20;
    private const int SampleCastleDistance = MapBounds.PalaceZoneHalfWidth + 3;

    // A stronghold stands until it is beaten or this long after the kingdom was made.
    private static readonly TimeSpan StrongholdLifetime = TimeSpan.FromDays(7);

    private readonly Random _random;

    // The lords' powers and buffs have sequences of their own, so the seed still puts every map object where it did.
    private readonly Random _powers;
    private readonly Random _buffs;
    private readonly Footprints _footprints;
    private readonly KingdomMap _map;
    private readonly KingdomCensus _census = new();
    private readonly DateTime _now;
    private readonly SampleFestival _festival;
    private long _nextId = 100_000;

    // The lords' and their buffs' ids follow their users' ids, clear of the map's and of the answers' own.
    private const long LordIdBase = 50_000_000;
    private const long BuffIdBase = 60_000_000;

    private KingdomGenerator(int seed, DateTime now, SampleFestival festival, TerrainImage terrain)
    {
        _random = new Random(seed);
        _powers = new Random(~seed);
        _buffs = new Random(seed ^ 0x5eed);
        _footprints = new Footprints(terrain);
        _map = new KingdomMap(string.Empty);
        _now = now;
        _festival = festival;
    }

    public static (KingdomMap Map, KingdomCensus Census) Generate(int seed, SamplePlayer player, DateTime now, SampleFestival festival) =>
        Generate(seed, [player], now, festival);

    /// <summary>The kingdom around the seeded players: the first player's castle placed first, each further one on the next free place out.</summary>
    public static (KingdomMap Map, KingdomCensus Census) Generate(int seed, IReadOnlyList<SamplePlayer> players, DateTime now, SampleFestival festival)
    {
        var took = Stopwatch.StartNew();
        var player = players[0];
        var generator = new KingdomGenerator(seed, now, festival, TerrainImage.Kingdom);
        foreach (var seeded in players)
        {
            generator.PlaceSampleCastle(seeded);
        }

        var owners = generator.AddCastles(generator.AddAlliances());
        generator.AddOutposts(owners);
        generator.AddRamparts();
        generator.AddStrongholds();
        generator.AddResourceSites();
        generator.AddMonsterSquads();
        generator.AddNeighbourhood(player, owners);
        generator._map.Summary = generator._census.Describe(seed, player.CastleTile, took.Elapsed);
        return (generator._map, generator._census);
    }

    // Near the centre: on the ring just outside the palace zone, or the next ring out where that one is full or black.
    private void PlaceSampleCastle(SamplePlayer player)
    {
        Span<Hex> tiles = stackalloc Hex[4];
        for (var distance = SampleCastleDistance; distance < MapBounds.Size / 2; distance++)
        {
            for (var step = 0; step < 8 * distance; step++)
            {
                var anchor = Ring(distance, step);
                if (_footprints.TryPlace(Medium(anchor, tiles)))
                {
                    player.CastleState.Tile = anchor;
                    _map.Add(new SampleCastleSite(player));
                    return;
                }
            }
        }
        throw new InvalidOperationException("The terrain has no place for the sample player's castle.");
    }

    private List<AllianceDataRecord> AddAlliances()
    {
        var alliances = new List<AllianceDataRecord>();
        for (var i = 1; i <= AllianceCount; i++)
        {
            var id = NextId();
            var alliance = new AllianceDataRecord
            {
                AllianceInstanceId = id,
                ChatRoomInstanceId = SampleChat.AllianceRoomId(id),
                Code = $"A{i:00}",
                KingdomInstanceId = SamplePlayer.KingdomInstanceId,
                Level = 1 + _random.Next(5),
                MaxMemberCount = 100,
                Name = $"Alliance {i}",

                // Both recruiting modes and a few languages, without a draw of the seeded random.
                RecruitType = i % 3 == 0 ? AllianceRecruitType.Permission : AllianceRecruitType.Free,
                LanguageCode = (i % 4) switch { 0 => "English", 1 => "한국어", _ => "all" },
                Motto = $"Alliance {i} stands together.",
            };
            var mark = new AllianceMarkDataRecord
            {
                AllianceInstanceId = id,
                BannerColorDataKey = WorldRows.AllianceMarkKey,
                BannerDataKey = WorldRows.AllianceMarkKey,
                EmblemColorDataKey = WorldRows.AllianceMarkKey,
                EmblemDataKey = WorldRows.AllianceMarkKey,
                InstanceId = NextId(),
            };
            _map.People.AddAlliance(alliance, mark);
            alliances.Add(alliance);
        }
        _census.Alliances = alliances.Count;
        return alliances;
    }

    // Members seen a moment ago, minutes, hours and days ago, and a few not for over a year, without a draw of the
    // seeded random; a player the server never saw would read as gone for good.
    private DateTime LastSeen(int castle) => (castle % 10) switch
    {
        0 or 1 => _now.AddSeconds(-(castle % 90)),
        2 or 3 => _now.AddMinutes(-(2 + castle % 58)),
        4 or 5 => _now.AddHours(-(1 + castle % 23)),
        6 or 7 or 8 => _now.AddDays(-(1 + castle % 364)),
        _ => _now.AddDays(-(365 + castle % 100)),
    };

    private List<UserDataRecord> AddCastles(List<AllianceDataRecord> alliances)
    {
        Span<Hex> tiles = stackalloc Hex[4];
        var owners = new List<UserDataRecord>();
        for (var i = 0; i < CastleCount; i++)
        {
            if (FindPlace(tiles, Medium) is not { } anchor)
            {
                continue;
            }
            var level = 1 + _random.Next(WorldRows.MaxHallLevel);
            // Most players are in an alliance; the first member to join leads it.
            var alliance = _random.Next(10) < 7 ? alliances[_random.Next(alliances.Count)] : null;
            var user = new UserDataRecord
            {
                AllianceCode = alliance?.Code,
                AllianceInstanceId = alliance?.AllianceInstanceId ?? 0,
                CreateTime = _now.AddDays(-_random.Next(1, 400)),
                LatestPingTime = LastSeen(i),
                IndicatedHex = anchor,
                InstanceId = NextId(),
                KingdomInstanceId = SamplePlayer.KingdomInstanceId,
                Name = $"player-{i + 1:0000}",
                NickName = $"Lord {i + 1}",

                // One of the six built-in pictures, without a draw of the seeded random.
                ProfileImageIndex = 1 + (i % 6),

                // A castle takes in as many reinforcing troops as a hall of war of its level gathers for a rally.
                ReinforcementMaxQuantity = SampleTables.HallOfWarUpTo(level)?.AssembleTroopCountMax ?? 0,
            };
            user.ReinforcementRemainQuantity = user.ReinforcementMaxQuantity;
            if (user.LatestPingTime < user.CreateTime)
            {
                user.LatestPingTime = user.CreateTime;
            }
            if (alliance is not null)
            {
                alliance.MemberCount++;
                if (alliance.LeaderUserInstanceId == 0)
                {
                    alliance.LeaderUserInstanceId = alliance.CreatorUserInstanceId = user.InstanceId;
                }
            }
            var castle = new CastleDataRecord
            {
                DataKey = WorldRows.CastleDataKey,
                Hex = anchor,
                InstanceId = NextId(),
                LastUpdateTime = _now,
                Level = level,
                UserInstanceId = user.InstanceId,
            };
            var power = Power(user.InstanceId, level);
            if (alliance is not null)
            {
                alliance.AlliancePower += power.TotalPower;
            }
            _map.People.AddUser(user, power);
            Lord(user);
            _map.Add(new CastleSite(castle, Shield(castle)));
            owners.Add(user);
            _census.Castles++;
        }
        return owners;
    }

    // Every lord has a record of its own, its id apart from the map's; one in four has a war banner raised, some hours left.
    private void Lord(UserDataRecord user)
    {
        var lord = new LordDataRecord { InstanceId = LordIdBase + user.InstanceId, KingdomInstanceId = user.KingdomInstanceId, UserInstanceId = user.InstanceId };
        _map.People.AddLord(lord);
        if (_buffs.Next(4) == 0)
        {
            var begin = _now.AddMinutes(-_buffs.Next(1, 120));
            _map.People.AddBuff(user.InstanceId, new BuffDataRecord
            {
                AttachTargetInstanceId = lord.InstanceId,
                BeginTime = begin,
                DataKey = WorldRows.WarBannerBuffKey,
                EndTime = begin.AddHours(1 + _buffs.Next(12)),
                InstanceId = BuffIdBase + user.InstanceId,
            });
        }
    }

    // A lord's power grows with the hall: the buildings' share with its level, the troops and heroes a draw up to a bound that grows too.
    private PowerDataRecord Power(long userInstanceId, int level)
    {
        var power = new PowerDataRecord
        {
            UserInstanceId = userInstanceId,
            BuildingPower = level * 2_000L,
            TroopPower = 500 + _powers.Next(level * 3_000),
            HeroesPower = 200 + _powers.Next(level * 800),
            ResearchSkillPower = _powers.Next(level * 300),
            LordPower = level * 12L,
        };
        power.TotalPower = power.BuildingPower + power.TroopPower + power.HeroesPower + power.ResearchSkillPower + power.LordPower;
        return power;
    }

    // A new castle of a low level may still be under the newbie shield, which names no item; some others are under a shield item.
    private CastleBuffStackableInformationDataRecord? Shield(CastleDataRecord castle)
    {
        if (castle.Level <= 2 && _random.Next(4) == 0)
        {
            castle.ShieldExpireTime = _now.AddHours(1 + _random.Next(72));
            _census.NewbieProtected++;
            return null;
        }
        if (_random.Next(10) != 0)
        {
            return null;
        }
        castle.ShieldExpireTime = _now.AddHours(1 + _random.Next(24));
        _census.Shielded++;
        return new CastleBuffStackableInformationDataRecord { CastleInstanceId = castle.InstanceId, CastleShieldStackableDataKey = WorldRows.CastleShieldItemKey, InstanceId = NextId() };
    }

    // An occupying march's outpost stands on a free tile a little way from its owner's castle.
    private void AddOutposts(List<UserDataRecord> owners)
    {
        Span<Hex> tile = stackalloc Hex[1];
        for (var i = 0; i < OutpostCount && owners.Count > 0; i++)
        {
            var owner = owners[_random.Next(owners.Count)];
            for (var attempt = 0; attempt < TriesPerObject; attempt++)
            {
                tile[0] = new Hex(owner.IndicatedHex.X + _random.Next(-12, 13), owner.IndicatedHex.Y + _random.Next(-12, 13));
                if (_footprints.TryPlace(tile))
                {
                    var id = NextId();
                    _map.Add(new RecordSite<OutpostDataRecord>(MapFamilies.Outpost, id, new OutpostDataRecord
                    {
                        CreateTime = _now.AddMinutes(-_random.Next(1, 600)),
                        HeroSquadInstanceId = NextId(),
                        Hex = tile[0],
                        InstanceId = id,
                        UserInstanceId = owner.InstanceId,
                    }, tile[0], owner.InstanceId));
                    _census.Outposts++;
                    break;
                }
            }
        }
    }

    private void AddRamparts()
    {
        Span<Hex> tiles = stackalloc Hex[8];
        for (var i = 0; i < RampartCount; i++)
        {
            if (FindPlace(tiles, RampartWithTowers) is not { } anchor)
            {
                continue;
            }
            var rampartId = NextId();
            _map.Add(new RecordSite<RampartDataRecord>(MapFamilies.Rampart, rampartId, new RampartDataRecord { DataKey = WorldRows.RampartKey, Hex = anchor, InstanceId = rampartId }, anchor));
            foreach (var towerTile in anchor.GetAllRampartTowerHices())
            {
                var towerId = NextId();
                _map.Add(new RecordSite<RampartTowerDataRecord>(MapFamilies.RampartTower, towerId, new RampartTowerDataRecord
                {
                    DataKey = WorldRows.RampartTowerKey,
                    Hex = towerTile,
                    InstanceId = towerId,
                    RampartInstanceId = rampartId,
                }, towerTile));
                _census.RampartTowers++;
            }
            _census.Ramparts++;
        }
    }

    private void AddStrongholds()
    {
        Span<Hex> tiles = stackalloc Hex[4];
        for (var i = 0; i < StrongholdCount; i++)
        {
            if (FindPlace(tiles, Medium) is not { } anchor)
            {
                continue;
            }
            var id = NextId();
            var key = WorldRows.StrongholdKey(1 + _random.Next(WorldRows.StrongholdLevels));
            _map.Add(new RecordSite<StrongholdDataRecord>(MapFamilies.Stronghold, id, new StrongholdDataRecord { DataKey = key, ExpireTime = _now.Add(StrongholdLifetime), Hex = anchor, InstanceId = id }, anchor));
            _census.Strongholds++;
        }
    }

    private void AddResourceSites()
    {
        Span<Hex> tile = stackalloc Hex[1];
        for (var i = 0; i < ResourceSiteCount; i++)
        {
            if (FindPlace(tile, Single) is not { } at)
            {
                continue;
            }
            var id = NextId();
            var level = 1 + _random.Next(WorldRows.TreasureLevels);
            var record = new TreasureDataRecord
            {
                DataKey = WorldRows.TreasureKey(_random.Next(4), level),
                ExpireTime = _now.AddHours(6 + _random.Next(42)),
                Hex = at,
                InstanceId = id,
                Quantity = level * 50_000,
            };
            _map.Add(new RecordSite<TreasureDataRecord>(MapFamilies.Treasure, id, record, at));
            _census.ResourceSites++;
        }
    }

    // Squads stand anywhere on free ground, so every quadrant has its share; while a festival runs, one in twenty is
    // one of its monsters. Outside a festival that one is an ordinary squad.
    private void AddMonsterSquads()
    {
        Span<Hex> tile = stackalloc Hex[1];
        var eventKeys = _festival.EventMonsterKeys(_now);
        for (var i = 0; i < MonsterSquadCount; i++)
        {
            if (FindPlace(tile, Single) is not { } at)
            {
                continue;
            }
            var id = NextId();
            var isEvent = _random.Next(20) == 0 && eventKeys.Count > 0;
            var key = isEvent ? eventKeys[_random.Next(eventKeys.Count)] : WorldRows.MonsterKey(1 + _random.Next(WorldRows.MonsterLevels));
            _map.Add(new RecordSite<MonsterSquadDataRecord>(MapFamilies.MonsterSquad, id, new MonsterSquadDataRecord
            {
                DataKey = key,
                ExpireTime = _now.AddHours(1 + _random.Next(23)),
                Hex = at,
                InstanceId = id,
            }, at));
            _census.MonsterSquads++;
            _census.EventMonsters += isEvent ? 1 : 0;
        }
    }

    // Around the sample player's castle, within the first view of the map: a stronghold, another player's outpost
    // and a resource site of each kind, on the nearest free ground, so the map shows every kind of site at once.
    // Added last, so every earlier object keeps its place and id.
    private void AddNeighbourhood(SamplePlayer player, List<UserDataRecord> owners)
    {
        Span<Hex> tiles = stackalloc Hex[4];
        var castle = player.CastleTile;
        if (NearestFree(castle + new Hex(4, -1), 0, tiles, Medium) is { } fortress)
        {
            var id = NextId();
            _map.Add(new RecordSite<StrongholdDataRecord>(MapFamilies.Stronghold, id, new StrongholdDataRecord { DataKey = WorldRows.StrongholdKey(1), ExpireTime = _now.Add(StrongholdLifetime), Hex = fortress, InstanceId = id }, fortress));
            _census.Strongholds++;
        }

        if (owners.Count > 0 && NearestFree(castle + new Hex(-3, 3), 0, tiles, Single) is { } camp)
        {
            var id = NextId();
            var owner = owners[0];
            _map.Add(new RecordSite<OutpostDataRecord>(MapFamilies.Outpost, id, new OutpostDataRecord
            {
                CreateTime = _now.AddMinutes(-30),
                HeroSquadInstanceId = NextId(),
                Hex = camp,
                InstanceId = id,
                UserInstanceId = owner.InstanceId,
            }, camp, owner.InstanceId));
            _census.Outposts++;
        }

        for (var kind = 0; kind < NeighbourhoodResourceSites; kind++)
        {
            if (NearestFree(castle + new Hex(3 - (2 * kind), -4), 0, tiles, Single) is not { } at)
            {
                continue;
            }

            var id = NextId();
            var level = 1 + (kind % WorldRows.TreasureLevels);
            _map.Add(new RecordSite<TreasureDataRecord>(MapFamilies.Treasure, id, new TreasureDataRecord
            {
                DataKey = WorldRows.TreasureKey(kind, level),
                ExpireTime = _now.AddHours(48),
                Hex = at,
                InstanceId = id,
                Quantity = level * 50_000,
            }, at));
            _census.ResourceSites++;
        }
    }

    // The first free place on the square rings around a tile, from the given distance out to ten tiles beyond it.
    private Hex? NearestFree(Hex around, int from, Span<Hex> tiles, Footprint footprint)
    {
        for (var distance = from; distance <= from + 10; distance++)
        {
            for (var dx = -distance; dx <= distance; dx++)
            {
                for (var dy = -distance; dy <= distance; dy++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) == distance && _footprints.TryPlace(footprint(new Hex(around.X + dx, around.Y + dy), tiles)))
                    {
                        return new Hex(around.X + dx, around.Y + dy);
                    }
                }
            }
        }

        return null;
    }

    private delegate ReadOnlySpan<Hex> Footprint(Hex anchor, Span<Hex> tiles);

    private Hex? FindPlace(Span<Hex> tiles, Footprint footprint)
    {
        for (var attempt = 0; attempt < TriesPerObject; attempt++)
        {
            var anchor = new Hex(2 + _random.Next(MapBounds.Size - 3), 1 + _random.Next(MapBounds.Size - 3));
            if (_footprints.TryPlace(footprint(anchor, tiles)))
            {
                return anchor;
            }
        }
        return null;
    }

    private static ReadOnlySpan<Hex> Single(Hex anchor, Span<Hex> tiles)
    {
        tiles[0] = anchor;
        return tiles[..1];
    }

    private static ReadOnlySpan<Hex> Medium(Hex anchor, Span<Hex> tiles) => Fill(anchor.GetMediumSizeHices(), tiles);

    private static ReadOnlySpan<Hex> RampartWithTowers(Hex anchor, Span<Hex> tiles) =>
        Fill(anchor.GetMediumSizeHices().Concat(anchor.GetAllRampartTowerHices()), tiles);

    private static ReadOnlySpan<Hex> Fill(IEnumerable<Hex> footprint, Span<Hex> tiles)
    {
        var count = 0;
        foreach (var tile in footprint)
        {
            tiles[count++] = tile;
        }
        return tiles[..count];
    }

    // The step-th tile, counter-clockwise from the south-west corner, of the square ring at that distance from the centre.
    private static Hex Ring(int distance, int step)
    {
        var side = 2 * distance;
        var (edge, along) = (step / side, step % side);
        var (x, y) = (Hex.Center.X - distance, Hex.Center.Y - distance);
        return edge switch
        {
            0 => new Hex(x + along, y),
            1 => new Hex(x + side, y + along),
            2 => new Hex(x + side - along, y + side),
            _ => new Hex(x, y + side - along),
        };
    }

    private long NextId() => _nextId++;
}
