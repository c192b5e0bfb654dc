/*
 * Numbers sizes from Large at 0 to Small at 2, so larger numbers mean smaller.
 */
namespace Varnis.Data;

public enum ScaleType
{
    Large = 0,
    Medium = 1,
    Small = 2,
}
