/*
 * Feeds raw HTTP bytes to a RawHeadParser and checks the headers it hands back. Feed takes pieces
 * of whatever size and keeps its state between them; TakeHead then returns the finished heads in
 * order of arrival, and null when none is left.
 */
using System.Text;

namespace Varnis.StandInServer.Tests.Recording;

public sealed class RawHeadParserTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4096)]
    public void BodiesOfBothKindsAreSkippedAndEachHeadKeepsItsOrder(int pieceSize)
    {
        var parser = new RawHeadParser();
        // Both bodies look like header lines, so a parser that failed to skip them would report B
        // or C. The five counted bytes of the first end at its \r, which leaves a lone \n to be
        // passed over before the next request line. What follows the websocket upgrade is no
        // longer HTTP and must yield no head.
        const string wire =
            "POST /Ping HTTP/1.1\r\nHost: a\r\nZeta: 1\r\nAlpha: 2\r\nContent-Length: 5\r\n\r\nB: x\r\n"
            + "POST /Login HTTP/1.1\r\nTransfer-Encoding: chunked\r\nMemberId:  m \r\n\r\n4\r\nC: y\r\n0\r\n\r\n"
            + "GET /synchub HTTP/1.1\r\nUpgrade: websocket\r\n\r\n"
            + "NOT: http\r\n\r\n";

        // Fed in pieces, as a socket may hand them over.
        foreach (var piece in Encoding.ASCII.GetBytes(wire).Chunk(pieceSize))
        {
            parser.Feed(piece);
        }

        Assert.Equal(["Host", "Zeta", "Alpha", "Content-Length"], parser.TakeHead()!.Select(h => h.Name));
        Assert.Equal([new RecordedHeader("Transfer-Encoding", "chunked"), new RecordedHeader("MemberId", "m")], parser.TakeHead());
        Assert.Equal(["Upgrade"], parser.TakeHead()!.Select(h => h.Name));
        Assert.Null(parser.TakeHead());
    }

    [Fact]
    public void NamesAndValues_AreLatin1Text_TrimmedOfWhiteSpaceAtBothEnds()
    {
        var parser = new RawHeadParser();
        var wire = "POST /Ping HTTP/1.1\r\n B \t: \u00A0v  1\u0085\r\nEmpty:\r\nSpaces:   \r\nCaf\u00E9: na\u00EFve\r\nNoColon\r\n"
            + "Content-Length: 0\r\n\r\n";

        parser.Feed(Encoding.Latin1.GetBytes(wire));

        // U+00A0 and U+0085 count as white space and are trimmed, but the two spaces inside the
        // value stay. A line without a colon gives no header.
        Assert.Equal(
            [new("B", "v  1"), new("Empty", ""), new("Spaces", ""), new("Caf\u00E9", "na\u00EFve"), new RecordedHeader("Content-Length", "0")],
            parser.TakeHead());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(40_000)]
    public void ALineOverTheLimit_KeepsItsFirstBytes_AndTheNextLineIsReadWhole(int pieceSize)
    {
        var parser = new RawHeadParser();
        var wire = "POST /Ping HTTP/1.1\r\nLong: " + new string('v', 20_000) + "\r\nNext: n\r\nContent-Length: 0\r\n\r\n";

        foreach (var piece in Encoding.ASCII.GetBytes(wire).Chunk(pieceSize))
        {
            parser.Feed(piece);
        }

        var head = parser.TakeHead()!;
        Assert.Equal(["Long", "Next", "Content-Length"], head.Select(h => h.Name));
        // The limit of 16,384 bytes covers the whole line, name included, so "Long: " takes 6 of
        // them and 16,378 of the 20,000 value characters remain.
        Assert.Equal(16 * 1024 - "Long: ".Length, head[0].Value.Length);
        Assert.Equal("n", head[1].Value);
    }
}
