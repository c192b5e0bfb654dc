/*
 * Shows one category row and remembers which category it stands for. SetData fills the fixed parts
 * and looks up the headline option, then Refresh writes the changing figure; MyCastleInfo calls
 * Refresh again on later updates and Select when the selection moves.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A category of the castle's figures: its icon, its name and its headline figure with what it counts; the window highlights the selected one.</summary>
public sealed class CityInfoEntry : SubUiBehaviour
{
    public const string IconImage = "sys_resource_icon_img";
    public const string TitleText = "sys_resource_title_txt";
    public const string NumberText = "sys_resource_num_txt";
    public const string DescriptionText = "sys_resource_desc_txt";
    public const string SelectIcon = "sys_toggle_select_icon";
    public const string SelectButton = "sys_select_btn";

    /// <summary>
    /// Null when the category's option key finds nothing; Refresh then leaves number and
    /// description as they are.
    /// </summary>
    private CityInfoOptionData? _option;

    /// <summary>
    /// Position in the category list, which MyCastleInfo compares with its selected index.
    /// </summary>
    public int Index { get; private set; }

    /// <summary>
    /// The category's data key, by which MyCastleInfo finds the options to list.
    /// </summary>
    public long Key { get; private set; }

    public void SetData(CityInfoData data, int index)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!string.IsNullOrEmpty(data.CategoryIconSpriteName))
        {
            SetImage(IconImage, data.CategoryIconSpriteName);
        }

        SetLabelText(TitleText, Localized(data.DisplayName ?? string.Empty));
        _option = DataCaches?.CityInfoOption.Find(data.CategoryOptionKey);
        Index = index;
        Key = data.Key;
        Refresh();
    }

    public void Refresh()
    {
        if (_option is { } option)
        {
            SetLabelText(NumberText, CityInfoOptionHelper.GetValueText(option.Option));
            SetLabelText(DescriptionText, Localized(option.Description ?? string.Empty));
        }
    }

    public void Select(bool isOn) => SetActive(SelectIcon, isOn);

    protected override void OnInitialize()
    {
    }
}
