using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The choice of lord items of one kind (experience or action points) with a quantity each and a preview of what
/// they bring; the use button plays the kind's command with every chosen item.
/// </summary>
public abstract class LordItemUsePopup : MainUiBehaviour
{
    public const int Slots = 4;
    public const string UseButton = "sys_use_btn";
    public const string PreviewText = "sys_preview_txt";
    public const string EmptyText = "sys_empty_txt";

    private readonly long[] _chosen = new long[Slots];
    private readonly List<Stackable> _items = [];

    public static string SlotName(int slot) => "sys_item_" + slot;

    public static string IconName(int slot) => SlotName(slot) + "_icon";

    public static string NameText(int slot) => SlotName(slot) + "_name_txt";

    public static string CountText(int slot) => SlotName(slot) + "_count_txt";

    public static string MinusButton(int slot) => SlotName(slot) + "_minus_btn";

    public static string PlusButton(int slot) => SlotName(slot) + "_plus_btn";

    /// <summary>The items listed, in slot order.</summary>
    public IReadOnlyList<Stackable> Items => _items;

    /// <summary>How many of the slot's item are chosen.</summary>
    public long ChosenAt(int slot) => _chosen[slot];

    protected abstract StackableEffecType Effect { get; }

    /// <summary>Whether an item of the effect is one this popup offers; all of them unless a kind says otherwise.</summary>
    protected virtual bool Offers(StackableData row) => true;

    /// <summary>What the choice brings, as the preview line shows it.</summary>
    protected abstract string Preview(long gain);

    /// <summary>Whether one more of the slot's item still brings something.</summary>
    protected abstract bool CanAdd(long gain);

    protected abstract void Play(StackableUsingData[] uses);

    /// <summary>What a kind adds to the preview of the choice; nothing unless it says otherwise.</summary>
    protected virtual void DrawChoice(long gain)
    {
    }

    protected long Gain
    {
        get
        {
            long gain = 0;
            for (var slot = 0; slot < _items.Count; slot++)
            {
                gain += (long)_items[slot].Value * _chosen[slot];
            }

            return gain;
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        Listener.LordListening = true;
        Listener.ActionPointListening = true;
        for (var slot = 0; slot < Slots; slot++)
        {
            var at = slot;
            AddButtonClickHandler(MinusButton(at), () => Change(at, -1));
            AddButtonClickHandler(PlusButton(at), () => Change(at, +1));
        }

        AddButtonClickHandler(UseButton, Use);
        OnActivated += () =>
        {
            Array.Clear(_chosen);
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Change(int slot, int by)
    {
        if (slot >= _items.Count)
        {
            return;
        }

        var next = _chosen[slot] + by;
        if (next < 0 || next > _items[slot].Quantity || (by > 0 && !CanAdd(Gain)))
        {
            return;
        }

        _chosen[slot] = next;
        RaiseUpdate();
    }

    private void Redraw()
    {
        _items.Clear();
        if (ParameterCenter.MyUser is { } user)
        {
            _items.AddRange(user.StackableCenter.All.Where(item => item.Data is { } row && row.Type == Effect && Offers(row) && item.Quantity > 0).Take(Slots));
        }

        for (var slot = 0; slot < Slots; slot++)
        {
            var shown = slot < _items.Count;
            SetActive(SlotName(slot), shown);
            if (!shown)
            {
                _chosen[slot] = 0;
                continue;
            }

            var item = _items[slot];
            _chosen[slot] = Math.Min(_chosen[slot], item.Quantity);
            SetImage(IconName(slot), item.Data?.IconPath);
            SetLabelText(NameText(slot), item.Title + " (" + item.Value.ToString("N0", CultureInfo.CurrentCulture) + ")");
            SetLabelText(CountText(slot), string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", _chosen[slot], item.Quantity));
        }

        SetActive(EmptyText, _items.Count == 0);
        SetLabelText(PreviewText, Preview(Gain));
        SetButtonEnable(UseButton, _chosen.Any(count => count > 0));
        DrawChoice(Gain);
    }

    protected void Use()
    {
        var uses = Enumerable.Range(0, _items.Count).Where(slot => _chosen[slot] > 0)
            .Select(slot => new StackableUsingData { StackableInstanceId = _items[slot].Record.InstanceId, UseStackableQuantity = (int)_chosen[slot] }).ToArray();
        if (uses.Length == 0)
        {
            return;
        }

        Play(uses);
        Close();
    }
}
