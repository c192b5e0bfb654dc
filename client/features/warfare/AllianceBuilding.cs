using Core;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The model object of one alliance building record.</summary>
public sealed class AllianceBuilding : SelectableRecordObject<AllianceBuilding, AllianceBuildingDataRecord>
{
    public const string BuildTitleKey = "$str_ui_focus_btn_build";
    public const string RepairTitleKey = "$str_ui_focus_btn_repair";
    public const string GarrisonTitleKey = "$str_ui_focus_btn_garrison";
    public const string GatheringTitleKey = "$str_ui_focus_btn_gathering";

    public static readonly Engine.Graphics.Color OwnNameColor = new(92f / 255f, 253f / 255f, 221f / 255f, 1f);

    private AllianceBuildingData? _data;
    private bool _built;

    public AllianceBuilding(AllianceBuildingDataRecord record, IReporter? reporter) : base(record, record.InstanceId, reporter)
    {
        _built = record.Built;
        AllianceCenter = new AllianceBuildingAllianceCenter(this);
        AllianceMarkCenter = new AllianceBuildingAllianceMarkCenter(this);
        HeroSquadCenter = new AllianceBuildingHeroSquadCenter(this);
        ReinforcementSquadCenter = new AllianceBuildingReinforcementSquadCenter(this);
        DurabilityCenter = new AllianceBuildingDurabilityCenter(this);
        DivisionCenter = new AllianceBuildingDivisionCenter(this);
    }

    /// <summary>Raised once when a record first tells the building is built.</summary>
    public event Action<AllianceBuilding>? OnBuilt;

    public AllianceBuildingAllianceCenter AllianceCenter { get; }

    public AllianceBuildingAllianceMarkCenter AllianceMarkCenter { get; }

    public AllianceBuildingHeroSquadCenter HeroSquadCenter { get; }

    public AllianceBuildingReinforcementSquadCenter ReinforcementSquadCenter { get; }

    public AllianceBuildingDurabilityCenter DurabilityCenter { get; }

    public AllianceBuildingDivisionCenter DivisionCenter { get; }

    public Hex Hex => Record.Hex;

    /// <summary>The tiles the building stands on: a small one its anchor, a medium one the anchor and the tiles north, north-west and west of it.</summary>
    public IReadOnlyList<Hex> Hices => Data?.Scale == ScaleType.Small ? [Record.Hex] : [.. Castle.Footprint(Record.Hex)];

    /// <summary>The square around the footprint, half the row's territory length wide on each side (the footprint alone for length 0).</summary>
    public (int MinX, int MinY, int MaxX, int MaxY) TerritoryRectangle =>
        AllianceTerritoryRules.Rectangle(Record.Hex, Data?.Scale ?? ScaleType.Large, Data?.TerritoryLength ?? 0);

    public bool Contains(Hex hex) => AllianceTerritoryRules.Contains(TerritoryRectangle, hex);

    public string DisplayName => Data?.DisplayName is { Length: > 0 } key ? LocaleStringSystem.Text(key) : string.Empty;

    // As written: a label escapes them where they enter its markup, and a bookmark takes them as its title.
    public string DisplayNameWithAlliance => AllianceCenter.Active?.Name.NameWithTag + " " + DisplayName;

    public string DisplayNameWithAllianceCode => "[" + AllianceCenter.Active?.Name.Code + "] " + DisplayName;

    /// <summary>The colour of the building's name: the player's own alliance's stands out.</summary>
    public Engine.Graphics.Color NameColor => GameManager.Required.Managers.UserManager.CheckSameAlliance(Record.AllianceInstanceId) == true ? OwnNameColor : Engine.Graphics.Color.White;

    /// <summary>The world point between the anchor and, for a medium building, its north-west tile.</summary>
    public System.Numerics.Vector3 CenterPosition => Data?.Scale == ScaleType.Small
        ? Record.Hex.World3D.ToEngineForm()
        : (Record.Hex.World3D.ToEngineForm() + Record.Hex.NeighborNorthWest.World3D.ToEngineForm()) / 2f;

    /// <summary>The plate under the building: the map quarter's ground, a tower's small plate or the large one.</summary>
    public string FloorPrefabPath => "field_building/building_base/" + KingdomAreaHelper.GetCastleArea(Record.Hex)
        + (Record.DataKey is >= 2 and <= 5 ? "_building_base_01" : "_building_base_02");

