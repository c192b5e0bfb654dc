namespace Varnis.Client.UI;

/// <summary>
/// A row for one gem of the armory's dismantle window: the gem's picture, level, worn mark and how many of its kind;
/// the owning list sets the gem, the count and what the row's button does.
/// </summary>
public abstract class GemDismantleRow : SubUiBehaviour
{
    public const string Icon = "sys_gem_icon";
    public const string IconBackground = "sys_gem_icon_bg_image";
    public const string EnchantText = "sys_gem_enchant_text";
    public const string EquipState = "sys_gem_equip_state";
    public const string CountText = "sys_gem_count_text";

    public long GemInstanceID { get; set; }

    public int Count { get; set; }

    public Action<Gem>? ButtonAction { get; set; }

    public Gem? Gem => My.User?.GemCenter.All.FirstOrDefault(gem => gem.Record.InstanceId == GemInstanceID);

    /// <summary>Hooks the row's button and the drawing; the button passes the row's gem while it is still known.</summary>
    protected void InitializeRow(string button)
    {
        Listener.GemListening = true;
        AddButtonClickHandler(button, () =>
        {
            if (Gem is { } gem)
            {
                ButtonAction?.Invoke(gem);
            }
        });
        OnUpdate += Draw;
    }

    private void Draw()
    {
        var gem = Gem;
        var data = gem?.Data;
        SetImage(Icon, data?.IconPath);
        SetImage(IconBackground, UiHelper.GetItemBackgroundImageName(data?.Rarity ?? default));
        SetLabelText(EnchantText, GemEntry.LevelMark(data?.Level ?? 0));
        SetActive(EquipState, gem is { Record.LordGearInstanceId: not 0 });
        SetLabelText(CountText, Count == 0 ? string.Empty : Count.ToString(System.Globalization.CultureInfo.CurrentCulture));
    }
}
