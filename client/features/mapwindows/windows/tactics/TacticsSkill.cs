/*
 * Runs the recall row: a tap goes through Recall, which either shows a refusal or sends the
 * withdraw request, and the notice of success waits for that request's reply. DrawTime keeps the
 * cooldown cover in step with the end time in the castle's record. The owner has to set Castle,
 * since without one no cooldown is drawn or tested.
 */
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The tactics menu's recall of every march at once, with its cooldown over it: refused during the cooldown or with
/// no march out; the success notice follows the server's reply.
/// </summary>
public sealed class TacticsSkill : SubUiBehaviour
{
    public const string SkillButton = "sys_skill_btn";
    public const string RemainTime = "sys_remain_time";
    public const string RemainText = "sys_remain_time_txt";
    public const string RecallSuccessKey = "$str_ui_recall_success";
    public const string RecallCooldownKey = "$str_ui_recall_impossible_cooltime";
    public const string RecallNoTroopKey = "$str_ui_recall_impossible_no_troop";
    public const string CoverKey = "$str_ui_msg_toast_disable_cooltime";
    public const string ErrorSound = "audio/sfx/alert/error";
    public const string RecallPicture = "ui/field/recall_all";

    private readonly TacticsRemainTimes _times = new();
    private Castle? _castle;

    public Castle? Castle
    {
        get => _castle;
        set => _castle = value;
    }

    protected override void OnInitialize()
    {
        Listener.CastleListening = true;
        AddButtonClickHandler(SkillButton, Recall);
        // The cover lies over the skill button, so taps during the cooldown land here and not in
        // Recall.
        AddButtonClickHandler(RemainTime, () => UiSystem.Required.ShowMessage(CoverKey));
        OnActivated += () =>
        {
            SetImage("sys_skill_img", RecallPicture);
            return true;
        };
        OnUpdate += () =>
        {
            // Forgets the seconds last shown, so the following draw writes cover and label again
            // even when the number is unchanged.
            _times.Reset();
            DrawTime();
        };
        OnDraw += DrawTime;
        OnRequestSucceeded += packet =>
        {
            if (packet is AllHeroSquadWithdrawImmediately)
            {
                UiSystem.Required.ShowMessage(RecallSuccessKey);
            }
        };
    }

    private void DrawTime()
    {
        if (_castle is { } castle)
        {
            _times.Draw(this, 0, RemainTime, RemainText, castle.Record.AllSquadWithdrawImmediatelyCoolTime);
        }
    }

    private void Recall()
    {
        // Tested here as well, because the cover only changes when it is drawn. The cooldown comes
        // before the march test, so its message wins when both apply.
        if (_castle is { } castle && TacticsRemainTimes.Left(castle.Record.AllSquadWithdrawImmediatelyCoolTime) > TimeSpan.Zero)
        {
            UiSystem.Required.ShowMessage(RecallCooldownKey);
            return;
        }

        // Comparing with true lets a missing user count as having no march out.
        if (My.User?.HeroSquadCenter.All.Any() == true)
        {
            Send(new AllHeroSquadWithdrawImmediately());
            return;
        }

        PlaySound(ErrorSound);
        UiSystem.Required.ShowMessage(RecallNoTroopKey);
    }
}
