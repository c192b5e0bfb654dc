using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The castle's level and its hall row: on every publish a new model path is announced, then a new level. A level
/// the hall table lacks gives no row, with a log line, never a failure.
/// </summary>
public sealed class CastleBuildingCenter
{
    private readonly Castle _owner;
    private readonly Logging _logger;
    private int _previousLevel;
    private string? _previousModelPath;

    public CastleBuildingCenter(Castle owner, IReporter? reporter)
    {
        _owner = owner;
        _logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(CastleBuildingCenter)), reporter);
        _previousModelPath = LevelData?.ModelingPath;
        _previousLevel = owner.Record.Level;
        owner.OnRecordChanged += _ => UpdateLevel();
    }

    public event Action<Castle>? OnLevelChanged;

    public event Action<Castle>? OnModelChanged;

    public IEnumerable<HallData> Data => DataManager.Required.DataCaches.Hall.Values;

    public int Level => _owner.Record.Level;

    public HallData? LevelData => Row(Level);

    /// <summary>The number of hall rows (a count, not the largest level).</summary>
    public int MaxLevel => Data.Count();

    /// <summary>The row of the next level; at the top level the top row itself.</summary>
    public HallData? NextLevelData => Row(Math.Min(MaxLevel, Level + 1));

    public int SquadTroopLimit => LevelData?.SquadTroopLimit ?? 0;

    public Building? Active => GameManager.Required.Managers.BuildingManager.FindByUserAndType(_owner.Record.UserInstanceId, BuildingLevelType.Hall);

    private void UpdateLevel()
    {
        var modelPath = LevelData?.ModelingPath;
        if (!string.Equals(_previousModelPath, modelPath, StringComparison.Ordinal))
        {
            _previousModelPath = modelPath;
            OnModelChanged?.Invoke(_owner);
        }

        if (_previousLevel != Level)
        {
            _previousLevel = Level;
            OnLevelChanged?.Invoke(_owner);
        }
    }

    private HallData? Row(int level)
    {
        // The table's own values, walked without boxing an enumerator: every sync reads the castle's level.
        foreach (var row in DataManager.Required.DataCaches.Hall.Values)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        _logger.WriteWarningLine("NOT EXIST : HallData LEVEL {0}", level);
        return null;
    }
}
