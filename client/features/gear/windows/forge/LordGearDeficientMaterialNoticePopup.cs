using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client.UI;

/// <summary>
/// Which materials a craft or an enhancement lacks and what buying them all costs. It buys nothing: its opener reads
/// <see cref="Confirmed"/> to go on (with gold, or to the shop when gold cannot buy a missing item).
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearDeficientMaterialNoticePopup : PlayingFieldUiBehaviour
{
    public const string MaterialList = "sys_material_list";
    public const string ActionButton = "sys_action_button";
    public const string ClosingButton = "closing_button";
    public const string ButtonCost = "sys_button_cost";
    public const string ButtonText = "sys_button_text";
    public const string MoveButtonText = "sys_move_button_text";
    public const string CostText = "sys_cost_text";

    public bool Confirmed { get; private set; }

    public IReadOnlyList<LordGearLackedMaterial> Rows => List.GetAllEntries<LordGearLackedMaterial>(MaterialList);

    public long TotalNeedCost => Rows.Where(static r => r.SceneObject.ActiveSelf).Sum(static r => r.NeedCost);

    /// <summary>
    /// Fills the notice with the missing items and the action's wording, opens it, and runs <paramref name="confirmed"/>
    /// with the total cost when the player takes the action. The wait runs on the window registry, so the caller may close.
    /// </summary>
    public static void Ask(IEnumerable<(Stackable Item, int Missing)> missing, string okLocaleStringKey, Action<long> confirmed)
    {
        ArgumentNullException.ThrowIfNull(missing);
        UiParameterContainer.LordGearDeficientStackables.Clear();
        foreach (var (item, count) in missing)
        {
            UiParameterContainer.LordGearDeficientStackables[item] = count;
        }

        UiParameterContainer.OkLocaleStringKey = okLocaleStringKey;
        var registry = UiSystem.Required;
        registry.StartRoutine(AskAndWait(registry, confirmed));
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += () =>
        {
            Confirmed = false;
            return true;
        };
        AddButtonClickHandler(ActionButton, () =>
        {
            Confirmed = true;
            Close();
        });
        AddButtonClickHandler(ClosingButton, Close);
        OnUpdate += Redraw;
    }

    private static IEnumerator AskAndWait(UiSystem registry, Action<long> confirmed)
    {
        if (registry.Open<LordGearDeficientMaterialNoticePopup>() is not { } popup)
        {
            yield break;
        }

        yield return new WaitWhile(() => registry.IsVisible<LordGearDeficientMaterialNoticePopup>());
        if (popup.Confirmed)
        {
            confirmed(popup.TotalNeedCost);
        }
    }

    private void Redraw()
    {
        foreach (var row in Rows)
        {
            row.Quantity = 0;
        }

        List.Clear<LordGearLackedMaterial>(MaterialList);
        foreach (var (item, count) in UiParameterContainer.LordGearDeficientStackables)
        {
            if (List.Add<LordGearLackedMaterial>(MaterialList, row =>
            {
                row.Quantity = count;
                row.StackableData = item.Data;
                row.IconPath = item.Data?.IconPath;
            }) is { } row)
            {
                row.SceneObject.SetActive(true);
                row.Open();
            }
        }

        var cost = TotalNeedCost;
        SetActive(ButtonCost, cost != 0);
        SetActive(ButtonText, cost != 0);
        SetActive(MoveButtonText, cost == 0);
        SetLabelGoldQuantity(CostText, cost, PointCenter.MyGoldQuantity >= cost ? null : new ColorCode("lacked"));
        SetLabelText(ButtonText, LocaleStringSystem.Text(UiParameterContainer.OkLocaleStringKey ?? string.Empty));
    }
}
