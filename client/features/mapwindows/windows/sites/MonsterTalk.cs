using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>A monster's speech bubble over it after it beat a march: one of its lines, closed after three seconds.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName("unit_talk_common")]
public sealed class MonsterTalk : PlayingFieldUiBehaviour
{
    public const string TalkText = "sys_unit_talk";
    public const string NameText = "sys_unit_name";
    public const string Picture = "sys_unit_image";
    public const float ShownSeconds = 3f;

    // On the engine's unscaled clock, so the bubble's life follows the frames (and a test's clock), not the wall.
    private float _shownSince;

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyMonsterSquadRequired = true;
        BuddyAttached = true;
        OnActivated += Activate;
        OnTick += () =>
        {
            if (EngineTime.UnscaledTime - _shownSince >= ShownSeconds)
            {
                Close();
            }
        };
    }

    private bool Activate()
    {
        if (ParameterCenter.BuddyMonsterSquad is not { } monster)
        {
            return false;
        }

        SetLabelLocalString(TalkText, monster.TalkString);
        SetLabelLocalString(NameText, monster.VisualData.DisplayName ?? string.Empty);
        SetImage(Picture, monster.VisualData.TalkIcon);
        _shownSince = EngineTime.UnscaledTime;
        Ticking = true;
        return true;
    }
}
