using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Asks before an item replaces an effect that still runs (the castle shield, the scout block or a buff of the same
/// timer group), with the effect's name and its time left counting down; closes by itself when the effect ends.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class EffectReplaceNoticePopup : PlayingFieldUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string OkText = "sys_ok_txt";
    public const string BodyText = "sys_body_txt";
    public const string RemainedTime = "sys_remained_time";
    public const string OkButton = "sys_ok_btn";
    public const string CancelButton = "sys_cancel_btn";

    private bool _ok;
    private DateTime _beginTime;
    private DateTime _endTime;

    /// <summary>True only when the player confirmed (the window's own <c>Ok</c> is the confirming action).</summary>
    public bool Confirmed => _ok;

    private static Stackable? Item => UiParameterContainer.Item;

    public string BuffName => Item?.Type switch
    {
        StackableEffecType.ShieldCastle => LocaleStringSystem.Text("$str_ui_item_protect"),
        StackableEffecType.PreventScout => LocaleStringSystem.Text("$str_ui_item_block"),
        StackableEffecType.Buff => LocaleStringSystem.Text(RunningBuff?.Data?.DisplayName ?? string.Empty),
        _ => NotImplemented(),
    };

    private Buff? RunningBuff => Item is { } item ? ItemBuffs.RunningOfSameGroup(item) : null;

    /// <summary>A span as minutes and seconds under an hour, with hours under a day, else with days ("02d 03:04:05").</summary>
    public static string GetTimeString(TimeSpan span)
    {
        var shown = span < TimeSpan.Zero ? TimeSpan.Zero : span;
        if (span.TotalHours < 1)
        {
            return shown.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        }

        return span.TotalDays < 1
            ? shown.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)
            : shown.ToString(@"dd\.hh\:mm\:ss", CultureInfo.InvariantCulture).Replace(".", "d ", StringComparison.Ordinal);
    }

    protected override void OnInitialize()
    {
        AddClosingButtonClickHandler(OkButton, () => _ok = true);
        AddClosingButtonClickHandler(CancelButton, () => _ok = false);
        OnActivated += RemainTimeNoticePopup_OnActivated;
        OnDraw += RemainTimeNoticePopup_OnDraw;
    }

    private bool RemainTimeNoticePopup_OnActivated()
    {
        _ok = false;
        SetLabelLocalString(TitleText, "$str_common_warning");
        SetLabelLocalString(OkText, "$str_embed_confirm");
        SetLabelLocalString(BodyText, "$str_ui_msg_replace_effect");
        var castle = My.Castle?.Record;
        switch (Item?.Type)
        {
            case StackableEffecType.ShieldCastle when castle is not null:
                (_beginTime, _endTime) = CastleEffects.ShieldTimes();
                break;
            case StackableEffecType.PreventScout when castle is not null:
                (_beginTime, _endTime) = CastleEffects.ScoutBlockTimes();
                break;
            case StackableEffecType.Buff when RunningBuff is { } buff:
                (_beginTime, _endTime) = (buff.Record.BeginTime, buff.Record.EndTime);
                break;
        }

        return true;
    }

    private void RemainTimeNoticePopup_OnDraw()
    {
        var now = TimeHelper.UtcNow;
        if (now >= _endTime)
        {
            Close();
            return;
        }

        var remaining = (_endTime - _beginTime) - (now - _beginTime);
        SetLabelText(RemainedTime, "(" + BuffName + "-" + GetTimeString(remaining) + ")");
    }

    private string NotImplemented()
    {
        Logger.WriteExceptionLine("NOT IMPLEMENTATION.");
        return string.Empty;
    }
}
