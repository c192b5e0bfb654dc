namespace Varnis.Client.UI;

/// <summary>A row of an <see cref="InfiniteScrollRect"/>: told which data index it shows now.</summary>
public interface IContent
{
    /// <summary>Shows the data of <paramref name="index"/>; the list does not read the answer.</summary>
    bool Update(int index);
}
