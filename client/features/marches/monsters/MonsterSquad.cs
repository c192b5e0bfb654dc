using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A group of monsters standing on one tile of the kingdom map: its record and rows, the talk lines and names
/// windows show, its fight state, and the selection and sub-scene changes its scene object follows. Only the
/// monster squad manager makes squads; it ends their sub-scene subscription with <see cref="Release"/>.
/// </summary>
public sealed class MonsterSquad : RecordObject<MonsterSquad, MonsterSquadDataRecord>
{
    private const long FirstEventMonsterKey = 500000;
    private const long LastEventMonsterKey = 599999;
    private static readonly TimeSpan DyingTime = TimeSpan.FromSeconds(5);

    public MonsterSquad(MonsterSquadData data, MonsterSquadDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        Hex = record.Hex;
        ScheduleCenter = new MonsterSquadScheduleCenter(this);
        BattleResultCenter = new MonsterSquadBattleResultCenter(this);
        SecretOperationMissionCenter = new MonsterSquadSecretOperationMissionCenter();
        TileCenter = new MonsterSquadTileCenter(this);
        TroopCenter = new MonsterSquadTroopCenter();
        VisualData = FindVisualData(data, record.Hex);
        GameStateHelper.OnSubSceneChanged -= RelaySubSceneChanged;
        GameStateHelper.OnSubSceneChanged += RelaySubSceneChanged;
    }

    public event Action<MonsterSquad>? OnSelected;

    public event Action<MonsterSquad>? OnDeselected;

    public event Action<MonsterSquad>? OnFocused;

    public event Action<MonsterSquad>? OnUnfocused;

    public event Action<SubScene>? OnSubSceneChanged;

    public MonsterSquadData Data { get; }

    /// <summary>The tile of the first record; the grid index and the scene object keep to it.</summary>
    public Hex Hex { get; }

    public MonsterVisualData VisualData { get; }

    public MonsterSquadScheduleCenter ScheduleCenter { get; }

    public MonsterSquadBattleResultCenter BattleResultCenter { get; }

    public MonsterSquadSecretOperationMissionCenter SecretOperationMissionCenter { get; }

    public MonsterSquadTileCenter TileCenter { get; }

    public MonsterSquadTroopCenter TroopCenter { get; }

    /// <summary>False once the squad is cleared, deleted or past its expiry time.</summary>
    public bool Alive => !Record.Cleared && !Record.Deleted && !Expired;

    public bool Valid => Alive;

    /// <summary>The expiry has come: an expiry at this very moment counts.</summary>
    public bool Expired => !ServerTime.IsAfterNow(Record.ExpireTime);

    public int Level => Data.DisplayLevel;

    /// <summary>The localized name of the monster's look; empty for a look without one.</summary>
    public string DisplayName => VisualData.DisplayName is { Length: > 0 } key ? LocaleStringSystem.Text(key) : string.Empty;

    public string Object3dPath => "mob_3d/" + VisualData.ResourceKey;

    /// <summary>One of the monster's three talk lines (a locale key), each with the same chance; empty without a talk row.</summary>
    public string TalkString
    {
        get
        {
            if (DataManager.Required.DataCaches.UnitTalkString.Find(VisualData.TalkStringKey) is not { } talk)
            {
                return string.Empty;
            }

            return MyRandom.Range(0, 3) switch
            {
                0 => talk.Talk1,
                1 => talk.Talk2,
                _ => talk.Talk3,
            };
        }
    }

    /// <summary>The festival monster rows whose term runs now (both ends excluded).</summary>
    public IEnumerable<FestivalMonsterData> EventTermMonsterDatas => My.User?.FestivalMonsterCenter.EventTermMonsterDatas ?? [];

    /// <summary>A squad of the festival key range that a running festival term names.</summary>
    public bool EventMonster => Record.DataKey is >= FirstEventMonsterKey and <= LastEventMonsterKey
        && EventTermMonsterDatas.Any(row => row.MonsterSquadKey == Data.Key);

    public void Select() => OnSelected?.Invoke(this);

    public void Deselect() => OnDeselected?.Invoke(this);

    public void Focus() => OnFocused?.Invoke(this);

    public void Unfocus() => OnUnfocused?.Invoke(this);

    /// <summary>A squad the server reports beaten stays on the map for a few seconds after each publishing that carries it.</summary>
    public override void Shout()
    {
        if (Record.Cleared)
        {
            MarkDying();
        }

        base.Shout();
    }

    /// <summary>Takes the squad away at once, with the mission it was placed for.</summary>
    public void SetRemove()
    {
        Record.Cleared = true;
        Record.Deleted = true;
        Record.ExpireTime = TimeHelper.UtcNow;
        SecretOperationMissionCenter.SetSecretOperationMission(null);
    }

    /// <summary>Sets the expiry a few seconds ahead, time for the scene object to play the death.</summary>
    internal void MarkDying() => Record.ExpireTime = TimeHelper.UtcNow + DyingTime;

    /// <summary>Ends the squad's subscription to the sub-scene changes; the manager calls it when the squad leaves.</summary>
    internal void Release() => GameStateHelper.OnSubSceneChanged -= RelaySubSceneChanged;

    private static MonsterVisualData FindVisualData(MonsterSquadData data, Hex hex)
    {
        var caches = DataManager.Required.DataCaches;
        var group = caches?.MonsterVisualGroup.Find(data.VisualGroupKey);
        var key = KingdomAreaHelper.GetMonsterVisualKeyByMonsterGroupData(group, hex);
        return caches?.MonsterVisual.Find(key) ?? new MonsterVisualData();
    }

    private void RelaySubSceneChanged(SubScene subScene) => OnSubSceneChanged?.Invoke(subScene);
}
