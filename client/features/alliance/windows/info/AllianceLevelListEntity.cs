using System.Globalization;
using Engine.Graphics;

namespace Varnis.Client.UI;

/// <summary>One row of the alliance level table: a level (the last one read "9+") and its member limit, highlighted for the player's level.</summary>
public sealed class AllianceLevelListEntity : SubUiBehaviour
{
    public const string HighlightImage = "sys_highlight_img";
    public const string BasicImage = "sys_basic_img";
    public const string LevelText = "sys_alliance_level_txt";
    public const string MemberText = "sys_alliance_member_txt";

    /// <summary>The level from which one row stands for every level above.</summary>
    public const int LastLevel = 9;

    private const int GoldColorIndex = 7;

    private int _level;
    private int _memberCount;

    public int Level => _level;

    public int MemberCount => _memberCount;

    public static string LevelLabel(int level) =>
        level == LastLevel ? string.Format(CultureInfo.InvariantCulture, "{0}+", level) : level.ToString(CultureInfo.InvariantCulture);

    public void AllianceLevelListEntitySetting(int level, int memberCount, bool isHighLight)
    {
        _level = level;
        _memberCount = memberCount;
        SetLabelText(LevelText, LevelLabel(level));
        SetLabelText(MemberText, memberCount.ToString(CultureInfo.InvariantCulture));
        HighLightEntityActive(isHighLight);
    }

    public void HighLightEntityActive(bool isActive)
    {
        SetActive(HighlightImage, isActive);
        SetActive(BasicImage, !isActive);
        var color = isActive ? ColorHelper.GetByIndex(GoldColorIndex) : Color.White;
        SetLabelColor(LevelText, color);
        SetLabelColor(MemberText, color);
    }
}
