using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The texts the enhance page's title and information panel share.</summary>
public static class ForgeEnhanceTexts
{
    public const string NeedLevelKey = "$str_ui_Armory_Notice_RequiredLv";

    public static string Name(LordGear gear) => LocaleStringSystem.Text(gear?.Data?.DisplayName ?? string.Empty);

    /// <summary>The name, a blank, and "+N" from level 1 on (nothing after the blank at level 0).</summary>
    public static string NameAt(LordGear gear, int level) =>
        Name(gear) + " " + (level >= 1 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty);

    /// <summary>The lord level the piece asks, white when the lord has it and red below it.</summary>
    public static void DrawNeedLevel(UiControlBehaviour control, string label, int requiredLevel)
    {
        ArgumentNullException.ThrowIfNull(control);
        var text = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(NeedLevelKey), requiredLevel);
        var level = My.User?.LordCenter.Active?.LevelupCenter.Level ?? 0;
        if (level >= requiredLevel)
        {
            control.SetLabelText(label, text);
        }
        else
        {
            control.SetLabelText(label, text, new ColorCode("lacked"));
        }
    }
}
