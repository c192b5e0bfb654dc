using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The gathering side's resource fields. A deleted record removes a field it holds; one for a field never seen is
/// kept, and never publishes. On every return to the city the fields look at their gainable state again.
/// </summary>
public sealed class ResourceBuildingManager() : RecordManager<MovableResourceDataRecord, ResourceBuilding>(announcesRemovals: true)
{
    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);

        // The hub keeps one handler whatever the number of resets.
        GameStateHelper.OnSubSceneChanged -= OnSubSceneChanged;
        GameStateHelper.OnSubSceneChanged += OnSubSceneChanged;
    }

    protected override long KeyOf(MovableResourceDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableResourceDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MovableResourceDataRecord record) => record.Deleted;

    protected override bool Admits(MovableResourceDataRecord record) => true;

    protected override ResourceBuilding Create(MovableResourceDataRecord record, IReporter? reporter) => new(record, reporter);

    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is not LobbySubScene)
        {
            return;
        }

        foreach (var building in All)
        {
            building.Shout();
        }
    }
}
