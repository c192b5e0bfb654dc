namespace Varnis.Shared.Helper;

public static class ListHelper
{
    /// <summary>
    /// Exchanges two elements when <paramref name="pos1"/> is not negative and <paramref name="pos2"/> is below the
    /// count, else leaves the list as it is; a <paramref name="pos1"/> past the end or a negative <paramref name="pos2"/>
    /// fails in the list's own index check.
    /// </summary>
    public static IList<T> Swap<T>(IList<T> list, int pos1, int pos2)
    {
        if (pos1 >= 0 && pos2 < list.Count)
        {
            (list[pos1], list[pos2]) = (list[pos2], list[pos1]);
        }

        return list;
    }
}
