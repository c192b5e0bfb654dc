using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>One of the six default lord pictures of the picture panel: its picture, its toggle and the mark of the picture in use.</summary>
public sealed class LordThumbnailItem : ToggleRow
{
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string UsedMark = "sys_select_text_bg";

    private bool _used;

    /// <summary>The default picture's number, 1 to 6.</summary>
    public int Index { get; set; }

    /// <summary>The item's toggle changed, by a tap or by the panel.</summary>
    public event Action<LordThumbnailItem, bool>? OnItemToggled;

    /// <summary>This is the player's current default picture: marked, and its toggle switched the same way.</summary>
    public bool Used
    {
        get => _used;
        set
        {
            _used = value;
            SetActive(UsedMark, value);
            Select = value;
        }
    }

    /// <summary>The picture the item shows.</summary>
    public object? ThumbnailSprite => Find<Image>(ThumbnailImage)?.Texture;

    public static string PicturePath(int index) => "lord/thumbnail/lord_thumb_" + index;

    protected override void OnInitialize()
    {
        AddToggleClickHandler(SelectToggle, isOn => OnItemToggled?.Invoke(this, isOn));
        OnActivated += () =>
        {
            SetImage(ThumbnailImage, PicturePath(Index));
            return true;
        };
    }

    protected override void DropReportListeners() => OnItemToggled = null;
}
