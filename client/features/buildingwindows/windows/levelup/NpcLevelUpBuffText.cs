/*
 * Writes one buff row's name and its two values into three labels. Each public setter turns a buff
 * key into a fixed Korean name and passes it with the value texts to Set, which writes them as
 * given.
 */
namespace Varnis.Client.UI;

/// <summary>A buff a camp or producer level raises: its fixed name, the value now and the value after the level.</summary>
public sealed class NpcLevelUpBuffText : SubUiBehaviour
{
    public const string NameText = "sys_buff_name_txt";
    public const string CurrentText = "sys_current_buff_txt";
    public const string NextText = "sys_next_buff_txt";

    /// <summary>
    /// The match is exact and case-sensitive, and an unlisted key gives an empty name while both
    /// values still appear.
    /// </summary>
    public void SetBarracksData(string buffType, string current, string next) => Set(buffType switch
    {
        "badge" => "휘장 슬롯",
        "troop" => "소환 최대치",
        "cure" => "치유 최대치",
        _ => string.Empty,
    }, current, next);

    public void SetResourceProducerData(string buffType, string current, string next) => Set(buffType switch
    {
        "food" => "식량 보유량",
        "wood" => "목재 보유량",
        "silver" => "은 보유량",
        "iron" => "철 보유량",
        "stone" => "석재 보유량",
        _ => string.Empty,
    }, current, next);

    private void Set(string name, string current, string next)
    {
        SetLabelPlainText(NameText, name);
        SetLabelPlainText(CurrentText, current);
        SetLabelPlainText(NextText, next);
    }
}
