/*
 * Holds a mail's category, send time and headings; title and subtitle each have their own
 * parameter array, while the two shared titles are single strings without one.
 */
using Varnis.Data;

namespace Varnis.Shared;

public sealed class MailOverview
{
    public MailCategoryType Category { get; set; }
    public DateTime SendTime { get; set; }
    public string? Title { get; set; }
    public string[]? TitleParameters { get; set; }
    public string? Subtitle { get; set; }
    public string[]? SubtitleParameters { get; set; }
    public string? SharedTitle { get; set; }
    public string? SharedHudTitle { get; set; }
}
