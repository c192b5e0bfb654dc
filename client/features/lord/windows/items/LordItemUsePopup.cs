using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The choice of the player's lord items of one kind (experience or action points), one row each with its count,
/// and a preview of what they bring; the use button plays the kind's command with the chosen items.
/// </summary>
public abstract class LordItemUsePopup<TEntry> : MainUiBehaviour
    where TEntry : LordProfileItemEntry
{
    public const string UseButton = "sys_use_btn";
    public const string ShopButton = "sys_vip_shop_btn";
    public const string LordSubType = "Lord";

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<TEntry> Entries => List.GetAllEntries<TEntry>(ItemList);

    protected abstract StackableEffecType Effect { get; }

    protected abstract string ItemList { get; }

    protected abstract string NoItems { get; }

    /// <summary>Whether the use button shows at opening once there are rows.</summary>
    protected virtual bool CanUse => true;

    protected abstract void ClearChoice();

    protected abstract void Wire(TEntry row);

    protected abstract void DrawPreview();

    protected abstract void Use();

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        AddClosingButtonClickHandler(UseButton, Use);
        AddClosingButtonClickHandler(ShopButton, () => UiSystem.Required.Open<VipBarterPopup>());
        OnActivated += Activate;
        OnUpdate += DrawPreview;
    }

    private bool Activate()
    {
        ClearChoice();
        List.Clear<TEntry>(ItemList);
        var items = ParameterCenter.MyUser?.StackableCenter.All
            .Where(item => item.Data is { } row && row.Type == Effect && row.SubType == LordSubType && item.Quantity > 0)
            .OrderBy(item => item.Value)
            .ToList() ?? [];
        foreach (var item in items)
        {
            List.Add<TEntry>(ItemList, row =>
            {
                row.SetData(item);
                Wire(row);
            })?.Open();
        }

        DrawPreview();
        SetActive(NoItems, items.Count == 0);
        SetActive(ShopButton, items.Count == 0);
        SetActive(UseButton, CanUse && items.Count > 0);
        return true;
    }
}
