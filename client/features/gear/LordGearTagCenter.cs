using Varnis.Data;

namespace Varnis.Client;

/// <summary>The tag set the gear carries, or none.</summary>
public sealed class LordGearTagCenter(LordGear owner)
{
    public LordGearTagSetData? LordGearTagSetData => owner.Data is { } data ? DataManager.Instance?.DataCaches.LordGearTagSet.Find(data.TagKey) : null;
}
