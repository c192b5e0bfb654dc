/*
 * Draws one troop kind in its place of a tier row. Setting TroopInfo draws at once;
 * ArticleScoutTroopByTier first gives each place a blank element and then sets the troops it has.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One scouted troop kind of a tier: its slot, name and count; hidden while it holds no troop.</summary>
public sealed class ArticleScoutTroopEntry : SubUiBehaviour
{
    public const string Slot = "base_troop_slot";
    public const string IconArea = "sys_troop_icon_area";
    public const string CountText = "sys_troop_count_txt";
    public const string NameText = "sys_troop_name_txt";

    private TroopDisplayElement? _troopInfo;

    public TroopDisplayElement? TroopInfo
    {
        get => _troopInfo;
        set
        {
            _troopInfo = value;
            Draw();
        }
    }

    protected override void OnInitialize()
    {
    }

    private void Draw()
    {
        if (Find<BaseTroopSlot>(Slot) is not { } slot)
        {
            return;
        }

        // An element without table data is treated like none at all: the icon area is hidden,
        // whatever its count.
        if (_troopInfo?.TroopData is not { } data)
        {
            SetActive(IconArea, false);
            return;
        }

        // A place may have been hidden by an earlier value, so it is switched on again before its
        // texts are written.
        SetActive(IconArea, true);
        SetLabelPlainText(CountText, _troopInfo.TroopCount.ToString(CultureInfo.CurrentCulture));
        SetLabelLocalString(NameText, data.DisplayName ?? string.Empty);
        slot.Set(data);
    }
}
