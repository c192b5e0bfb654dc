using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The three gem sockets of one piece: open or locked, empty with the slot's shape, or the gem's shape and level with a
/// dot while the gem material held pays its next level. Its button hands the piece to <see cref="ButtonAction"/>.
/// </summary>
public sealed class LordGearGemSlot : SubUiBehaviour
{
    public const long GemMaterialKey = 553001;
    public const string GemButton = "sys_gem_button";
    public const string SocketList = "sys_sockets";

    public LordGear? LordGear { get; set; }

    public Action<LordGear>? ButtonAction { get; set; }

    public static string OpenSlot(int n) => Numbered("sys_slot_", n);

    public static string BlockedSlot(int n) => "sys_block_slot_" + n.ToString("00", CultureInfo.InvariantCulture);

    public static string GemPresent(int n) => Numbered("sys_gem_", n);

    public static string AddImage(int n) => Numbered("sys_add_image_", n);

    public static string GemIcon(int n) => Numbered("sys_gem_icon_", n);

    public static string LevelText(int n) => Numbered("sys_gem_enchant_text_", n);

    public static string RedDot(int n) => Numbered("sys_reddot_", n);

    /// <summary>The shape picture of a filled socket; none for a shape that is no gem's.</summary>
    public static string GetDummyGemShapeImage(GemType type) => LordGearGemCenter.GetGemShapeImage(type);

    /// <summary>True when the gem's next level exists and the material held pays it.</summary>
    public static bool CanEvolve(Gem gem, long held) => gem?.NextLevelData is { } next && held >= next.GemNeedStackableQuantity;

    /// <summary>Replaces the window's socket row by one for the piece; without an action the sockets take no clicks.</summary>
    public static void Show(UiBehaviour window, LordGear? gear, Action<LordGear>? action) =>
        RowRefill.Refill<LordGearGemSlot, LordGear>(window, SocketList, gear is null ? [] : [gear], (row, piece) =>
        {
            row.LordGear = piece;
            row.ButtonAction = action;
        });

    /// <summary>The window's socket row, if it shows one.</summary>
    public static LordGearGemSlot? Of(UiBehaviour window) => RowRefill.Shown<LordGearGemSlot>(window, SocketList).FirstOrDefault();

    protected override void OnInitialize()
    {
        Listener.GemListening = true;
        Listener.LordGearListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(GemButton, () =>
        {
            if (LordGear is { } gear)
            {
                ButtonAction?.Invoke(gear);
            }
        });
        OnUpdate += Redraw;
    }

    private static string Numbered(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);

    private void Redraw()
    {
        if (LordGear is not { } gear)
        {
            for (var n = 1; n <= ForgeGear.SlotCount; n++)
            {
                SetActive(OpenSlot(n), false);
            }

            return;
        }

        var opened = gear.OpenedGemSlotCount;
        var held = LordGearMaterials.Quantity(GemMaterialKey);
        var owned = gear.IsHave;
        for (var n = 1; n <= ForgeGear.SlotCount; n++)
        {
            SetActive(OpenSlot(n), opened > n - 1);
            SetActive(BlockedSlot(n), opened < n);
            if (opened <= n - 1)
            {
                continue;
            }

            var gem = owned ? My.User?.GemCenter.All.FirstOrDefault(g => g.Record is { Deleted: false } held && held.LordGearInstanceId == gear.Record.InstanceId && held.SlotIndex == n - 1) : null;
            SetActive(GemPresent(n), gem is not null);
            SetActive(AddImage(n), owned && gem is null);
            if (gem is not null)
            {
                SetImage(GemIcon(n), GetDummyGemShapeImage(gem.Data?.Type ?? GemType.Blocked));
                var level = gem.Data?.Level ?? 0;
                SetLabelText(LevelText(n), level != 0 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty);
                SetActive(RedDot(n), CanEvolve(gem, held));
            }
            else
            {
                SetImage(AddImage(n), GetDummyGemShapeImage(gear.LordGearGemCenter.GetGemTypeOnSlot(n - 1)));
                SetLabelText(LevelText(n), string.Empty);
                SetActive(RedDot(n), false);
            }
        }

        SetButtonEnable(GemButton, owned);
    }
}
