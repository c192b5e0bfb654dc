namespace Core.Tests;

public sealed class LocaleStringTableTests
{
    private static LocaleString S(string key, string value) => new() { Key = key, Value = value };

    [Fact]
    public void MissingKey_ReadsAsTheKey_AndLaterEntriesWin()
    {
        var table = new LocaleStringTable("en", [S("$a", "one"), S("$a", "two")]);
        Assert.Equal("two", table["$a"]);
        Assert.Equal("$missing", table["$missing"]);
        Assert.Equal("en", table.Code);
    }

    [Fact]
    public void TableBuiltFromAnother_SharesItsDictionary()
    {
        var first = new LocaleStringTable("ko", [S("$a", "old")]);
        var second = new LocaleStringTable(first, [S("$a", "new"), S("$b", "added")]);

        Assert.Equal("new", first["$a"]);
        Assert.Equal("added", first["$b"]);
        Assert.Same(first.Values, second.Values);
        Assert.Equal("ko", second.Code);
    }
}
