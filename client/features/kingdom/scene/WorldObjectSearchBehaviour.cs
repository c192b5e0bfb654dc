using Core;
using Engine.Objects;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Finds the nearest monster, resource site or stronghold around the player's castle among the objects the client
/// knows. A monster or site found is glided to under a route line from the castle and selected; a stronghold is
/// brought into view and marked. A monster search that finds none asks the server to make one (of the festival's
/// monsters for an event monster search) on a free tile near the castle and searches again when it comes; the
/// player's search allows its first request and three more, then gives up. The windows that start searches carry
/// this component and reuse it.
/// </summary>
public sealed class WorldObjectSearchBehaviour : Behaviour
{
    public const long __townKey = 300001;
    public const long __fortressKey = 300002;
    public const float __searchingMonsterMaxDistance = 20f;
    public const float __searchingResourceMaxDistance = 40f;
    public const float __searchingStrongholdMaxDistance = 60f;
    public const int MaxRetries = 3;
    public const string NoMonsterKey = "$str_ui_search_no_monster";
    public const string NoResourceKey = "$str_ui_search_no_resource";
    public const string NoStrongholdKey = "$str_ui_search_no_stronghold";
    private const int TileBlock = 20;

    private readonly NetworkAssistant _network = new();
    private Subscription? _replies;
    private int _level = 1;
    private MonsterSearchType _monsterSearchType = MonsterSearchType.None;
    private ResourceType _resourceType = ResourceType.Food;
    private int _retryCount;
    private Hex _searchMonsterHex = Hex.NaN;

    public event Action? OnCreateStart;

    public event Action? OnMonsterSearchStart;

    public event Action? OnSearchEnd;

    public event Action<Stronghold>? OnStrongholdSearchEnd;

    public enum MonsterSearchType
    {
        Event = 0,
        Normal = 1,
        None = 2,
    }

    /// <summary>Where new objects' tiles are drawn from; a test sets a seeded one, or seeds the flow it runs in.</summary>
    public Random Random { get; set; } = new(MyRandom.Next());

    /// <summary>The tile of the last creation request.</summary>
    public Hex SearchMonsterHex { get => _searchMonsterHex; private set => _searchMonsterHex = value; }

    /// <summary>True while a search waits for the server.</summary>
    public bool Waiting => _replies is not null;

    /// <summary>The map's search, which outlives the windows that start a search.</summary>
    public static WorldObjectSearchBehaviour? Find() => SceneObject.FindFirstOfType<WorldObjectSearchBehaviour>();

    public static Hex MyCastleHex => My.Castle?.Hex ?? Hex.NaN;

    public static float GetDistanceFromMyCastle(Hex hex) => Distance(MyCastleHex, hex);

    public static bool IsInLimitedRangeFromMyCastle(Hex hex, float limit) => GetDistanceFromMyCastle(hex) <= limit;

    /// <summary>The first of the festival's monsters roaming now with that level; none outside a festival.</summary>
    public static MonsterSquadData? EventMonsterOf(int level) => My.User?.FestivalMonsterCenter.GetCurrentSearchMonsterData(level);

    public void SearchMonster(int level) => StartMonsterSearch(level, MonsterSearchType.Normal);

    public void SearchEventMonster(int level) => StartMonsterSearch(level, MonsterSearchType.Event);

    /// <summary>Finds or places the monster of a secret operation and targets it.</summary>
    public void SearchSecretOperationMissionMonster(SecretOperationMission mission)
    {
        EndSearch();
        SecretOperationPlacement.LookAtMonster(mission, Random);
        OnSearchEnd?.Invoke();
    }

    /// <summary>Finds or places the rescue camp of a secret operation and targets it.</summary>
    public void SearchSecretOperationMissionRescueCamp(SecretOperationMission mission)
    {
        EndSearch();
        SecretOperationPlacement.LookAtRescueCamp(mission, Random);
        OnSearchEnd?.Invoke();
    }

    public void SearchResource(ResourceType resourceType)
    {
        _resourceType = resourceType;
        _retryCount = 0;
        FindResource();
    }

    public void SearchStronghold(int level)
    {
        var castle = MyCastleHex;
        var found = GameManager.Required.Managers.StrongholdManager.All
            .Where(stronghold => stronghold.Level == level && Distance(castle, stronghold.Hex) <= __searchingStrongholdMaxDistance)
            .OrderBy(stronghold => Distance(castle, stronghold.Hex))
            .FirstOrDefault();
        if (found is null)
        {
            Tell(NoStrongholdKey);
            return;
        }

        KingdomObjectSelectionHelper.FocusTo(found);
        OnStrongholdSearchEnd?.Invoke(found);
        UiSystem.Required.Open<FieldSearchIndicator>(found);
    }

    /// <summary>The free, placeable tiles within 20 of the castle where the server may put a new object.</summary>
    public static List<Hex> CandidateTiles()
    {
        var castle = MyCastleHex;
        var tiles = GameManager.Required.Managers.TileManager;
        var found = new List<Hex>();
        if (castle == Hex.NaN || tiles is null)
        {
            return found;
        }

        // Tiles off the map are dropped, not moved onto its edge, where they would pile up as candidates.
        foreach (var hex in Hex.GetRange(castle, TileBlock, TileBlock))
        {
            if (hex.X is >= 1 and <= 1000 && hex.Y is >= 1 and <= 1000 && tiles.FindByHex(hex).Valid
                && Distance(castle, hex) <= __searchingMonsterMaxDistance && !GridIndexer.Has(hex) && DecorationMap.IsPlaceable(hex))
            {
                found.Add(hex);
            }
        }

        return found;
    }

