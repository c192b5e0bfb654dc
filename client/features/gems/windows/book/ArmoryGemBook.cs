using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Every gem of the table, one tier at a time and one block per level, covered where the player holds none; a gem
/// chosen opens its information. It shows only.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ArmoryGemBook : PlayingFieldUiBehaviour
{
    public const string TierButtonList = "sys_tier_button_list";
    public const string GroupList = "sys_gem_group_list";
    public const string ClosingButton = "closing_button";

    private readonly List<GemBookGroupEntry> _groups = [];
    private bool _onlyOneSetting;

    public IReadOnlyList<GemBookTierButtonEntry> TierButtons => List.GetAllEntries<GemBookTierButtonEntry>(TierButtonList);

    public IReadOnlyList<GemBookGroupEntry> Groups => _groups;

    /// <summary>The tiers of the table, highest first.</summary>
    public static IEnumerable<int> Tiers => Rows.Select(static r => r.Tier).Distinct().OrderDescending();

    /// <summary>The levels a tier has, lowest first.</summary>
    public static IEnumerable<int> LevelsOf(int tier) => Rows.Where(r => r.Tier == tier).Select(static r => r.Level).Distinct().Order();

    private static IEnumerable<GemData> Rows => DataManager.Required.DataCaches.Gem.Values;

    protected override void OnInitialize()
    {
        AddClosingButtonClickHandler(ClosingButton, static () => { });
        OnActivated += GemBookPopup_OnActivated;
    }

    private bool GemBookPopup_OnActivated()
    {
        if (!_onlyOneSetting)
        {
            GemBookPopup_SetTierButtonList();
        }

        GemBookPopup_ForceTierButtonClick();
        return true;
    }

    // Every opening starts at the highest tier, also when it was on already.
    private void GemBookPopup_ForceTierButtonClick()
    {
        if (TierButtons.FirstOrDefault(static b => b.SceneObject.ActiveSelf) is { } first)
        {
            first.Select = true;
            GemBookPopup_SetGemList(first.Tier);
        }
    }

    /// <summary>A tier button switched on shows its tier.</summary>
    public void GemBookTierButtonEntry_OnToggled(GemBookTierButtonEntry button, bool isOn)
    {
        if (isOn)
        {
            GemBookPopup_SetGemList(button.Tier);
        }
    }

    private void GemBookPopup_SetTierButtonList()
    {
        var group = Find<ToggleGroup>(TierButtonList);
        foreach (var tier in Tiers)
        {
            if (List.Add<GemBookTierButtonEntry>(TierButtonList, button =>
            {
                button.Tier = tier;
                button.Group = group;
                button.OnToggled += (row, _, isOn) =>
                {
                    if (row is GemBookTierButtonEntry tierButton)
                    {
                        GemBookTierButtonEntry_OnToggled(tierButton, isOn);
                    }
                };
            }) is not { } button)
            {
                break;
            }

            button.SceneObject.SetActive(true);
            button.Open();
        }

        _onlyOneSetting = true;
    }

    private void GemBookPopup_SetGemList(int tier)
    {
        foreach (var old in _groups)
        {
            // Hidden at once: the block's object only goes at the end of the frame.
            old.SceneObject.SetActive(false);
            old.Shutdown();
        }

        _groups.Clear();
        var cells = Find<ToggleGroup>(GroupList);
        foreach (var level in LevelsOf(tier))
        {
            if (List.Add<GemBookGroupEntry>(GroupList, block =>
            {
                block.Tier = tier;
                block.Level = level;
                block.ToggleAction = GemBookEntry_OnToggled;
                block.ToggleGroup = cells;
            }) is not { } block)
            {
                break;
            }

            block.SceneObject.SetActive(true);
            block.Open();
            _groups.Add(block);
        }
    }

    private void GemBookEntry_OnToggled(Gem? gem, bool isOn)
    {
        if (isOn && gem is not null)
        {
            UiParameterContainer.GemUsedOpenGemInfoUI = gem;
            OpenDialog<GemInfoPopup>(null);
        }
    }
}
