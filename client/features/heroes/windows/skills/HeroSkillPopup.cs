using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The hero's captain skills: the points spent and still usable, one point added per click with the value it brings
/// counting up, and every spent point bought back with a reset item or gold. Rows draw the records, so a refused add
/// or reset leaves them as the world has them.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSkillPopup : HeroStatusUiBehaviour
{
    public const string SkillList = "sys_skill_position";
    public const string CloseButton = "sys_close_btn";
    public const string ConsumedText = "sys_consume_sp_text";
    public const string UsableText = "sys_usable_sp";
    public const string PowerText = "sys_hero_power_text";
    public const string ResetButton = "sys_reset_btn";
    public const string ActiveReset = "sys_active_reset";
    public const string InactiveReset = "sys_unactive_reset";
    public const string ValuePopup = "sys_skill_point_display_prefab";
    public const string ValueNameText = "sys_option_name_txt";
    public const string ValueText = "sys_skill_value_txt";
    public const string ConsumedKey = "$str_ui_consume_sp";
    public const string NothingToResetKey = "$str_ui_toast_hero_skll_reset_impossible";
    public const string RequestFailedKey = "$str_msg_error_request_failed";

    /// <summary>The value pop-up waits this long after a click, counts up over half a second and goes after 1.5 s.</summary>
    public const float ValueDelaySeconds = 0.8f;
    public const float ValueCountSeconds = 0.5f;
    public const float ValueShownSeconds = 1.5f;

    private Routine? _valueRoutine;

    public IReadOnlyList<HeroSkillListEntry> AllEntries => [.. List.GetAllEntries<HeroSkillListEntry>(SkillList).Where(static row => row.SceneObject.ActiveSelf)];

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        Listener.UserTitleListening = true;
        Listener.IndicatorListening = true;
        AddButtonClickHandler(CloseButton, Close);
        AddButtonClickHandler(ResetButton, OnClickReset);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestFailed += Refused;
        OnClose += () =>
        {
            StopValuePopup();
            return true;
        };
    }

    private bool Activate()
    {
        StopValuePopup();
        List.Clear<HeroSkillListEntry>(SkillList);
        if (UiParameterContainer.Hero is not { } hero)
        {
            return true;
        }

        var keys = DataManager.Instance?.DataCaches.HeroAbilityGroup.Find(hero.UnitData?.CaptainSkill ?? 0)?.AbilityKeys ?? [];
        foreach (var ability in keys.Select(key => hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == key)).OfType<HeroAbility>())
        {
            List.Add<HeroSkillListEntry>(SkillList, row =>
            {
                row.HeroAbility = ability;
                row.OnTrySkillPointAdd -= ShowAddedValue;
                row.OnTrySkillPointAdd += ShowAddedValue;
                row.OnRequestFailed -= RowRefused;
                row.OnRequestFailed += RowRefused;
            })?.Open();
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

        SetLabelText(ConsumedText, ConsumedKey, hero.Record.ConsumedSp.ToString(CultureInfo.CurrentCulture));
        SetLabelText(UsableText, hero.RemainSp.ToString(CultureInfo.CurrentCulture));
        SetLabelText(PowerText, hero.Power.ToString("N0", CultureInfo.CurrentCulture));
        SetActive(ActiveReset, hero.Record.ConsumedSp > 0);
        SetActive(InactiveReset, hero.Record.ConsumedSp <= 0);
        if (IndicatorSystem.Instance is { QuestSatisfied: true } indicators)
        {
            indicators.ConfirmIndicator(HeroSkillListEntry.IndicatorKey);
        }

        UpdateIndicator();
    }

    /// <summary>The quest guide points at the second skill, the one the guided quest asks to raise.</summary>
    public void UpdateIndicator()
    {
        var shown = IndicatorSystem.Instance?.IsShowIndicator(HeroSkillListEntry.IndicatorKey) ?? false;
        var rows = AllEntries;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SetQuestIndicator(shown && i == 1);
        }
    }

    private void OnClickReset()
    {
        if (UiParameterContainer.Hero is not { } hero)
        {
            return;
        }

        if (hero.Record.ConsumedSp < 1)
        {
            UiSystem.Instance?.ShowMessage(NothingToResetKey);
            return;
        }

        var offer = HeroSkillResetOffer.For(My.User, DataManager.Instance?.DataCaches.Stackable.Values.AsEnumerable() ?? []);
        UiParameterContainer.OkLocaleStringKey = offer.ButtonText;
        UiParameterContainer.UseGold = offer.UsesGold;
        OpenDialog<SpResetConfirmPopup>(confirm =>
        {
            if (!confirm.Confirmed)
            {
                return;
            }

            if (offer.Item is { } item)
            {
                Send(new HeroSkillPointReset { HeroInstanceId = hero.Record.InstanceId, StackableInstanceId = item.Record.InstanceId });
            }
            else if (offer.GoldLacks)
            {
                CashShopWindow.Show();
            }
            else
            {
                Send(new HeroSkillPointResetByPurchase { HeroInstanceId = hero.Record.InstanceId });
                ShowReset(hero);
            }
        });
    }

    // Ahead of the reply every row stands at nothing spent, with all the hero's points usable again.
    private void ShowReset(Hero hero)
    {
        var rows = AllEntries;
        var total = rows.Sum(static row => row.HeroAbility?.Record.Sp ?? 0) + hero.RemainSp;
        foreach (var row in rows)
        {
            row.UpdateInfo();
            row.UpdateSkillInfo(0, 1, total);
        }
    }

    private void ShowAddedValue(HeroSkillListEntry row, int currentSp, int nextSp)
    {
        if (row.HeroAbility is not { } ability)
        {
            return;
        }

        StopValuePopup();
        _valueRoutine = StartRoutine(CountUp(ability, currentSp, nextSp));
    }

    private IEnumerator CountUp(HeroAbility ability, int currentSp, int nextSp)
    {
        yield return new WaitForSeconds(ValueDelaySeconds);
        SetActive(ValuePopup, true);
        SetLabelText(ValueNameText, HeroHeroAbilityCenter.GetAbilityDisplayName(ability.Data));
        for (var shown = 0f; shown < ValueShownSeconds; shown += EngineTime.DeltaTime)
        {
            var rate = Math.Min(1f, shown / ValueCountSeconds);
            SetLabelText(ValueText, HeroHeroAbilityCenter.GetAbilityStringByData(ability.Data, currentSp, nextSp, rate));
            yield return null;
        }

        SetActive(ValuePopup, false);
        _valueRoutine = null;
    }

    private void StopValuePopup()
    {
        StopRoutine(_valueRoutine);
        _valueRoutine = null;
        SetActive(ValuePopup, false);
    }

    // A refused point brought nothing: its value does not count up, and its row already drew the records again.
    private void RowRefused(ReplyPacket reply) => StopValuePopup();

    // A refused reset: every row shows the records again.
    private void Refused(ReplyPacket reply)
    {
        UiSystem.Instance?.ShowMessage(RequestFailedKey);
        foreach (var row in AllEntries)
        {
            row.Redraw();
        }
    }
}
