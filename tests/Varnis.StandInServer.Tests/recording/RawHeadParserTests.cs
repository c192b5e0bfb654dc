using System.Text;

namespace Varnis.StandInServer.Tests.Recording;

public sealed class RawHeadParserTests
{
    [Fact]
    public void BodiesOfBothKindsAreSkippedAndEachHeadKeepsItsOrder()
    {
        var parser = new RawHeadParser();
        const string wire =
            "POST /Ping HTTP/1.1\r\nHost: a\r\nZeta: 1\r\nAlpha: 2\r\nContent-Length: 5\r\n\r\nB: x\r\n"
            + "POST /Login HTTP/1.1\r\nTransfer-Encoding: chunked\r\nMemberId:  m \r\n\r\n4\r\nC: y\r\n0\r\n\r\n"
            + "GET /synchub HTTP/1.1\r\nUpgrade: websocket\r\n\r\n"
            + "NOT: http\r\n\r\n";

        // Fed in small pieces, as a socket may hand them over.
        foreach (var piece in Encoding.ASCII.GetBytes(wire).Chunk(3))
        {
            parser.Feed(piece);
        }

        Assert.Equal(["Host", "Zeta", "Alpha", "Content-Length"], parser.TakeHead()!.Select(h => h.Name));
        Assert.Equal([new RecordedHeader("Transfer-Encoding", "chunked"), new RecordedHeader("MemberId", "m")], parser.TakeHead());
        Assert.Equal(["Upgrade"], parser.TakeHead()!.Select(h => h.Name));
        Assert.Null(parser.TakeHead());
    }
}
