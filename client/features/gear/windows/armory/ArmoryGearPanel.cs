using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// What the armory's gear panels decide for the shown piece: its name, the level requirement line, which of equip,
/// change and take-off shows beside the worn piece of its part, and whether it can still be enhanced.
/// </summary>
public static class ArmoryGearPanel
{
    public const string RequiredLevelKey = "$str_ui_Armory_Notice_RequiredLv";
    public const string LordTooLowKey = "$str_ui_msg_unable_wear_equipment_lord_level";
    public const string LastLevelKey = "$str_ui_msg_disable_enchant";
    public const string WornDismantleKey = "$str_ui_unable_disassemble_wearing_equipment";
    public const int MaterialKey = 550001;

    public readonly record struct WearButtons(bool Equip, bool Change, bool Unequip);

    /// <summary>The localized name, with "+" and the level once enhanced.</summary>
    public static string Name(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        return LocaleStringSystem.Text(gear.Data?.DisplayName ?? string.Empty) + LordGearItem.EnhanceMark(gear.Record.EnhancedLevel);
    }

    /// <summary>The requirement line and its colour: the shortfall against the lord's level while too low, else the plain requirement.</summary>
    public static (string Text, string Color) Requirement(int requiredLevel, int lordLevel) => lordLevel < requiredLevel
        ? (string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(LordTooLowKey), requiredLevel, lordLevel), "lacked")
        : (string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(RequiredLevelKey), requiredLevel), "text_basic");

    /// <summary>The worn piece of the same part among <paramref name="mine"/>, if any.</summary>
    public static LordGear? WornOfPart(LordGear gear, IEnumerable<LordGear> mine)
    {
        ArgumentNullException.ThrowIfNull(gear);
        ArgumentNullException.ThrowIfNull(mine);
        return mine.FirstOrDefault(g => g.Record.Equipped && g.Data?.Part == gear.Data?.Part);
    }

    /// <summary>Equip on a bare part; take-off when the shown piece is the worn one; change when another piece is worn.</summary>
    public static WearButtons Buttons(LordGear gear, IEnumerable<LordGear> mine) => WornOfPart(gear, mine) switch
    {
        null => new WearButtons(Equip: true, Change: false, Unequip: false),
        var worn when worn.Record.InstanceId == gear.Record.InstanceId => new WearButtons(Equip: false, Change: false, Unequip: true),
        _ => new WearButtons(Equip: false, Change: true, Unequip: false),
    };

    /// <summary>A piece is at its last level when the gear model says no step leads on (its top level, or no cost row).</summary>
    public static bool AtLastLevel(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        return gear.LordGearEnhanceCenter.IsMax;
    }

    /// <summary>
    /// Asks before enhancing <paramref name="gear"/>, refusing one at its last level; the answer goes out through
    /// <paramref name="send"/>: with the player's materials, with the short ones bought for gold, or nothing.
    /// </summary>
    public static void OpenEnhance(UiBehaviour window, LordGear gear, Action<Packet> send)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(send);
        if (AtLastLevel(gear))
        {
            UiSystem.Required.ShowMessage(LastLevelKey);
            return;
        }

        UiParameterContainer.LordGear = gear;
        window.OpenDialog<LordGearEnhancePopup>(popup =>
        {
            if (popup.LordGear is not { } chosen)
            {
                return;
            }

            if (popup.ConfirmedEnhance)
            {
                send(new LordGearEnhance { LordGearInstanceId = chosen.Record.InstanceId });
            }
            else if (popup.ConfirmedEnhanceByGold)
            {
                send(new LordGearEnhanceImmediately { LordGearInstanceId = chosen.Record.InstanceId });
            }
        });
    }

    /// <summary>After an accepted enhancement: the result for the player's gear of that id, when the player still has it.</summary>
    public static void ShowEnhanced(UiBehaviour window, Packet? request)
    {
        ArgumentNullException.ThrowIfNull(window);
        var id = request switch
        {
            LordGearEnhance enhance => enhance.LordGearInstanceId,
            LordGearEnhanceImmediately byGold => byGold.LordGearInstanceId,
            _ => 0,
        };
        if (id != 0 && My.LordGears.FirstOrDefault(g => g.Record.InstanceId == id) is { } gear)
        {
            UiParameterContainer.LordGear = gear;
            window.OpenDialog<LordGearEnhanceResultPopup>(null);
        }
    }

    /// <summary>Hands the gear to the gem window; the window it came from goes on the return path, so back leads to it.</summary>
    public static void OpenGemSlots(ArmoryWindow window, LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(window);
        UiParameterContainer.LordGearUsedOpenGemUI = gear;
        window.HandOver(static () => QuestDialogSystem.PlayDialogWithUiOpen<ArmoryGemUse>());
    }

    /// <summary>The lord high enough for the piece; below, the notice names the level and false comes back.</summary>
    public static bool LevelAllows(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var required = gear.Data?.RequiredLevel ?? 0;
        if (LordLevel >= required)
        {
            return true;
        }

        UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(RequiredLevelKey), required));
        return false;
    }

    /// <summary>What both gear panels do on a reply of their own: the equip sound, or the enhancement's result.</summary>
    public static void Replied(UiBehaviour window, Packet? request)
    {
        switch (request)
        {
            case LordGearEquip:
                AudioSystem.Required.PlaySfx(ForgeGearWearing.EquipSound);
                break;
            case LordGearEnhance or LordGearEnhanceImmediately:
                ShowEnhanced(window, request);
                break;
        }
    }

    public static int LordLevel => My.User?.LordCenter.Active?.LevelupCenter.Level ?? 0;
}
