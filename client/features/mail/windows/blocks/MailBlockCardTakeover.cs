/*
 * Shows a title card that changed hands, with its name in the grade's colour, a sentence with the
 * salary points and the card itself. Redraw looks the card up in the user title table by the key
 * in the context, and does nothing while no context is set.
 */
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A title card taken from or lost to the other side in battle, with the salary points it moved.</summary>
public sealed class MailBlockCardTakeover : SubUiBehaviour
{
    public const string CardNameText = "sys_card_name_txt";
    public const string TakeoverText = "sys_card_takeover_txt";
    public const string Card = "base_card";
    public const string TakeKey = "$str_mail_content_msg_battle_card_take";
    public const string TakenKey = "$str_mail_content_msg_battle_card_taken_real";

    public MailUserTitleStealContext? UserTitleStealContext { get; set; }

    /// <summary>
    /// Only Relic and Artisan have colours of their own; the rest, None included, share the last
    /// one.
    /// </summary>
    public static string GradeColor(UserTitleGradeType grade) => grade switch
    {
        UserTitleGradeType.Relic => "mail_cardname_relic",
        UserTitleGradeType.Artisan => "mail_cardname_artisan",
        _ => "lord_gear_rare_bg2",
    };

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (UserTitleStealContext is not { } steal)
        {
            return;
        }

        // A key missing from the table gives an empty name in the fallback colour and leaves the
        // card as it was, but the sentence is still written.
        var row = DataManager.Required.DataCaches.UserTitle.Find(steal.UserTitleDataKey);
        SetLabelLocalString(CardNameText, row?.Title ?? string.Empty);
        SetLabelColor(CardNameText, ColorTable.Color(GradeColor(row?.Grade ?? UserTitleGradeType.None)));
        // The points are formatted with digit grouping and no decimals, so 12500 reads 12,500 in
        // an English culture.
        SetLabelText(TakeoverText, steal.Steal ? TakeKey : TakenKey, MailTexts.Number(steal.ChangeSalaryPoint));
        if (row is not null)
        {
            Find<BaseCard>(Card)?.SetData(row, true);
        }
    }
}
