using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The camp a march set up on the tile it occupies; its camp model shows how the local player stands to it.</summary>
public sealed class Outpost : RecordObject<Outpost, OutpostDataRecord>
{
    public Outpost(OutpostDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        HeroSquadCenter = new OutpostHeroSquadCenter(this);
        TileCenter = new OutpostTileCenter(this);
        UserCenter = new OutpostUserCenter(this);
    }

    public event Action<Outpost>? OnSelected;

    public event Action<Outpost>? OnDeselected;

    public event Action<Outpost>? OnFocused;

    public event Action<Outpost>? OnUnfocused;

    public event Action<Outpost>? OnDestroyed;

    /// <summary>The tile of the current record.</summary>
    public Hex Hex => Record.Hex;

    public bool Alive => !Record.Deleted;

    public OutpostHeroSquadCenter HeroSquadCenter { get; }

    public OutpostTileCenter TileCenter { get; }

    public OutpostUserCenter UserCenter { get; }

    /// <summary>The camp model by the local player's relation to the outpost: green for the player's, blue for an ally's, white otherwise.</summary>
    public string CampPrefabPath => My.GetTeamType(this) switch
    {
        TeamType.Neutrality or TeamType.Enemy => "field_building/small/capture_building_white",
        TeamType.Ally => "field_building/small/capture_building_blue",
        TeamType.Me => "field_building/small/capture_building_green",
        _ => string.Empty,
    };

    public void Select() => OnSelected?.Invoke(this);

    public void Deselect() => OnDeselected?.Invoke(this);

    public void Focus() => OnFocused?.Invoke(this);

    public void Unfocus() => OnUnfocused?.Invoke(this);

    public void Destroy() => OnDestroyed?.Invoke(this);
}
