/*
 * Draws one selectable row for a gear set from data its owner assigns, and reports toggles back
 * through a callback. Redraw runs on each update and reads LordGearSetData and GearDataList, so a
 * row without a set draws nothing new. A toggle closes the gem windows first, then passes its
 * state and the set to OnClickToggleAction.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One set of the forge's list: its name, its tier mark, and how many of its pieces the player owns.</summary>
public sealed class LordGearSet : ToggleRow
{
    public const string SetToggleName = "sys_set_toggle";
    public const string SetText = "sys_set_text";
    public const string CollectionCountText = "sys_collection_count_text";
    public const string CollectionTotalText = "sys_collection_count_text_02";
    public const int TierCount = 7;

    public LordGearSetData? LordGearSetData { get; set; }

    /// <summary>
    /// Supplies both counts: its length is the total, its owned entries the collected number; empty
    /// shows 0 and 0.
    /// </summary>
    public IReadOnlyList<LordGearData> GearDataList { get; set; } = [];

    public Action<bool, LordGearSetData>? OnClickToggleAction { get; set; }

    /// <summary>The set's pieces the local player owns.</summary>
    public int CollectionCount => GearDataList.Count(static data => GameManager.Required.Managers.LordGearManager.FindByDataKey(data.Key) is { IsHave: true });

    protected override string ToggleName => SetToggleName;

    public static string TierMark(int tier) => "sys_tier_" + tier.ToString(CultureInfo.InvariantCulture);

    public void SetToggleOn(bool isOn) => Select = isOn;

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        AddToggleClickHandler(SetToggleName, isOn =>
        {
            // Runs for switching off as well as on, and before the set check.
            UiSystem.Required.Close<ForgeGem>();
            UiSystem.Required.Close<ForgeGearGemSlotInfo>();
            if (LordGearSetData is { } set)
            {
                OnClickToggleAction?.Invoke(isOn, set);
            }
        });
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (LordGearSetData is not { } set)
        {
            return;
        }

        // Switches every mark, so a previous tier's mark goes out; tier 3 lights only sys_tier_3,
        // and a tier outside 1 to 7 lights none.
        for (var tier = 1; tier <= TierCount; tier++)
        {
            SetActive(TierMark(tier), set.Tier == tier);
        }

        SetLabelLocalString(SetText, set.Name ?? string.Empty);
        SetLabelText(CollectionCountText, CollectionCount.ToString(CultureInfo.InvariantCulture));
        SetLabelText(CollectionTotalText, GearDataList.Count.ToString(CultureInfo.InvariantCulture));
    }
}
