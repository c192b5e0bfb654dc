/*
 * Row that classifies an alliance record by category and type, with its image and locale key.
 */
namespace Varnis.Data;

public sealed class AllianceRecordData : BaseData
{
    public AllianceRecordCategoryType CategoryType { get; set; }
    public string? ImagePath { get; set; }
    public string? LocaleKey { get; set; }
    public AllianceRecordType RecordType { get; set; }
}
