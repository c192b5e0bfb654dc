using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One gear set of the armory's forge tab: its name and its six pieces as toggles, marked while worn or in the forge.</summary>
public sealed class CraftRecipeList : SubUiBehaviour
{
    public const string SetNameText = "sys_set_name_text";
    public const int Pieces = 6;

    public LordGearSetData? LordGearSetData { get; set; }

    public ToggleGroup? ToggleGroup { get; set; }

    /// <summary>Told the piece's gear data key and the toggle's new state.</summary>
    public Action<long, bool>? RecipeToggleAction { get; set; }

    public static string PieceToggle(int index) => "sys_piece_toggle_" + index.ToString(CultureInfo.InvariantCulture);

    public static string PieceIcon(int index) => "sys_piece_icon_" + index.ToString(CultureInfo.InvariantCulture);

    public static string PieceEquipped(int index) => "sys_piece_equipped_" + index.ToString(CultureInfo.InvariantCulture);

    public static string PieceCrafting(int index) => "sys_piece_crafting_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The set's pieces in toggle order: head first, as the detail sections list them.</summary>
    public long[] Keys => LordGearSetData is { } set ? [.. GearDetailSections.MemberOrder.Select(member => member(set))] : [];

    /// <summary>Switches on the toggle of the piece of that key, if the set has it.</summary>
    public void SelectToggle(long key)
    {
        var index = Array.IndexOf(Keys, key);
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

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.BlacksmithListening = true;
        for (var i = 0; i < Pieces; i++)
        {
            var index = i;
            AddToggleClickHandler(PieceToggle(i), isOn =>
            {
                if (index < Keys.Length)
                {
                    RecipeToggleAction?.Invoke(Keys[index], isOn);
                }
            });
        }

        OnActivated += () =>
        {
            for (var i = 0; i < Pieces; i++)
            {
                if (Find<Toggle>(PieceToggle(i)) is { } toggle)
                {
                    toggle.Group = ToggleGroup;
                }
            }

            SetLabelText(SetNameText, LocaleStringSystem.Text(LordGearSetData?.Name ?? string.Empty));
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        var forge = My.User?.BlackSmithCenter.Active?.WorkCenter;
        var inWork = forge?.CraftingLordGear?.Data?.Key;
        var keys = Keys;
        for (var i = 0; i < Math.Min(keys.Length, Pieces); i++)
        {
            var gear = GameManager.Instance?.Managers.LordGearManager.FindByDataKey(keys[i]);
            SetImage(PieceIcon(i), gear?.Data?.IconPath);
            SetActive(PieceEquipped(i), gear is { IsHave: true, Record.Equipped: true });
            SetActive(PieceCrafting(i), inWork == keys[i]);
        }
    }
}
