/*
 * Checks which files a DownloadSource offers from a folder, in what order and with what details,
 * and how files written in memory are laid over those on disk. Each test gets its own temporary
 * tree, built by the constructor and deleted by Dispose, and asks Files for the list.
 */
namespace Varnis.Platform.Tests.Download;

public sealed class DownloadSourceTests : IDisposable
{
    /// <summary>
    /// Chosen for the edges: an extension in capitals, files of other extensions, and Base and
    /// BaseDataOld, whose names share a beginning with BaseData.
    /// </summary>
    private static readonly string[] Tree =
    [
        "Top.xml", "BaseData/Item.xml", "BaseData/Upper.XML", "BaseData/readme.md", "BaseData/Deep/Row.xml", "Base/Other.xml",
        "BaseDataOld/Old.xml", "Range/Tables/Near.xml", "Range/Far.xml", "fonts/glyphs.bytes",
    ];

    /// <summary>
    /// A fresh name for each test instance keeps tests that run side by side out of each other's
    /// folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "varnis-platform-tests", Guid.NewGuid().ToString("N"));

    public DownloadSourceTests()
    {
        foreach (var file in Tree)
        {
            var path = Path.Combine(_root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file);
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Null offers the whole tree. A subfolder matches by whole names, so Base does not bring in
    /// BaseData; overlapping ones list a file once; and a trailing slash matches nothing. In
    /// ordinal order the slash sorts before letters, which puts BaseData/Upper.XML ahead of
    /// BaseDataOld/Old.xml.
    /// </summary>
    [Theory]
    [InlineData(null, "Base/Other.xml BaseData/Deep/Row.xml BaseData/Item.xml BaseData/Upper.XML BaseDataOld/Old.xml Range/Far.xml Range/Tables/Near.xml Top.xml")]
    [InlineData("BaseData", "BaseData/Deep/Row.xml BaseData/Item.xml BaseData/Upper.XML")]
    [InlineData("Base", "Base/Other.xml")]
    [InlineData("Range/Tables BaseData/Deep", "BaseData/Deep/Row.xml Range/Tables/Near.xml")]
    [InlineData("Range Range/Tables", "Range/Far.xml Range/Tables/Near.xml")]
    [InlineData("Missing BaseData/", "")]
    public void The_files_offered_are_those_with_an_extension_under_a_subfolder_in_ordinal_order(string? subfolders, string expected)
    {
        var source = new DownloadSource(_root, [".xml"], subfolders?.Split(' '));

        var files = source.Files();

        Assert.Equal(expected, string.Join(' ', files.Select(f => f.RelativePath)));
        Assert.All(files, f =>
        {
            var info = new FileInfo(Path.Combine(_root, f.RelativePath));
            Assert.Equal((info.FullName, info.Length, info.LastWriteTimeUtc), (f.FullPath, f.Length, f.LastWriteTimeUtc));
        });
    }

    [Fact]
    public void A_written_file_takes_the_place_of_the_folders_file_of_its_path_or_joins_them()
    {
        var source = new DownloadSource(_root, [".xml"], ["BaseData"])
        {
            Written = new Dictionary<string, byte[]> { ["BaseData/Item.xml"] = [1, 2, 3], ["BaseData/New/Made.xml"] = [4] },
        };

        var files = source.Files();

        // The made file is sorted in among the others and not appended, so index 1 below is the
        // replaced Item.xml and index 0 a file from disk, which carries no content.
        Assert.Equal("BaseData/Deep/Row.xml BaseData/Item.xml BaseData/New/Made.xml BaseData/Upper.XML", string.Join(' ', files.Select(f => f.RelativePath)));
        Assert.Equal([1, 2, 3], files[1].Content);
        Assert.Equal(3, files[1].Length);
        Assert.Null(files[0].Content);
    }

    [Theory]
    [InlineData("../Escaped.xml")]
    [InlineData("BaseData/../../Escaped.xml")]
    [InlineData("/etc/Escaped.xml")]
    [InlineData("BaseData//Item.xml")]
    [InlineData("")]
    public void A_written_file_whose_path_leaves_the_folder_is_refused(string path)
    {
        // Built outside the assertion, because the refusal comes from Files and not from setting
        // Written. A doubled slash is refused too, though it does not climb out.
        var source = new DownloadSource(_root, [".xml"]) { Written = new Dictionary<string, byte[]> { [path] = [1] } };

        Assert.Throws<ArgumentException>(() => source.Files());
    }

    /// <summary>
    /// An absent folder gives an empty list instead of an exception.
    /// </summary>
    [Fact]
    public void A_missing_folder_offers_nothing() =>
        Assert.Empty(new DownloadSource(Path.Combine(_root, "missing"), [".xml"]).Files());
}
