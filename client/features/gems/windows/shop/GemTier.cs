using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One gem tier of the craft tab: its name, its mark, and how many of its recipes the player has unlocked out of its kinds.</summary>
public sealed class GemTier : ToggleRow
{
    public const string SetToggleName = "sys_set_toggle";
    public const string TierName = "sys_tier_name";
    public const string CountText = "sys_collection_count_text";
    public const string MaxCountText = "sys_collection_count_text_02";

    public int Tier { get; set; }

    public int EnableMaxCount { get; set; }

    public Action<bool>? OnClickToggleAction { get; set; }

    protected override string ToggleName => SetToggleName;

    public static string TierMark(int tier) => "sys_tier_" + tier.ToString(CultureInfo.InvariantCulture);

    public static string NameKey(int tier) => tier is 1 or 2 or 3 or 4 or 1000 or 1001 ? "$str_ui_gem_tier" + tier.ToString(CultureInfo.InvariantCulture) + "_name" : string.Empty;

    /// <summary>The recipes of the tier the player has unlocked (open rows not unlocked do not count).</summary>
    public static int UnlockedCount(int tier) => My.User?.GemRecipeCenter.All.Count(recipe => recipe.Data?.Tier == tier) ?? 0;

    public void SetToggleOn(bool isOn) => Select = isOn;

    protected override void OnInitialize()
    {
        Listener.GemRecipeListening = true;
        AddToggleClickHandler(SetToggleName, isOn => OnClickToggleAction?.Invoke(isOn));
        OnUpdate += () =>
        {
            SetLabelLocalString(TierName, NameKey(Tier));
            var top = DataManager.Required.DataCaches.Gem.Values.Select(static g => g.Tier).DefaultIfEmpty(0).Max();
            for (var i = 1; i <= Math.Min(top, 4); i++)
            {
                SetActive(TierMark(i), i == Tier);
            }

            SetLabelText(CountText, (Tier > 999 ? EnableMaxCount : UnlockedCount(Tier)).ToString(CultureInfo.CurrentCulture));
            SetLabelText(MaxCountText, EnableMaxCount.ToString(CultureInfo.CurrentCulture));
        };
    }
}
