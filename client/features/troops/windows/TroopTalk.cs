using Core;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A march leader's speech bubble over the march on the map: one of the leader's lines for a few seconds, ended early
/// by a tap or when the march speeds up or fights, closed at once when the march is gone.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(TemplateName)]
public sealed class TroopTalk : PlayingFieldUiBehaviour
{
    /// <summary>The bubble's template, shared with the monsters' bubble (the same picture, name and line).</summary>
    public const string TemplateName = "unit_talk_common";
    public const string TalkText = "sys_unit_talk";
    public const string NameText = "sys_unit_name";
    public const string Picture = "sys_unit_image";
    public const string Background = "sys_talk_bg";
    public const string EndTrigger = "end";

    private const float ShownSeconds = 3f;

    // On the engine's unscaled clock, so the bubble's life follows the frames (and a test's clock), not the wall.
    private float _shownSince;
    private string _currentTrigger = string.Empty;

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyHeroSquadRequired = true;
        Listener.HeroSquadListening = true;
        BuddyAttached = true;
        AddButtonClickHandler(Background, End);
        OnActivated += Activate;
        OnTick += () =>
        {
            if (EngineTime.UnscaledTime - _shownSince >= ShownSeconds && _currentTrigger != EndTrigger)
            {
                End();
            }
        };
        OnUpdate += () =>
        {
            if (ParameterCenter.BuddyHeroSquad is not { } squad)
            {
                Close();
                return;
            }

            if ((squad.ScheduleCenter.Acceleration || squad.ScheduleCenter.BattleDoing) && _currentTrigger != EndTrigger)
            {
                End();
            }
        };
    }

    private bool Activate()
    {
        var squad = ParameterCenter.BuddyHeroSquad;
        if (squad is not null && DataCaches?.Unit.Find(squad.Record.LeaderHeroDataKey) is { } leader)
        {
            SetLabelLocalString(TalkText, Line(leader, UiParameterContainer.UseLeaderRandomTalkString));
            SetLabelLocalString(NameText, leader.DisplayName ?? string.Empty);
            SetActive(Picture, true);
            SetImage(Picture, HeroPathData.GetHeroTalkImage(leader.ResourceKey));
        }
        else
        {
            SetLabelText(NameText, string.Empty);
            SetActive(Picture, false);
        }

        _currentTrigger = string.Empty;
        _shownSince = EngineTime.UnscaledTime;
        Ticking = true;
        return true;
    }

    /// <summary>A random one of the leader's three lines, or the first; the empty text without its lines.</summary>
    private string Line(UnitData leader, bool random)
    {
        if (DataCaches?.UnitTalkString.Find(leader.TalkStringKey) is not { } lines)
        {
            return string.Empty;
        }

        return (random ? MyRandom.Range(0, 3) : 0) switch
        {
            0 => lines.Talk1,
            1 => lines.Talk2,
            _ => lines.Talk3,
        };
    }

    // The template has no end animation to wait for, so the bubble closes as it ends; a second end does nothing.
    private void End()
    {
        if (_currentTrigger == EndTrigger)
        {
            return;
        }

        _currentTrigger = EndTrigger;
        SetAnimationTrigger(Background, EndTrigger);
        Close();
    }
}
