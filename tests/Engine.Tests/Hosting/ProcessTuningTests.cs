/*
 * Checks how the tuning switches are read from a preference store: each is on unless its key holds
 * the number 0. The tests fill an in-memory store, pass it to ProcessTuning.From, and look either
 * at Off, which lists the keys turned off, or at the bool properties.
 */
using Engine.Hosting;
using Engine.Preferences;

namespace Engine.Tests.Hosting;

public sealed class ProcessTuningTests
{
    /// <summary>
    /// Taken from ProcessTuning.Keys, so a key added there gets its own test case.
    /// </summary>
    public static TheoryData<string> Keys => [.. ProcessTuning.Keys];

    [Fact]
    public void WithNoSetting_EverythingIsOn()
    {
        var tuning = ProcessTuning.From(new InMemoryPreferenceStore());

        // Pins that an empty store and the defaults of the parameterless constructor agree.
        Assert.Equal(new ProcessTuning(), tuning);
        Assert.Empty(tuning.Off);
        Assert.True(tuning is { YoungCollectionsBetweenFrames: true, FreedNativeMemoryKept: true, RendererThreadsLimited: true, OpaqueCovers: true, OwnFramePacing: true });
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void ASettingOfNought_TurnsOffItsOwnMechanismAlone(string key)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(key, 0);

        var tuning = ProcessTuning.From(store);

        Assert.Equal([key], tuning.Off);
    }

    // A number other than 0 is on, as is a value of another kind (a text where a number belongs reads as absent).
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void AnyOtherNumber_LeavesItOn(int value)
    {
        var store = new InMemoryPreferenceStore();
        foreach (var key in ProcessTuning.Keys)
        {
            store.SetInt(key, value);
        }

        // Replaces the number the loop stored under this key, so one store holds both kinds of
        // value.
        store.SetString(ProcessTuning.OpaqueCoversKey, "0");

        Assert.Empty(ProcessTuning.From(store).Off);
    }

    /// <summary>
    /// These pairs are written by hand, so a new switch needs a row here.
    /// </summary>
    [Theory]
    [InlineData(ProcessTuning.YoungCollectionsKey, nameof(ProcessTuning.YoungCollectionsBetweenFrames))]
    [InlineData(ProcessTuning.FreedNativeMemoryKey, nameof(ProcessTuning.FreedNativeMemoryKept))]
    [InlineData(ProcessTuning.RendererThreadsKey, nameof(ProcessTuning.RendererThreadsLimited))]
    [InlineData(ProcessTuning.OpaqueCoversKey, nameof(ProcessTuning.OpaqueCovers))]
    [InlineData(ProcessTuning.FramePacingKey, nameof(ProcessTuning.OwnFramePacing))]
    public void EachKey_TurnsOffItsProperty(string key, string property)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(key, 0);

        var tuning = ProcessTuning.From(store);

        // Reflection gathers the names of all public bool properties that are false, so a key
        // wired to the wrong property, or to two, fails the comparison.
        var off = typeof(ProcessTuning).GetProperties().Where(p => p.PropertyType == typeof(bool) && !(bool)p.GetValue(tuning)!).Select(static p => p.Name);
        Assert.Equal([property], off);
    }
}
