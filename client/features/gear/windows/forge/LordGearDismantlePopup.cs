using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// Asks before an unworn piece is dismantled and lists what comes back: its crafting and reached enhancement
/// materials, then its gems. It sends nothing; its opener dismantles when it closes with <see cref="Confirmed"/>.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearDismantlePopup : PlayingFieldUiBehaviour
{
    public const string DismantleButton = "sys_dismantle_button";
    public const string ClosingButton = "closing_button";
    public const string ItemImage = "sys_dismatle_item_image";
    public const string ItemText = "sys_dismatle_item_text";
    public const string ItemEnhance = "sys_dismantle_item_enhance";
    public const string ItemEnhanceText = "sys_dismatle_item_enhance_text";
    public const string MaterialList = "sys_dismantle_material_list";
    public const string WornNotice = "$str_ui_unable_disassemble_wearing_equipment";

    private LordGear? _lordGear;
    private bool _ok;

    public LordGear? LordGear => _lordGear;

    /// <summary>True only when the player closed it with the dismantle button (every window already has an Ok of its own).</summary>
    public bool Confirmed => _ok;

    public IReadOnlyList<LordGearDismantleMaterial> Rows => List.GetAllEntries<LordGearDismantleMaterial>(MaterialList);

    /// <summary>Refuses a worn piece with a notice; otherwise asks, and runs <paramref name="confirmed"/> when the player agrees.</summary>
    public static void Ask(UiControlBehaviour opener, LordGear gear, Action<LordGear> confirmed)
    {
        ArgumentNullException.ThrowIfNull(opener);
        ArgumentNullException.ThrowIfNull(gear);
        if (gear.Record.Equipped)
        {
            UiSystem.Required.ShowMessage(WornNotice);
            return;
        }

        UiParameterContainer.LordGear = gear;
        opener.OpenDialog<LordGearDismantlePopup>(popup =>
        {
            if (popup.Confirmed && popup.LordGear is { } chosen)
            {
                confirmed(chosen);
            }
        });
    }

    /// <summary>The payback lines: each material in the order it first comes, then each kind of gem set in the piece, in table order.</summary>
    public static IEnumerable<(string Title, string? IconPath, long Quantity)> Payback(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var items = GameManager.Required.Managers.StackableManager;
        foreach (var (key, count) in gear.DismantleCenter.PaybackStackables)
        {
            var item = items?.FindByDataKeyInDummies(key);
            yield return (item?.Title ?? string.Empty, item?.Data?.IconPath, count);
        }

        var gems = gear.DismantleCenter.PaybackGems;
        foreach (var row in DataManager.Required.DataCaches.Gem.Values.Where(row => gems.ContainsKey(row.Key)))
        {
            yield return (row.Str_name ?? string.Empty, row.IconPath, gems[row.Key]);
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.GemListening = true;
        OnActivated += () =>
        {
            _ok = false;
            _lordGear = UiParameterContainer.LordGear;
            return true;
        };
        AddButtonClickHandler(DismantleButton, () =>
        {
            _ok = true;
            Close();
        });
        AddButtonClickHandler(ClosingButton, Close);
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (_lordGear is not { } gear)
        {
            return;
        }

        var level = gear.Record.EnhancedLevel;
        var plus = level != 0 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty;
        SetImage(ItemImage, gear.Data?.IconPath);
        SetLabelText(ItemText, LocaleStringSystem.Text(gear.Data?.DisplayName ?? string.Empty) + plus);
        SetActive(ItemEnhance, level != 0);
        SetLabelText(ItemEnhanceText, plus);
        List.Clear<LordGearDismantleMaterial>(MaterialList);
        foreach (var (title, icon, quantity) in Payback(gear))
        {
            if (List.Add<LordGearDismantleMaterial>(MaterialList, row =>
            {
                row.Title = title;
                row.IconPath = icon;
                row.Quantity = quantity;
            }) is { } row)
            {
                row.SceneObject.SetActive(true);
                row.Open();
            }
        }
    }
}
