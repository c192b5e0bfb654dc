/*
 * Numbers chat member roles from Owner at 0, so an unset value reads as Owner.
 */
namespace Varnis.Data;

public enum ChatMemberRoleType
{
    Owner = 0,
    Manager = 1,
    Member = 2,
    Invitee = 3,
    Guest = 4,
    Leaver = 5,
}
