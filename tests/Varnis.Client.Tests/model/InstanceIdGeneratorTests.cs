/*
 * Checks the ids the client makes for itself: negative numbers counted down from a stored
 * preference, and member ids that end in the local time. Each NewId read changes the stored value,
 * so the order of reads matters.
 */
using Engine.Preferences;

namespace Varnis.Client.Tests.Model;

public sealed class InstanceIdGeneratorTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);

    /// <summary>
    /// A missing or unreadable value counts as zero, so the first id is -1. After long.MinValue has
    /// been handed out, "-1" is stored instead, and the next id is -2.
    /// </summary>
    [Theory]
    [InlineData(null, -1L, "-1", -2L)]
    [InlineData("not a number", -1L, "-1", -2L)]
    [InlineData("-41", -42L, "-42", -43L)]
    [InlineData("-9223372036854775807", long.MinValue, "-1", -2L)]
    public void NewId_CountsDownFromTheStoredValue_AndWrapsBeforeItCouldRepeat(string? stored, long first, string storedAfter, long second)
    {
        if (stored is not null)
        {
            Prefs.SetString("Int64.ClientIID", stored);
        }

        Assert.Equal(first, InstanceIdGenerator.NewId);
        Assert.Equal(storedAfter, Prefs.GetString("Int64.ClientIID"));
        Assert.Equal(second, InstanceIdGenerator.NewId);
    }

    [Fact]
    public void StoringAnId_IsAnnouncedWhilePlaying_AndNotOnceQuitting()
    {
        var heard = new List<(string, long)>();
        Configuration.OnInt64Changed += (name, value) => heard.Add((name, value));
        _ = InstanceIdGenerator.NewId;
        // After quitting, an id can still be drawn, but the change event stays silent.
        GameStateHelper.Quit();
        _ = InstanceIdGenerator.NewId;

        Assert.Equal([("ClientIID", -1L)], heard);
    }

    [Fact]
    public void NewMemberId_EndsWithTheLocalTimeOnTheTwelveHourClock_AndKeepsAtMostSixteenCharacters()
    {
        // 14:05 must end the id as 0205, after six digits for the day. Those ten digits leave at
        // most six characters in front.
        _host.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(2024, 3, 7, 14, 5, 0, TimeSpan.Zero));

        var id = InstanceIdGenerator.NewMemberId;

        Assert.EndsWith("2403070205", id);
        Assert.True(id.Length <= 16);
    }

    public void Dispose() => _host.Dispose();
}
