/*
 * Recompute has LordGearGroupAbilities turn the gap between the tag's held abilities and the
 * reached ones into records; nothing is cached, so the tag row and the worn count are read afresh
 * each time.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The tag set the gear carries, and its abilities once the local player wears six pieces of the tag.</summary>
public sealed class LordGearTagCenter(LordGear owner)
{
    private const int CompletePieces = 6;

    public LordGearTagSetData? LordGearTagSetData => owner.Data is { } data ? DataManager.Required.DataCaches.LordGearTagSet.Find(data.TagKey) : null;

    public IEnumerable<LordGearAbility> All =>
        LordGearTagSetData is { } tag && GameManager.Required.Managers.LordGearAbilityManager is { } abilities ? abilities.FindAllByLordGearTagDataKey(tag.Key) : [];

    /// <summary>
    /// Counts the local player's gear whoever owns this piece, so a placeholder of the same tag
    /// gives the same answer.
    /// </summary>
    public bool CheckCompleteAbilityKey =>
        LordGearTagSetData is { } tag && My.LordGears.Count(gear => gear.IsHave && gear.Record.Equipped && gear.Data?.TagKey == tag.Key) >= CompletePieces;

    /// <summary>
    /// All or nothing: with five worn pieces this is empty, and Sync then deletes each held ability
    /// of the tag.
    /// </summary>
    public long[] ApplicableAbility => CheckCompleteAbilityKey ? [.. LordGearTagSetData!.CompleteOptionKeys ?? []] : [];

    public void Recompute()
    {
        if (LordGearTagSetData is { } tag)
        {
            LordGearGroupAbilities.Sync(All, ApplicableAbility, (key, deleted) => new LordGearAbilityDataRecord
            {
                LordGearTagDataKey = tag.Key,
                LordGearAbilityKey = key,
                ApplyAbility = !deleted,
                Deleted = deleted,
            });
        }
    }
}
