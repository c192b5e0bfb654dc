using System.Collections;
using System.Globalization;
using System.Numerics;
using EngineHelper;
using Engine.Timing;
using Engine.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The small map over the kingdom map view, centred on the screen-centre tile, which it writes as text: the player's
/// castle, the kingdom centre and a dot for each allied castle around the part in view, markers beyond the panel held
/// at its edge to point the way; its buttons open the bookmarks and the coordinate search.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class MiniMapPanel : KingdomUiBehaviour
{
    public const string MapView = "sys_map_sv";
    public const string MapContent = "sys_map_content";
    public const string CoordinateText = "sys_coordinate_txt";
    public const string HomeImage = "sys_home_image";
    public const string CenterImage = "sys_center_image";
    public const string Viewport = "sys_viewport";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string SearchButton = "sys_info_btn";
    public const string BookmarkIcon = "sys_bookmark_img";
    public const string SearchIcon = "sys_info_img";

    /// <summary>Tiles of view range per unit of the camera's zoom rate; also how near home an allied dot stays.</summary>
    private const int _range = 15;

    /// <summary>The work of dots a frame: many allied castles entering the view at once are spread over frames.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(31);

    private readonly List<Castle> _values = [];

    // The castles of _values, for the test of each allied castle at every move.
    private readonly HashSet<Castle> _dotted = [];
    private readonly HashSet<long> _leaving = [];
    private readonly List<Castle> _gone = [];
    private readonly List<Castle> _coming = [];
    private Queue<Castle>? _candidates;
    private bool _creating;

    /// <summary>The castles that have a dot now.</summary>
    public IReadOnlyList<Castle> Values => _values;

    public IReadOnlyList<MinimapCastle> AllItems => List.GetAllEntries<MinimapCastle>(Viewport);

    /// <summary>The tiles in the panel's view around <paramref name="hex"/> at that zoom rate; <see cref="MiniMapGeometry.InView"/> tests one without listing them.</summary>
    public static Hex[] GetTargetHexes(Hex hex, float zoomRate)
    {
        var width = ViewWidth(zoomRate);
        return Hex.GetRange(hex, width, width);
    }

    /// <summary>The width (and height) in tiles of the range in view; none for a zoom rate that is not a positive number.</summary>
    public static int ViewWidth(float zoomRate) =>
        float.IsFinite(zoomRate) && zoomRate > 0f ? (int)Math.Min(Hex.MaxX, MathF.Truncate(zoomRate * _range)) : 0;

    public static string DotName(Castle castle) => "minimap_castle_" + castle.Record.InstanceId.ToString(CultureInfo.InvariantCulture);

    protected override void OnInitialize()
    {
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        FieldMoveEndListening = true;
        ScreenDragListening = true;
        Listener.CastleListening = true;
        Listener.UserListening = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        AddButtonClickHandler(BookmarkButton, () => UiSystem.Required.Open<BookmarkPopup>());
        AddButtonClickHandler(SearchButton, () => UiSystem.Required.Open<SearchLocationPopup>());
        SetImage(BookmarkIcon, MapHudTemplates.BookmarkPicture);
        SetImage(SearchIcon, MapHudTemplates.SearchPicture);
        OnActivated += () =>
        {
            Moved();
            return true;
        };
        OnUpdate += SetMinimapCastle;
        OnFieldMoveEnd += Moved;
        OnScreenDrag += _ => Moved();
        OnClose += () =>
        {
            foreach (var row in AllItems)
            {
                row.SceneObject.Destroy();
            }

            _values.Clear();
            _dotted.Clear();
            _candidates = null;
            _creating = false;
            return true;
        };
    }

    private void Moved()
    {
        SetMinimapCastle();
        SetCoordinateText();
        SetViewLocation();
    }

    /// <summary>Writes the screen-centre tile; empty while the map has no camera to tell it.</summary>
    public void SetCoordinateText() =>
        SetLabelLocationString(CoordinateText, FieldCameraBehaviour.MainCamera is null ? null : FieldCameraBehaviour.ScreenCenter);

    private void SetViewLocation()
    {
        if (Find<RectTransform>(MapContent) is { } content)
        {
            content.AnchoredPosition = MiniMapGeometry.ContentPosition(FieldCameraBehaviour.ScreenCenter);
        }

        if (My.User?.CastleCenter.Active is { } home)
        {
            SetPointPosition(HomeImage, home.CenterPosition);
        }

        // Every move of the camera comes here: the rows are gathered into a kept list, not a new one.
        var rows = ScratchLists<MinimapCastle>.Rent();
        try
        {
            RowLists.Container(SceneObject, Viewport)?.GetComponentsInChildren(rows, includeInactive: true);
            foreach (var row in rows)
            {
                if (row.Castle is { } castle)
                {
                    SetPointPosition(row.SceneObject.Name, castle.CenterPosition);
                }
            }
        }
        finally
        {
            ScratchLists<MinimapCastle>.Return(rows);
        }

        SetPointPosition(CenterImage, Shared.HexLibrary.Hex.Center.World3D.ToEngineForm());
    }

    private void SetPointPosition(string name, Vector3 world)
    {
        if (Find<RectTransform>(name) is not { } marker || Find<RectTransform>(MapContent) is not { } content || Find<RectTransform>(Viewport) is not { } viewport)
        {
            return;
        }

        var offset = MiniMapGeometry.PanelOffset(world, content.AnchoredPosition);
        marker.AnchoredPosition = MiniMapGeometry.MarkerPosition(offset, viewport.Rect.Width, marker.Rect.Size.Length());
    }

    private void SetMinimapCastle()
    {
        if (My.User is not { AllianceCenter.Join: true })
        {
            if (_values.Count > 0)
            {
                Remove([.. _values]);
            }

            return;
        }

        var center = FieldCameraBehaviour.ScreenCenter;
        var width = ViewWidth(FieldCameraBehaviour.ZoomRate);
        var home = My.User.CastleCenter.Active?.Hex ?? center;

        // Run at every move and redraw: the two lists are kept, so a frame that changes no dot makes no garbage for it.
        _gone.Clear();
        foreach (var castle in _values)
        {
            if (!MiniMapGeometry.InView(castle.Hex, center, width) && castle.Hex.GetDistance(home) > _range)
            {
                _gone.Add(castle);
            }
        }

        Remove(_gone);
        _candidates = null;
        _coming.Clear();
        foreach (var castle in KingdomMapWindow.AlliedCastles())
        {
            if (castle.Alive && !_dotted.Contains(castle) && MiniMapGeometry.InView(castle.Hex, center, width))
            {
                _coming.Add(castle);
            }
        }

        Create(_coming);
    }

    private void Remove(IReadOnlyCollection<Castle> castles)
    {
        if (castles.Count == 0)
        {
            return;
        }

        _leaving.Clear();
        foreach (var castle in castles)
        {
            _leaving.Add(castle.Record.InstanceId);
        }

        foreach (var row in AllItems)
        {
            if (row.Castle is { } castle && _leaving.Contains(castle.Record.InstanceId))
            {
                row.SceneObject.Destroy();
            }
        }

        for (var i = _values.Count - 1; i >= 0; i--)
        {
            if (_leaving.Contains(_values[i].Record.InstanceId))
            {
                _dotted.Remove(_values[i]);
                _values.RemoveAt(i);
            }
        }
    }

    private void Create(IReadOnlyCollection<Castle> castles)
    {
        if (castles.Count == 0)
        {
            return;
        }

        _candidates = new Queue<Castle>((_candidates ?? new Queue<Castle>()).Concat(castles));
        if (!_creating)
        {
            StartRoutine(MakeDots());
        }
    }

    private IEnumerator MakeDots()
    {
        _creating = true;
        try
        {
            yield return null;
            var watch = EngineStopwatch.StartNew();
            while (_creating && _candidates is { Count: > 0 } queue)
            {
                var castle = queue.Dequeue();
                if (!_dotted.Contains(castle) && List.Add<MinimapCastle>(Viewport, row => row.Castle = castle) is { } dot)
                {
                    dot.SceneObject.Name = DotName(castle);
                    SetPointPosition(dot.SceneObject.Name, castle.CenterPosition);
                    dot.Open();
                    _values.Add(castle);
                    _dotted.Add(castle);
                }

                if (watch.Elapsed >= FrameBudget)
                {
                    watch.Restart();
                    yield return null;
                }
            }
        }
        finally
        {
            // A shutdown that is no close (the scene no longer allows the panel) stops the routine by hiding: the
            // flag must not outlive it, or no later castle would ever get its dot.
            _creating = false;
        }
    }
}
