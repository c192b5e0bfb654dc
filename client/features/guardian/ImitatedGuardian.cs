using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Display-only guardians of other players (mail reports, profiles): never held by the guardian manager.</summary>
public static class ImitatedGuardian
{
    /// <summary>A guardian of that visual row and level, with a client-made record that belongs to no player.</summary>
    public static Guardian CreateFrom(long visualDataKey, int level) => new(
        new GuardianDataRecord { InstanceId = InstanceIdGenerator.NewId, Level = level, GuardianVisualDataKey = visualDataKey },
        DataManager.Required.DataCaches.GuardianVisual.Find(visualDataKey),
        Log.Instance);
}
