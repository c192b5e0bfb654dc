using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One gear set of the armory's forge tab: its name, complete once every piece is owned, and its six pieces as tiles
/// with their marks (worn, in the forge, finished, not owned, enhancement, tier) and a dot when the materials at hand
/// craft or enhance the piece.
/// </summary>
public sealed class CraftRecipeList : SubUiBehaviour
{
    public const string NormalTitleText = "sys_normal_title_text";
    public const string CompleteTitleText = "sys_complete_title_text";
    public const int Pieces = 6;

    /// <summary>The parts in tile order, each with the set's key of that part.</summary>
    public static readonly (string Part, Func<LordGearSetData, long> Key)[] PieceOrder =
    [
        ("head", static s => s.HeadKey), ("armor", static s => s.ArmorKey), ("shoes", static s => s.ShoeKey),
        ("weapon", static s => s.WeaponKey), ("ring", static s => s.RingKey), ("amulet", static s => s.AmuletKey),
    ];

    private bool _ticking;

    public LordGearSetData? LordGearSetData { get; set; }

    public ToggleGroup? ToggleGroup { get; set; }

    /// <summary>Told the piece's gear data key and the tile's new state.</summary>
    public Action<long, bool>? ToggleAction { get; set; }

    /// <summary>The set's keys in tile order; none without a set.</summary>
    public long[] Keys => LordGearSetData is { } set ? [.. PieceOrder.Select(piece => piece.Key(set))] : [];

    public static string PieceToggle(int index) => "lordgear_item_" + PieceOrder[index].Part;

    public static string Mark(int index, string mark) => "sys_" + PieceOrder[index].Part + "_" + mark;

    public bool ContainKey(long dataKey) => Array.IndexOf(Keys, dataKey) >= 0;

    /// <summary>Switches on the tile of the piece of that key; a key of another set changes nothing.</summary>
    public void SelectToggle(long dataKey)
    {
        var index = Array.IndexOf(Keys, dataKey);
        if (index >= 0 && Find<Toggle>(PieceToggle(index)) is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

    public void ForceSelectHeadToggle()
    {
        if (Find<Toggle>(PieceToggle(0)) is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

    /// <summary>
    /// The dot of a piece: owned, when its next enhancement's materials are held (never at its last level); not owned,
    /// when its recipe's materials are held. Gold is not counted; a piece no recipe makes shows none.
    /// </summary>
    public static bool RedDot(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        return gear.IsHave
            ? !gear.LordGearEnhanceCenter.IsMax && gear.LordGearEnhanceCenter.IsEnoughMaterial
            : gear.LordGearCraftCenter.IsEnoughMaterial;
    }

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.BlacksmithListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        for (var i = 0; i < Pieces; i++)
        {
            var index = i;
            AddToggleClickHandler(PieceToggle(i), isOn =>
            {
                if (index < Keys.Length)
                {
                    ToggleAction?.Invoke(Keys[index], isOn);
                }
            });
        }

        OnActivated += Activate;
        OnUpdate += Redraw;
        OnTick += () =>
        {
            if (Forge is { Completed: true })
            {
                Redraw();
            }
        };
    }

    private static BlackSmithWorkCenter? Forge => My.User?.BlacksmithCenter.Active?.WorkCenter;

    private static LordGear? GearOf(long key) => key == 0 ? null : GameManager.Required.Managers.LordGearManager.FindByDataKey(key);

    private bool Activate()
    {
        var keys = Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            if (Find<Toggle>(PieceToggle(i)) is { } toggle)
            {
                toggle.Group = ToggleGroup;
            }

            if (GearOf(keys[i])?.Data is { } data)
            {
                SetImage(Mark(i, "icon_image"), data.IconPath);
                SetImage(Mark(i, "background"), UiHelper.GetItemBackgroundImageName(data.Rarity));
                SetActive(Mark(i, "tag_image"), data.TagKey > 0);
            }
        }

        var name = LocaleStringSystem.Text(LordGearSetData?.Name ?? string.Empty);
        SetLabelText(NormalTitleText, name);
        SetLabelText(CompleteTitleText, name);
        return true;
    }

    private void Redraw()
    {
        var forge = Forge;
        var inWork = forge?.CraftingLordGear?.Data?.Key;
        var keys = Keys;
        var complete = true;
        for (var i = 0; i < keys.Length; i++)
        {
            if (GearOf(keys[i]) is not { } gear)
            {
                continue;
            }

            var level = gear.Record.EnhancedLevel;
            var working = inWork == keys[i];
            complete &= gear.IsHave;
            SetActive(Mark(i, "equip"), gear.Record.Equipped);
            SetActive(Mark(i, "crafting"), working && forge!.IsCraftining);
            SetActive(Mark(i, "nothave"), !gear.IsHave);
            SetActive(Mark(i, "completed"), working && forge!.Completed);
            SetActive(Mark(i, "enhance"), level != 0);
            SetLabelText(Mark(i, "enhance_text"), LordGearItem.EnhanceMark(level));
            SetLabelText(Mark(i, "tier_text"), string.Format(CultureInfo.CurrentCulture, "R{0}", gear.Data?.Tier ?? 0));
            SetActive(Mark(i, "reddot"), RedDot(gear));
        }

        SetActive(CompleteTitleText, complete);
        SetActive(NormalTitleText, !complete);
        var crafting = forge is { IsCraftining: true };
        if (crafting != _ticking)
        {
            _ticking = crafting;
            Ticking = crafting;
        }
    }
}
