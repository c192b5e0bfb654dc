/*
 * Tells toast kinds apart; a record left unset reads as Mail.
 */
namespace Varnis.Shared.DataRecords;

public enum ToastMessageType
{
    Mail = 0,
    Rally = 1,
}
