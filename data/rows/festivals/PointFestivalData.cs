/*
 * Row for a point festival with its term and rule key. It runs while HasBegun is true and HasEnded
 * is false.
 */
namespace Varnis.Data;

public sealed class PointFestivalData : BaseData
{
    public DateTime BeginTime { get; set; }
    public string? DisplayName { get; set; }
    public DateTime EndTime { get; set; }
    public long FestivalPointRuleKey { get; set; }
    public string? HeaderImagePath { get; set; }

    public bool HasBegun(DateTime utcNow) => utcNow >= BeginTime;

    /// <summary>
    /// The end itself counts as over: with an end of 12:00, 11:59 gives false and 12:00 gives true.
    /// </summary>
    public bool HasEnded(DateTime utcNow) => utcNow >= EndTime;
}
