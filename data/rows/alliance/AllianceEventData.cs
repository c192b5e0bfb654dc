/*
 * Row giving an alliance event its name, icon and length in minutes.
 */
namespace Varnis.Data;

public sealed class AllianceEventData : BaseData
{
    public string? DisplayName { get; set; }
    public int DurationMinutes { get; set; }
    public string? IconPath { get; set; }
}
