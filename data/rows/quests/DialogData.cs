/*
 * Describes a dialog's text, owner and image, with a trigger value and a closing action;
 * ClosingActionValue is read together with ClosingAction.
 */
namespace Varnis.Data;

public sealed class DialogData : BaseData
{
    public DialogClosingActionType ClosingAction { get; set; }
    public long ClosingActionValue { get; set; }
    public string? ImagePath { get; set; }
    public bool Mirroring { get; set; }
    public string? OwnerName { get; set; }
    public string? Text { get; set; }
    public long TriggerValue { get; set; }
    public bool UseBg { get; set; }
}
