using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// A monster's speech bubble over it after it beat a march: one of its lines, closed after three seconds or by a tap,
/// like a march leader's bubble, whose template it shares.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(TroopTalk.TemplateName)]
public sealed class MonsterTalk : PlayingFieldUiBehaviour
{
    public const float ShownSeconds = 3f;

    // On the engine's unscaled clock, so the bubble's life follows the frames (and a test's clock), not the wall.
    private float _shownSince;

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyMonsterSquadRequired = true;
        BuddyAttached = true;
        AddButtonClickHandler(TroopTalk.Background, Close);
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

        SetLabelLocalString(TroopTalk.TalkText, monster.TalkString);
        SetLabelLocalString(TroopTalk.NameText, monster.VisualData.DisplayName ?? string.Empty);
        SetImage(TroopTalk.Picture, monster.VisualData.TalkIcon);
        _shownSince = EngineTime.UnscaledTime;
        Ticking = true;
        return true;
    }
}
