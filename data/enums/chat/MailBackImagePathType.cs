/*
 * Selects a mail background image by outcome, with None as the default.
 */
namespace Varnis.Data;

public enum MailBackImagePathType
{
    None = 0,
    Annihilation = 1,
    Fail = 2,
    FirstKill = 3,
    Lose = 4,
    Success = 5,
    Win = 6,
}
