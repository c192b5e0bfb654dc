using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The city grade that the hall's level gives. On the hall it follows the building's changes and tells the city
/// when the grade moves, so that every building switches to the pictures of the new grade.
/// </summary>
public sealed class BuildingCastleCenter
{
    private readonly Building _owner;
    private int _previousGrade;

    public BuildingCastleCenter(Building owner)
    {
        _owner = owner;
        _previousGrade = CurrentGrade;
        if (owner.IsHall)
        {
            owner.OnRecordChanged += OnRecordChanged;
        }
    }

    /// <summary>The grade of the hall row of the building's level; 0 without a row.</summary>
    public int CurrentGrade => _owner.CurrentLevelData(DataManager.Required.DataCaches.Hall)?.Grade ?? 0;

    /// <summary>Some hall row has a grade above 0.</summary>
    public bool Gradeable => DataManager.Required.DataCaches.Hall.Values.Any(static row => row.Grade > 0);

    public bool GradeChanged => CurrentGrade != _previousGrade;

    /// <summary>The hall rows above level 0.</summary>
    public int MaxLevel => HallRows.Count(static row => row.Level > 0);

    /// <summary>The hall row of the highest level, which the movable buildings' limits read.</summary>
    public HallData? MaxLevelData
    {
        get
        {
            var top = MaxLevel;
            return HallRows.FirstOrDefault(row => row.Level == top);
        }
    }

    public HallData? CurrentLevelData => HallRows.FirstOrDefault(row => row.Level == _owner.Record.Level);

    /// <summary>The row of the next level, capped by <see cref="MaxLevel"/>; the top row at the top.</summary>
    public HallData? NextLevelData
    {
        get
        {
            var next = Math.Min(MaxLevel, _owner.Record.Level + 1);
            return HallRows.FirstOrDefault(row => row.Level == next);
        }
    }

    public int LevelUpAcquirePower => (NextLevelData?.Power ?? 0) - (CurrentLevelData?.Power ?? 0);

    /// <summary>The castle of the building's owner on the map, or none.</summary>
    public Castle? Active => GameManager.Required.Managers.CastleManager.FindByUser(_owner.Record.UserInstanceId);

    private static IEnumerable<HallData> HallRows => DataManager.Required.DataCaches.Hall.Values;

    private void OnRecordChanged(Building building)
    {
        var grade = CurrentGrade;
        if (grade != _previousGrade)
        {
            GameStateHelper.LobbyBuildingGradeChanged();
            _previousGrade = grade;
        }
    }
}
