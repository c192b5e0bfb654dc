/*
 * Draws the part that card windows share, writing to controls by the names CardInfo defines, so a
 * window passed in needs controls with those names.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What every card information window shows alike: the name and grade in the grade's colour, the picture and the salary.</summary>
public static class CardFace
{
    public static void Draw(UiControlBehaviour window, UserTitleData title)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(title);
        // Antique falls under the default, as would any grade without a case of its own.
        var colour = ColorTable.Color(title.Grade switch
        {
            UserTitleGradeType.Relic => "lord_gear_legendary_bg2",
            UserTitleGradeType.Artisan => "lord_gear_unique_bg2",
            _ => "lord_gear_rare_bg2",
        });
        // Title and grade are passed as text keys to be localized, while the salary below is a
        // finished number.
        window.SetLabelLocalString(CardInfo.NameText, title.Title ?? string.Empty);
        window.SetLabelColor(CardInfo.NameText, colour);
        window.SetLabelLocalString(CardInfo.GradeText, "$str_ui_cardbook_tab_" + title.Grade.ToString().ToLowerInvariant());
        window.SetLabelColor(CardInfo.GradeText, colour);
        window.SetImage(CardInfo.Picture, title.ImagePath);
        window.SetLabelText(CardInfo.SalaryText, title.SalaryPoint.ToString("N0", CultureInfo.CurrentCulture));
    }
}
