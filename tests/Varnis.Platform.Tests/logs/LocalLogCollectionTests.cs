/*
 * Checks that LocalLogCollection holds a bounded history, by going three lines and two reports
 * past its limits and looking at both ends of what remains.
 */
namespace Varnis.Platform.Tests.Logs;

public sealed class LocalLogCollectionTests
{
    [Fact]
    public void PastItsBound_TheOldestLinesAndReportsLeave_AndTheLatestStayInOrder()
    {
        var collection = new LocalLogCollection();

        for (var i = 0; i < LocalLogCollection.KeptLines + 3; i++)
        {
            collection.Write(LogCollectionLevel.Info, "line " + i);
        }

        for (var i = 0; i < LocalLogCollection.KeptReports + 2; i++)
        {
            collection.Report("crash " + i, string.Empty, "at " + i);
        }

        Assert.Equal(LocalLogCollection.KeptLines, collection.Lines.Count);
        Assert.Equal(("line 3", "line " + (LocalLogCollection.KeptLines + 2)), (collection.Lines[0].Text, collection.Lines[^1].Text));
        Assert.Equal(LocalLogCollection.KeptReports, collection.Reports.Count);
        Assert.Equal(("crash 2", "crash " + (LocalLogCollection.KeptReports + 1)), (collection.Reports[0].Message, collection.Reports[^1].Message));
    }
}
