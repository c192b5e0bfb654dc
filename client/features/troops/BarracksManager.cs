using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The barracks records of every player the client knows. Nothing removes its objects; each second it announces the local player's finished jobs.</summary>
public sealed class BarracksManager() : RecordManager<BarracksDataRecord, Barracks>(announcesRemovals: false)
{
    /// <summary>Announces once each finished job of the local player; a barracks found idle again re-arms its announcement.</summary>
    public override void OnTick() => FinishedJobs.AnnounceMine(All, static barracks => barracks.Record.UserInstanceId, static barracks => barracks.WorkCenter, GameStateHelper.FinishBarracks);

    /// <summary>That player's barracks of that building kind, or none.</summary>
    public Barracks? FindByType(long userId, Data.BuildingLevelType type)
    {
        // Asked by the barracks' windows every frame: a plain walk makes no closure.
        foreach (var barracks in All)
        {
            if (barracks.Record.UserInstanceId == userId && barracks.Record.BuildingLevelType == type)
            {
                return barracks;
            }
        }

        return null;
    }

    protected override long KeyOf(BarracksDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BarracksDataRecord record) => record.UserInstanceId;

    protected override Barracks Create(BarracksDataRecord record, IReporter? reporter) => new(record, reporter);
}
