/*
 * Names chat room privacy kinds; an unset value reads as Public.
 */
namespace Varnis.Data;

public enum ChatRoomPrivacyType
{
    Public = 0,
    Unlisted = 1,
    Closed = 2,
    Private = 3,
    System = 4,
}
