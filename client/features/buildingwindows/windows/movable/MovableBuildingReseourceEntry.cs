using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One resource a build list card costs: its icon and the discounted quantity, red while the player holds less.</summary>
public sealed class MovableBuildingReseourceEntry : SubUiBehaviour
{
    public const string ResourceImage = "sys_resource_img";
    public const string CountText = "sys_resource_count_txt";

    private ResourceType _type;
    private Point? _point;
    private long _needCount;

    public ResourceType Type => _type;

    public long NeedCount => _needCount;

    /// <summary>The player holds less of the resource than the build needs.</summary>
    public bool Lacking => (_point?.Quantity ?? 0) < _needCount;

    public void Initialize(ResourceType type, Point? point, long needCount)
    {
        _type = type;
        _point = point;
        _needCount = needCount;
        SetImage(ResourceImage, ResourcePathData.ResourceButtonIcon(type));
        Refresh();
    }

    public void Refresh() => SetLabelQuantity(CountText, _needCount, new ColorCode(Lacking ? "lacked" : "text_basic"));
}