    protected override void OnDisable() => EndSearch();

    private void StartMonsterSearch(int level, MonsterSearchType type)
    {
        _level = level;
        _monsterSearchType = type;
        _retryCount = 0;
        OnMonsterSearchStart?.Invoke();
        FindMonster(firstTry: true);
    }

    // After a creation, the search runs again without a fresh count: a server that answers but makes nothing
    // does not loop the client through creation requests.
    private void FindMonster(bool firstTry)
    {
        if (NearestMonster() is { } monster)
        {
            EndSearch();
            CommandSystem.Required.ForcedPlay<MonsterTargeting>(monster);
            OnSearchEnd?.Invoke();
            return;
        }

        if (!firstTry && !CountRetry())
        {
            GiveUp(NoMonsterKey);
            return;
        }

        CreateNewMonsterSquad();
    }

    private MonsterSquad? NearestMonster()
    {
        var managers = GameManager.Required.Managers;
        var castle = MyCastleHex;
        var targeted = (My.User?.HeroSquadCenter.All ?? []).Select(static march => march.ScheduleCenter.TargetHex).ToHashSet();
        return (managers?.MonsterSquadManager.All ?? [])
            .Where(monster => monster.Record.DataKey is not (__townKey or __fortressKey)
                && monster.EventMonster == (_monsterSearchType == MonsterSearchType.Event)
                && !monster.SecretOperationMissionCenter.IsSecretOperation
                && monster.Valid
                && monster.Level == _level
                && Distance(castle, monster.Hex) <= __searchingMonsterMaxDistance
                && !targeted.Contains(monster.Hex))
            .OrderBy(monster => Distance(castle, monster.Hex))
            .FirstOrDefault();
    }

    private void CreateNewMonsterSquad()
    {
        var tiles = CandidateTiles();
        var row = _monsterSearchType switch
        {
            MonsterSearchType.Normal => DataManager.Required.DataCaches.MonsterSquad.Values.FirstOrDefault(data => data.DisplayLevel == _level),
            MonsterSearchType.Event => EventMonsterOf(_level),
            _ => null,
        };
        if (tiles.Count == 0 || row is null)
        {
            GiveUp(NoMonsterKey);
            return;
        }

        OnCreateStart?.Invoke();
        SearchMonsterHex = tiles[Random.Next(tiles.Count)];
        Send(new MonsterSquadCreationAtTile { CreationInfos = [(SearchMonsterHex, row.Key)] });
    }

    private void FindResource()
    {
        var castle = MyCastleHex;
        var found = GameManager.Required.Managers.TreasureManager.All
            .Where(site => !site.Record.Deleted && !site.Record.Cleared && !site.SecretOperationMissionCenter.IsSecretOperation
                && Distance(castle, site.Record.Hex) <= __searchingResourceMaxDistance
                && site.PointData?.ResourceType == _resourceType
                && site.Record.OwnerHeroSquadInstanceId == 0)
            .OrderBy(site => Distance(castle, site.Record.Hex))
            .ThenByDescending(static site => site.Data?.Level ?? 0);
        if (found.FirstOrDefault() is not { } best)
        {
            Tell(NoResourceKey);
            return;
        }

        EndSearch();
        CommandSystem.Required.ForcedPlay<TreasureTargeting>(best);
        OnSearchEnd?.Invoke();
    }

    private void CreateNewTreasure()
    {
        var tiles = CandidateTiles();
        if (tiles.Count == 0)
        {
            GiveUp(NoResourceKey);
            return;
        }

        OnCreateStart?.Invoke();
        SearchMonsterHex = tiles[Random.Next(tiles.Count)];
        Send(new TreasureCreationAtTile { CreationInfos = [(SearchMonsterHex, _resourceType)] });
    }

    private void Send<T>(T packet)
        where T : Packet
    {
        if (_replies is null)
        {
            var channel = NetworkSystem.Required;
            _replies = Listen<Action<long, ReplyPacket>>(h => channel.OnReceived += h, h => channel.OnReceived -= h, OnReceived);
        }

        _network.SendAndWait(packet);
    }

    private void OnReceived(long id, ReplyPacket reply)
    {
        if (!_network.Receive(id, reply))
        {
            return;
        }

        switch (reply.RequestPacket)
        {
            case MonsterSquadCreationAtTile when !reply.IsFailed:
                FindMonster(firstTry: false);
                break;
            case MonsterSquadCreationAtTile:
                if (CountRetry())
                {
                    CreateNewMonsterSquad();
                }
                else
                {
                    GiveUp(NoMonsterKey);
                }

                break;
            case TreasureCreationAtTile when !reply.IsFailed:
                FindResource();
                break;
            case TreasureCreationAtTile when reply.RetryReason == RetryReasonType.AssignorNotFoundTreasure:
                GiveUp(NoResourceKey);
                break;
            case TreasureCreationAtTile:
                if (CountRetry())
                {
                    CreateNewTreasure();
                }
                else
                {
                    GiveUp(NoResourceKey);
                }

                break;
        }
    }

    private bool CountRetry()
    {
        if (_retryCount >= MaxRetries)
        {
            return false;
        }

        _retryCount++;
        return true;
    }

    private void GiveUp(string key)
    {
        Tell(key);
        _retryCount = 0;
        EndSearch();
        OnSearchEnd?.Invoke();
    }

    private void EndSearch()
    {
        _replies?.Dispose();
        _replies = null;
        _network.Clear();
    }

    private static void Tell(string key) => ClientWindows.Current.ShowMessage(key);

    private static float Distance(Hex a, Hex b) => (a.World3D - b.World3D).magnitude;
}
