/*
 * Names message groups; ChatCategory orders its similar names differently, so map by name.
 */
namespace Varnis.Data;

public enum ChatMessageGroupType
{
    Alliance = 0,
    ChatRoom = 1,
    Kingdom = 2,
}
