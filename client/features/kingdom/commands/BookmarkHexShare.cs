namespace Varnis.Client;

/// <summary>Shares a bookmarked tile as <see cref="HexShare"/> does; the bookmark's id is not sent.</summary>
/// <remarks>Argument 0: the user sharing; argument 1: the tile; argument 2: the bookmark's instance id.</remarks>
public sealed class BookmarkHexShare : HexShare
{
    public long RowInstanceId => Arguments is [_, _, long id, ..] ? id : 0;
}
