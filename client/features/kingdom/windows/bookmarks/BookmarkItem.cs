/*
 * Shows one bookmark and turns its controls into commands or into events for the list that owns
 * the row. BookmarkPopup assigns Row and then calls SetSelect, so the same row object can be bound
 * to another bookmark; Redraw copies the current Row into the labels on update. Editing, sharing
 * and moving are carried out here, while removal and selection are only reported, because the list
 * keeps the selection and limits removals.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// One bookmark of the list: its tag, title (plain text), tile and time, a select toggle, and the buttons that jump
/// to the tile, share it, edit it and remove it.
/// </summary>
public sealed class BookmarkItem : SubUiBehaviour
{
    public const string TypeImage = "sys_bookmark_type_img";
    public const string NameText = "sys_register_name_txt";
    public const string CoordinateText = "sys_register_coordinate_txt";
    public const string TimeText = "sys_register_coordinate2d_txt";
    public const string SelectToggle = "sys_select_toggle";
    public const string RemoveButton = "sys_item_remove_btn";
    public const string ModifyButton = "sys_update_data_btn";
    public const string ShareButton = "sys_share_btn";
    public const string MoveButton = "sys_move_target_btn";

    public const string EnemyTag = "00_basic/04_icon/bookmark_tag_04";
    public const string AllyTag = "00_basic/04_icon/bookmark_tag_02";
    public const string NeutralTag = "00_basic/04_icon/bookmark_tag_03";

    /// <summary>
    /// A copy of the list's selection for the bookmark now bound; the list sets it again through
    /// SetSelect when it binds the row.
    /// </summary>
    private bool _selected;

    /// <summary>Asks the list to remove this row's bookmark.</summary>
    public event Action<BookmarkItem>? OnRemove;

    /// <summary>The toggle was switched by the player.</summary>
    public event Action<BookmarkItem>? OnSelectChanged;

    /// <summary>Asks the list to close once the camera is on its way to the tile.</summary>
    public event Action<BookmarkItem>? OnMoved;

    /// <summary>
    /// Null means no bookmark is bound: Redraw, Modify, Share and Move then do nothing.
    /// </summary>
    public BookmarkRowRecord? Row { get; set; }

    public bool Selected => _selected;

    public static string GetImageResourcePath(TeamType team) => team switch
    {
        TeamType.Enemy => EnemyTag,
        TeamType.Ally => AllyTag,
        _ => NeutralTag,
    };

    /// <summary>Selects or deselects the row without telling the list.</summary>
    public void SetSelect(bool value)
    {
        // The toggle is set without notifying, so binding a row does not raise OnSelectChanged and
        // look like a press by the player.
        _selected = value;
        Find<Engine.UI.Controls.Toggle>(SelectToggle)?.SetIsOnWithoutNotify(value);
    }

    protected override void OnInitialize()
    {
        Listener.BookmarkListening = true;
        AddToggleClickHandler(SelectToggle, on =>
        {
            // Stored before the event is raised, because the list's handler reads Selected to
            // decide whether to add or remove the bookmark.
            _selected = on;
            OnSelectChanged?.Invoke(this);
        });
        AddButtonClickHandler(RemoveButton, () => OnRemove?.Invoke(this));
        AddButtonClickHandler(ModifyButton, Modify);
        AddButtonClickHandler(ShareButton, Share);
        AddButtonClickHandler(MoveButton, Move);
        OnUpdate += Redraw;
    }

    /// <summary>
    /// Clears the three events, so subscribers attached when the row was made are no longer called;
    /// a row used again afterwards needs them attached anew.
    /// </summary>
    protected override void DropReportListeners()
    {
        OnRemove = null;
        OnSelectChanged = null;
        OnMoved = null;
    }

    private void Redraw()
    {
        if (Row is not { } row)
        {
            return;
        }

        SetImage(TypeImage, GetImageResourcePath(row.TeamType));
        SetLabelPlainText(NameText, BookmarkTitle.Clean(row.RegisterName));
        SetLabelLocationString(CoordinateText, row.Hex);
        // The invariant culture keeps the separators and calendar the same whatever the player's
        // locale.
        SetLabelPlainText(TimeText, row.RegisterTime.ToString("(yyyy-MM-dd) HH:mm:ss", CultureInfo.InvariantCulture));
        SetSelect(_selected);
    }

    private void Modify()
    {
        if (Row is not { } row)
        {
            return;
        }

        // The parameters must be written before Open, since the form reads title, tile and id from
        // them when it activates, and Confirm sends the id; the form sets the id back to -1 on
        // shutdown.
        UiParameterContainer.SelectedBookmarkCoordinate2D = new System.Numerics.Vector2(row.Hex.X, row.Hex.Y);
        UiParameterContainer.SelectedBookmarkInstanceId = row.InstanceId;
        UiParameterContainer.SelectedBookmarkName = BookmarkTitle.Clean(row.RegisterName);
        UiSystem.Required.Open<BookmarkModifyPopup>();
    }

    private void Share()
    {
        if (Row is { } row)
        {
            PlayCommand<BookmarkHexShare>(null, null, My.User, row.Hex, row.InstanceId);
        }
    }

    private void Move()
    {
        if (Row is not { } row)
        {
            return;
        }

        PlayCommand<BookmarkObjectFocus>(null, null, GameManager.Required.Managers.TileManager.FindByHex(row.Hex));
        // Raised after the focus command has been started; BookmarkPopup answers by closing
        // itself.
        OnMoved?.Invoke(this);
    }
}
