/*
 * Fixes the normal form of a resource path and the paths that have none. Backslashes turn into
 * slashes, space around the path and its segments is trimmed, and empty or single-dot segments
 * drop out. A refused path returns false with an empty string, not null.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public sealed class ResourcePathTests
{
    /// <summary>
    /// Only a segment of exactly two dots means the parent, so "..b" and ".hidden" stay.
    /// </summary>
    [Theory]
    [InlineData("ui/prefabs/popup/ok_message", "ui/prefabs/popup/ok_message")]
    [InlineData("a", "a")]
    [InlineData("a b/c d", "a b/c d")]
    [InlineData("data/locale/en-US.embed", "data/locale/en-US.embed")]
    [InlineData("a\\b", "a/b")]
    [InlineData(" a/b ", "a/b")]
    [InlineData("a/ b /c", "a/b/c")]
    [InlineData("a//b/", "a/b")]
    [InlineData("./a/./b", "a/b")]
    [InlineData("a/.hidden/b", "a/.hidden/b")]
    [InlineData("a/..b/c", "a/..b/c")]
    [InlineData("a/b\n", "a/b")]
    public void APath_IsGivenInItsNormalForm(string path, string expected)
    {
        Assert.True(ResourcePath.TryNormalize(path, out var normalized));
        Assert.Equal(expected, normalized);
    }

    /// <summary>
    /// Two dots are refused wherever they lead: "a/../b" would stay inside the root and still
    /// fails. "./." fails because nothing is left of it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("/")]
    [InlineData("./.")]
    [InlineData("/a/b")]
    [InlineData("\\a\\b")]
    [InlineData("\\\\server\\a")]
    [InlineData("C:\\a")]
    [InlineData("a:b")]
    [InlineData("a/../b")]
    [InlineData("..")]
    [InlineData("a/..")]
    [InlineData("a/ .. /b")]
    [InlineData("a\tb")]
    public void APathThatCouldLeaveItsRoot_IsRefused(string? path)
    {
        Assert.False(ResourcePath.TryNormalize(path, out var normalized));
        Assert.Equal(string.Empty, normalized);
    }
}
