/*
 * Holds the heading of a result: title and subtitle with their own parameters, a flag for
 * formatting the subtitle, a map position and a background image path.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

public sealed class MailResultOverview
{
    public string? Title { get; set; }
    public string[]? TitleParameters { get; set; }
    public string? Subtitle { get; set; }
    public string[]? SubtitleParameters { get; set; }
    public bool OverviewSubtitleUseFormat { get; set; }
    public Hex Hex { get; set; }
    public string? BackImagePath { get; set; }
}
