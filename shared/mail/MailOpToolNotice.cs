/*
 * Carries a notice whose language types, titles and paragraphs sit in three separate arrays, with
 * one image path, link and reward list for the whole notice.
 */
namespace Varnis.Shared;

public sealed class MailOpToolNotice
{
    public string[]? LangType { get; set; }
    public string[]? Title { get; set; }
    public string[]? Paragraph { get; set; }
    public string? BackImagePath { get; set; }
    public MailRewardContext[]? Rewards { get; set; }
    public string? URL { get; set; }
    public bool Maintenance { get; set; }
}
