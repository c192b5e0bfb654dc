/*
 * Separates system messages from user messages; System is the default.
 */
namespace Varnis.Data;

public enum ChatMessageType
{
    System = 0,
    User = 1,
}
