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
    public int CurrentGrade => DataManager.Instance?.DataCaches is { } tables ? _owner.CurrentLevelData(tables.Hall)?.Grade ?? 0 : 0;

    /// <summary>Some hall row has a grade above 0.</summary>
    public bool Gradeable => DataManager.Instance?.DataCaches.Hall.Values.Any(static row => row.Grade > 0) == true;

    public bool GradeChanged => CurrentGrade != _previousGrade;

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
