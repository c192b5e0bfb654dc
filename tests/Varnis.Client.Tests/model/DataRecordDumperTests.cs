/*
 * Checks the two ways incoming records are logged: property by property when the detail flags are
 * on in the editor, and otherwise as one summary line per batch. _log captures the engine's log
 * lines, which the tests filter by the manager's name.
 */
using Engine.Preferences;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class DataRecordDumperTests : IDisposable
{
    private readonly ModelHost _host = new();
    private readonly EngineLogLines _log = new();

    [Fact]
    public void WithTheDetailFlagsOnInTheEditor_EveryRecordIsWrittenWithItsProperties()
    {
        _host.Client.Facts.IsEditor = true;
        Prefs.SetInt("DebugFlag.DetailDRU", 1);
        // The second flag carries the name of the record type being dumped.
        Prefs.SetInt("DebugFlag.BookmarkPageRecord", 1);
        var page = new BookmarkPageRecord
        {
            Rows = [new BookmarkRowRecord { InstanceId = 4, UserInstanceId = 9, RegisterName = "home" }],
        };

        DataRecordDumper.Dump(_host.Managers.UserManager.Logger, [page]);

        // Cuts each line after "UserManager> ", which is 13 characters long, so whatever the log
        // puts before it does not matter. Four dashes then mark a row and eight its properties.
        var lines = _log.Containing("UserManager> ").Select(line => line[(line.IndexOf("UserManager> ", StringComparison.Ordinal) + 13)..]).ToList();
        Assert.Equal("BookmarkPageRecord", lines[0]);
        Assert.StartsWith("----Rows[0] : ", lines[1]);
        Assert.Contains("--------InstanceId : 4", lines);
        Assert.Contains("--------RegisterName : home", lines);
    }

    [Fact]
    public void Otherwise_ABatchIsOneSummaryLine()
    {
        _host.Managers.UserNotificationManager.Upsert([new UserNotificationDataRecord { InstanceId = 1 }, new UserNotificationDataRecord { InstanceId = 2 }]);

        Assert.Single(_log.Containing("UserNotificationManager> UserNotificationDataRecord UPDATE RESERVED : 2"));
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }
}
