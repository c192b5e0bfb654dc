/*
 * Tells what closing a dialog does; None is 1, so the default is NextDialog.
 */
namespace Varnis.Data;

public enum DialogClosingActionType
{
    NextDialog = 0,
    None = 1,
}
