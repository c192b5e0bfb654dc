using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One gem of the player's list: a gem set in gear, or a kind of loose gems with their count.</summary>
public sealed class GemEntry : ToggleRow
{
    public const string Icon = "sys_gem_icon";
    public const string IconBackground = "sys_gem_icon_bg_image";
    public const string EnchantText = "sys_gem_enchant_text";
    public const string EquipState = "sys_gem_equip_state";
    public const string CountText = "sys_gem_count_text";

    public Gem? Gem { get; set; }

    public bool Equiped => Gem is { Record.LordGearInstanceId: not 0 };

    /// <summary>How many loose gems of the shown gem's kind the player holds.</summary>
    public int Count => Gem is { } gem && My.User is { } me ? GameManager.Required.Managers.GemManager.LooseCount(me.Record.InstanceId, gem.Record.DataKey) : 0;

    /// <summary>"+" and the level, or nothing at level 0.</summary>
    public static string LevelMark(int level) => level == 0 ? string.Empty : "+" + level.ToString(CultureInfo.CurrentCulture);

    protected override void OnInitialize()
    {
        Listener.GemListening = true;
        OnUpdate += () =>
        {
            var data = Gem?.Data;
            SetImage(Icon, data?.IconPath);
            SetImage(IconBackground, UiHelper.GetItemBackgroundImageName(data?.Rarity ?? default));
            SetLabelText(EnchantText, LevelMark(data?.Level ?? 0));
            SetActive(EquipState, Equiped);
            var count = Count;
            SetLabelText(CountText, Equiped ? "1" : count > 0 ? count.ToString(CultureInfo.CurrentCulture) : string.Empty);
        };
        OnShutdown += () => ToggleGroup = null;
    }
}
