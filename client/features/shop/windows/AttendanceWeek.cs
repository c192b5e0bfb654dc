namespace Varnis.Client.UI;

/// <summary>
/// The weekly attendance window: it opens by itself while a login reward waits, and hands over to the game
/// platform's image notices when it closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AttendanceWeek : MainUiBehaviour
{
    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        OnClose += () =>
        {
            CommandSystem.Instance?.Play<ImageNotice>();
            return true;
        };
    }

    /// <summary>A login reward of the local player can be taken now.</summary>
    public static bool Due => My.LoginReward?.RewardCenter.Receivable == true;
}
