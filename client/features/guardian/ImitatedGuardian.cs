using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Display-only guardians of other players (mail reports, profiles): never held by the guardian manager.</summary>
public static class ImitatedGuardian
{
    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    /// <summary>A guardian of that visual row and level, with a client-made record that belongs to no player.</summary>
    public static Guardian CreateFrom(long visualDataKey, int level) => new(
        new GuardianDataRecord { InstanceId = InstanceIdGenerator.NewId, Level = level, GuardianVisualDataKey = visualDataKey },
        DataManager.Instance?.DataCaches.GuardianVisual.Find(visualDataKey),
        Log.Instance);
}
