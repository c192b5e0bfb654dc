/*
 * Places a dialog before or after something; None is 2, so the default is Before.
 */
namespace Varnis.Data;

public enum DialogSequenceType
{
    Before = 0,
    After = 1,
    None = 2,
}
