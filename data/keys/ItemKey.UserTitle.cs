/*
 * Names the user title row that code refers to by its key.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    public static class UserTitle
    {
        public const long Avenger = 20;
    }
}
