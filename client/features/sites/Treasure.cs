using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A resource site of the kingdom map (or, with a secret-operation mission linked, a rescue camp the client made).
/// It stays indexed under the tile of its first record; a later record only replaces what it reports.
/// </summary>
public sealed class Treasure : RecordObject<Treasure, TreasureDataRecord>
{
    public const string RescueCampPath = "field_building/small/field_rescue_camp";

    private readonly TreasureKingdomCenter _kingdomCenter;
    private readonly TreasureSecretOperationMissionCenter _secretOperationMissionCenter;

    private const string ModelRoot = "field_building/small/";

    // By kind, then by ground: written once, as every site coming into view asks for its path more than once.
    private static readonly string[][] ModelPaths =
        [.. new[] { "re_farm", "re_ironmine", "re_quarry", "re_lumberyard" }.Select(static kind => new[] { "_01", "_02", "_03", "_04" }.Select(ground => ModelRoot + kind + ground).ToArray())];

    public Treasure(TreasureDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        HeroSquadCenter = new TreasureHeroSquadCenter(this);
        _kingdomCenter = new TreasureKingdomCenter();
        _secretOperationMissionCenter = new TreasureSecretOperationMissionCenter();
        Hex = record.Hex;
    }

    public event Action<Treasure, HeroSquad?>? OnSelected;

    public event Action<Treasure, HeroSquad?>? OnDeselected;

    public event Action<Treasure, HeroSquad?>? OnFocused;

    public event Action<Treasure, HeroSquad?>? OnUnfocused;

    public event Action<Treasure, HeroSquad>? OnGatherDoing;

    public event Action<Treasure>? OnStopGathering;

    /// <summary>The tile of the first record: the one the site is indexed under.</summary>
    public Hex Hex { get; }

    public long Quantity => Record.Quantity;

    public TreasureHeroSquadCenter HeroSquadCenter { get; }

    public TreasureKingdomCenter KingdomCenter => _kingdomCenter;

    public TreasureSecretOperationMissionCenter SecretOperationMissionCenter => _secretOperationMissionCenter;

    /// <summary>Neither cleared nor deleted, not expired and not empty.</summary>
    public bool Alive => !Record.Cleared && !Record.Deleted && ServerTime.IsAfterNow(Record.ExpireTime) && Record.Quantity > 0;

    public bool Valid => Alive;

    /// <summary>The site's table row, or none (a rescue camp has none).</summary>
    public TreasureData? Data => DataManager.Required.DataCaches.Treasure.Find(Record.DataKey);

    public PointData? PointData => Data is { } row ? DataManager.Required.DataCaches.Point.Find(row.PointDataKey) : null;

    /// <summary>The resource of the site's point row; none without one.</summary>
    public ResourceType ResourceType => PointData?.ResourceType ?? ResourceType.None;

    /// <summary>"Lv.N name" of the site; empty without a row.</summary>
    public string DisplayLevelAndName =>
        Data is { } row ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv.{0} {1}", row.Level, LocaleStringSystem.Text(EnumHelper.GetDescriptionKey(ResourceType))) : string.Empty;

    /// <summary>The model of the site: the rescue camp's, or its kind's on its ground; empty for a kind outside the four.</summary>
    public string PrefabPath
    {
        get
        {
            if (SecretOperationMissionCenter.IsSecretOperation)
            {
                return RescueCampPath;
            }

            var kind = Data?.Group switch
            {
                TreasureGroupType.Food => 0,
                TreasureGroupType.Iron => 1,
                TreasureGroupType.Stone => 2,
                TreasureGroupType.Wood => 3,
                _ => -1,
            };
            return kind < 0 ? string.Empty : ModelPaths[kind][Ground(TerrainMap.GetTerrain(Hex))];
        }
    }

    public void Select() => OnSelected?.Invoke(this, HeroSquadCenter.Active);

    public void Deselect() => OnDeselected?.Invoke(this, HeroSquadCenter.Active);

    public void Focus() => OnFocused?.Invoke(this, HeroSquadCenter.Active);

    public void Unfocus() => OnUnfocused?.Invoke(this, HeroSquadCenter.Active);

    public void DoGathering(HeroSquad heroSquad) => OnGatherDoing?.Invoke(this, heroSquad);

    public void StopGathering() => OnStopGathering?.Invoke(this);

    /// <summary>Marks the site gone now: cleared, deleted, empty, and no longer a rescue camp.</summary>
    public void SetRemove()
    {
        Record.Cleared = true;
        Record.Deleted = true;
        Record.ExpireTime = TimeHelper.UtcNow;
        Record.Quantity = 0;
        SecretOperationMissionCenter.SetSecretOperationMission(null);
    }

    private static int Ground(TerrainMap.TerrainType terrain) => terrain switch
    {
        TerrainMap.TerrainType.World2 => 1,
        TerrainMap.TerrainType.World3 => 2,
        TerrainMap.TerrainType.World4 => 3,
        _ => 0,
    };
}
