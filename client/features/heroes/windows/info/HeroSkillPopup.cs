/*
 * Lists the captain skills of the hero in UiParameterContainer and asks the server for points.
 * Activate rebuilds the rows, and each row raises its add event into TryAdd, which checks the
 * remaining points and sends a request. Nothing is changed locally: the totals here and the rows
 * redraw on updates.
 */
using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The hero's captain skills: the points spent and still usable, and one point added per click. Rows always draw the
/// records, so a refused add leaves them as the world has them.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSkillPopup : HeroStatusUiBehaviour
{
    public const string SkillList = "sys_skill_position";
    public const string CloseButton = "sys_close_btn";
    public const string ConsumedText = "sys_consume_sp_text";
    public const string UsableText = "sys_usable_sp";
    public const string PowerText = "sys_hero_power_text";
    public const string NeedMorePointsKey = "$str_ui_toast_hero_need_more_sp";
    public const string RequestFailedKey = "$str_msg_error_request_failed";

    public IReadOnlyList<HeroSkillListEntry> AllEntries => [.. List.GetAllEntries<HeroSkillListEntry>(SkillList).Where(static row => row.SceneObject.ActiveSelf)];

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        AddButtonClickHandler(CloseButton, Close);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestFailed += _ => UiSystem.Instance?.ShowMessage(RequestFailedKey);
    }

    private bool Activate()
    {
        // Cleared first, since the popup can be activated again and would otherwise list skills
        // twice.
        List.Clear<HeroSkillListEntry>(SkillList);
        if (UiParameterContainer.Hero is { } hero)
        {
            // Missing unit data, group or data manager ends in an empty list, and the popup still
            // opens.
            var keys = DataManager.Instance?.DataCaches.HeroAbilityGroup.Find(hero.UnitData?.CaptainSkill ?? 0)?.AbilityKeys ?? [];
            // Rows follow the group's key order, not the order of the hero's abilities. A key the
            // hero has no ability for gives null, which OfType drops.
            foreach (var ability in keys.Select(key => hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == key)).OfType<HeroAbility>())
            {
                List.Add<HeroSkillListEntry>(SkillList, row =>
                {
                    row.HeroAbility = ability;
                    // Removing before adding keeps one subscription even if the row instance is
                    // reused; two would send two requests per click.
                    row.OnTrySkillPointAdd -= TryAdd;
                    row.OnTrySkillPointAdd += TryAdd;
                })?.Open();
            }
        }

        Redraw();
        return true;
    }

    private void Redraw()
    {
        if (UiParameterContainer.Hero is not { } hero)
        {
            return;
        }

        SetLabelText(ConsumedText, hero.Record.ConsumedSp.ToString(CultureInfo.CurrentCulture));
        SetLabelText(UsableText, hero.RemainSp.ToString(CultureInfo.CurrentCulture));
        SetLabelText(PowerText, hero.Power.ToString("N0", CultureInfo.CurrentCulture));
    }

    private void TryAdd(HeroAbility ability)
    {
        if (UiParameterContainer.Hero is not { } hero)
        {
            return;
        }

        // With 0 points left the player gets a message and no request is sent.
        if (hero.RemainSp < 1)
        {
            UiSystem.Instance?.ShowMessage(NeedMorePointsKey);
            return;
        }

        SendAndWait(new HeroSkillPointAdd { HeroInstanceId = hero.Record.InstanceId, HeroAbilityInstanceId = ability.Record.InstanceId, AddPoint = 1 });
    }
}
