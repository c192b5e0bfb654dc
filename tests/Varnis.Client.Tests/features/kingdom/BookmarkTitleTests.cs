/*
 * Runs typed titles, null among them, through BookmarkTitle.Clean and compares what is kept.
 */
namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class BookmarkTitleTests
{
    /// <summary>
    /// The cap is 30 UTF-16 units and never splits a flag, which takes four: after 28 characters it
    /// is dropped whole, after 26 it just fits.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("  Gold mine  ", "Gold mine")]
    [InlineData("Tab\there\r\nnext", "Tabherenext")]
    [InlineData("<color=red>$str_ui_world_map</color>", "<color=red>$str_ui_world_map</")]
    [InlineData("0123456789012345678901234567890123", "012345678901234567890123456789")]
    [InlineData("수도 성채", "수도 성채")]
    [InlineData("0123456789012345678901234567\U0001F1EB\U0001F1F7x", "0123456789012345678901234567")]
    [InlineData("01234567890123456789012345\U0001F1EB\U0001F1F7x", "01234567890123456789012345\U0001F1EB\U0001F1F7")]
    public void A_title_is_trimmed_capped_and_rid_of_control_characters(string? typed, string kept) =>
        Assert.Equal(kept, BookmarkTitle.Clean(typed));
}
