/*
 * Shows one option's name and value: SetData writes the name and keeps the data, and Refresh
 * rereads the value from it, so an update needs no new rows.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One figure of the selected category: its name and its present value.</summary>
public sealed class CityInfoOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_info_name_txt";
    public const string NumberText = "sys_info_num_txt";

    private CityInfoOptionData? _data;

    public void SetData(CityInfoOptionData data)
    {
        // Null is tolerated: the name is blanked and Refresh leaves the number alone.
        _data = data;
        SetLabelText(NameText, Localized(data?.Description ?? string.Empty));
        Refresh();
    }

    public void Refresh()
    {
        if (_data is { } data)
        {
            SetLabelText(NumberText, Localized(CityInfoOptionHelper.GetValueText(data.Option)));
        }
    }

    protected override void OnInitialize()
    {
    }
}
