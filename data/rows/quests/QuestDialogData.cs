/*
 * Describes a quest dialog by its text, name and illustration path, with its sequence and
 * reference types; the string columns may be null.
 */
namespace Varnis.Data;

public sealed class QuestDialogData : BaseData
{
    public string? Action { get; set; }
    public string? ClassName { get; set; }
    public DialogSequenceType DialogSequenceType { get; set; }
    public string? IllustPath { get; set; }
    public string? Name { get; set; }
    public RefType RefType { get; set; }
    public string? Text { get; set; }
    public string? Type { get; set; }
}
