using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one squad preset slot: up to three hero kinds (captain first) and troop kinds with counts.</summary>
public sealed class Preset(PresetDataRecord record, IReporter? reporter) : RecordObject<Preset, PresetDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The slot holds a hero kind or some troops; an empty slot is a record with neither.</summary>
    public bool Exist => (Record.HeroeDataKeys ?? []).Any(static key => key != 0) || Saturating.Sum((Record.Troops ?? []).Select(static troop => troop.TroopCount)) > 0;
}
