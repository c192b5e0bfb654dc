/*
 * Checks that a window and its rows read their data tables from the DataManager of the running
 * engine instance, and that without one the shortcuts throw instead of giving nothing. Both tests
 * get their window and row from OpenWindow, which starts a full client only when none is running.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.UI;

public sealed class WindowTablesTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AWindowAndItsRows_ReadTheTablesOfTheirInstance()
    {
        var (window, row) = OpenWindow();

        Assert.Same(DataManager.Instance!.DataCaches, window.DataCaches);
        Assert.Same(DataManager.Instance.RangeTables, window.RangeTables);
        Assert.Same(DataManager.Instance.DataCaches, row.DataCaches);
        Assert.Same(DataManager.Instance.SettingsDataCaches, row.SettingsDataCaches);
    }

    // A host built without the tables is at fault: a window or row reading them says so instead of showing an empty list.
    [Fact]
    public void InAHostWithoutTheTables_EveryTableShortcutOfAWindowOrRow_FailsNamingTheService()
    {
        // This must come before OpenWindow, which would otherwise start a client that has the
        // tables.
        _client.StartMissing(StartUpLayer.Windows, typeof(DataManager));
        var (window, row) = OpenWindow();

        // Each read is wrapped in a delegate so that one throwing does not hide the others.
        foreach (var read in new Func<object?>[] { () => window.DataCaches, () => window.RangeTables, () => row.DataCaches, () => row.SettingsDataCaches })
        {
            var failure = Assert.Throws<InvalidOperationException>(read);
            Assert.StartsWith("No DataManager in this engine instance", failure.Message, StringComparison.Ordinal);
        }
    }

    private (BorrowingWindow Window, ReportingEntry Row) OpenWindow()
    {
        if (UiSystem.Instance is null)
        {
            _client.Start(StartUpLayer.Windows);
        }

        // The test window's class is registered before the registry is asked to open it.
        BorrowingWindow.Register();
        var window = UiSystem.Required.Open<BorrowingWindow>()!;
        return (window, window.Rows[0]);
    }
}
