/*
 * Checks the lookup rules of the sound event cache: an unknown key gives an empty array, and
 * adding under a known key replaces what was there.
 */
using Varnis.Data;
using Varnis.Data.AnimationEventData;

namespace Varnis.Shared.Tests.Data;

public sealed class SoundEventDataCacheTests
{
    [Fact]
    public void UnknownKey_GivesAnEmptyArray_NotNull()
    {
        var cache = new SoundEventDataCache();
        Assert.Empty(cache.Find("hero_01"));

        cache.Add("hero_01", [new SoundEventData { PrefabPath = "audio/sfx/slash" }]);
        cache.Add("hero_01", [new SoundEventData { PrefabPath = "audio/sfx/roar" }]);
        // Only the second entry remains, so Add does not append.
        Assert.Equal(["audio/sfx/roar"], cache.Find("hero_01").Select(s => s.PrefabPath));
        // Keys are case-sensitive.
        Assert.Empty(cache.Find("HERO_01"));
    }
}