    /// <summary>Marches may act on the building once built.</summary>
    public bool Interactable => Data?.FieldInteractionType is not (null or FieldInteractionType.BuildOnly);

    /// <summary>
    /// The title of the building's action button: build while unbuilt, repair while worn, else garrison or gather. A
    /// built, whole building that offers no action has none.
    /// </summary>
    public string InteractionMenuTitle
    {
        get
        {
            var key = !Record.Built ? BuildTitleKey
                : Record.Durability < (Data?.BaseDurability ?? 0) ? RepairTitleKey
                : Data?.FieldInteractionType switch
                {
                    FieldInteractionType.Stationary => GarrisonTitleKey,
                    FieldInteractionType.Gathering => GatheringTitleKey,
                    _ => null,
                };
            return key is null ? string.Empty : LocaleStringSystem.Text(key);
        }
    }

    /// <summary>The local player is a member of the owning alliance of at least the row's construction grade.</summary>
    public bool IsPossibleDemolish => AllianceCenter.Active?.AllianceMemberCenter.FindByUserInstanceId(My.UserInstanceId) is { } member
        && member.Record.AllianceMemberGrade >= (Data?.ConstructGrade ?? AllianceMemberGrade.R5);

    /// <summary>Tells a change from unbuilt to built once; the manager calls it after each record.</summary>
    public void NoteBuilt()
    {
        if (Record.Built && !_built)
        {
            _built = true;
            OnBuilt?.Invoke(this);
        }

        _built = Record.Built;
    }

    /// <summary>The building's row, kept once found: territory checks read it for every building on the map.</summary>
    public AllianceBuildingData? Data
    {
        get
        {
            if (_data is null || _data.Key != Record.DataKey)
            {
                _data = DataManager.Required.DataCaches.AllianceBuilding.Find(Record.DataKey);
            }

            return _data;
        }
    }

    /// <summary>Where the camera focuses and arriving squads end: a small building's own tile, a larger one's north-west tile.</summary>
    public Hex FocusHex => Data?.Scale == ScaleType.Small ? Record.Hex : Record.Hex.NeighborNorthWest;

    /// <summary>
    /// The tile lies in the square the building claims: half its row's territory length around a small building's
    /// tile, or around a medium one's two-by-two footprint. A building without a length, or of another size, claims none.
    /// </summary>
    public bool Claims(Hex hex) =>
        ClaimedSquare() is { } square && hex.X >= square.MinX && hex.X <= square.MaxX && hex.Y >= square.MinY && hex.Y <= square.MaxY;

    /// <summary>The tiles the building claims, row by row; none for a building that claims none.</summary>
    public IEnumerable<Hex> DomainHices
    {
        get
        {
            if (ClaimedSquare() is not { } square)
            {
                yield break;
            }

            for (var y = square.MinY; y <= square.MaxY; y++)
            {
                for (var x = square.MinX; x <= square.MaxX; x++)
                {
                    yield return new Hex(x, y);
                }
            }
        }
    }

    /// <summary>A march of the player or of an ally stands at the building; one still on its way does not count.</summary>
    public bool AnyFriendlySquadsOn =>
        GameManager.Required.Managers.HeroSquadManager.FindAllByHex(Record.Hex)
            .Any(static squad => squad.Record.HeroSquadState == HeroSquadStateType.Deploying && My.GetTeamType(squad) is TeamType.Me or TeamType.Ally) == true;

    /// <summary>A march at or heading for the building that the local player may march on: of neither him nor his alliance.</summary>
    public bool AnyHostileSquadsOn => My.User?.TargetValidator is { } validator && HeroSquadCenter.All.Concat(ReinforcementSquadCenter.All).Any(validator.CanTarget);

    private (int MinX, int MaxX, int MinY, int MaxY)? ClaimedSquare()
    {
        if (Data is not { TerritoryLength: >= 1 } row || row.Scale is not (ScaleType.Small or ScaleType.Medium))
        {
            return null;
        }

        var (x, y, h) = (Record.Hex.X, Record.Hex.Y, row.TerritoryLength / 2);
        var medium = row.Scale == ScaleType.Medium ? 1 : 0;
        return (x - medium - h, x + h, y - h, y + medium + h);
    }
}
