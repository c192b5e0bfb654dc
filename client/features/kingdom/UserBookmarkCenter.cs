using Core;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>A player's bookmark page, and the way into registering or editing a bookmark of a tile.</summary>
public sealed class UserBookmarkCenter(User owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(UserBookmarkCenter)), reporter);

    public Bookmark? Active => GameManager.Required.Managers.BookmarkManager.FindByUser(owner.Record.InstanceId);

    public bool Full => (Active?.Rows.Count ?? 0) >= TempBalanceData.BookmarkMaxCount;

    /// <summary>
    /// Fills the bookmark windows' parameters for the tile: an existing bookmark there is edited under its own title;
    /// otherwise a new one is offered under <paramref name="title"/>. True when the tile already had one.
    /// </summary>
    public bool OpenUi(Hex hex, string? title)
    {
        var row = Active?.FindByHex(hex);
        UiParameterContainer.SelectedBookmarkCoordinate2D = new System.Numerics.Vector2(hex.X, hex.Y);
        if (row is not null)
        {
            UiParameterContainer.SelectedBookmarkInstanceId = row.InstanceId;
            UiParameterContainer.SelectedBookmarkName = BookmarkTitle.Clean(row.RegisterName);
        }
        else
        {
            UiParameterContainer.SelectedBookmarkName = BookmarkTitle.Clean(title);
        }

        _logger.WriteDebugLine("BOOKMARK WINDOW : {0}", hex.Coordinate2DString);
        if (row is not null)
        {
            UiSystem.Required.Open<UI.BookmarkModifyPopup>();
        }
        else
        {
            UiSystem.Required.Open<UI.BookmarkRegisterPopup>();
        }

        return row is not null;
    }
}
