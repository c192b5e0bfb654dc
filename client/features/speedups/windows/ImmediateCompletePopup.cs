namespace Varnis.Client.UI;

/// <summary>
/// A popup that finishes a running job now for gold: the time left counting down each second, the price (or free),
/// and one closing button that sends the finish, or asks about the gold when it falls short. It closes by itself once
/// the job is over, and a press while its finish still waits for the reply does nothing. A member states its job, its
/// time, its price, its gold check and its command; the rest is here.
/// </summary>
public abstract class ImmediateCompletePopup : LobbyUiBehaviour
{
    public const string ImmediatelyButton = "sys_immeditely_button";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";
    public const string GoldIcon = "sys_gold_icon";
    public const string FreeKey = "$str_ui_free";

    private const string ClassSuffix = "ImmediateCompletePopup";

    private Command? _finishing;

    /// <summary>The popup's name in its log lines: "Popup&lt;job&gt;ImmediatelyComplete", from its class's name.</summary>
    public string LogName => "Popup" + (GetType().Name.EndsWith(ClassSuffix, StringComparison.Ordinal) ? GetType().Name[..^ClassSuffix.Length] : GetType().Name) + "ImmediatelyComplete";

    /// <summary>The job runs; once it does not, the popup closes.</summary>
    protected abstract bool Running { get; }

    protected abstract TimeSpan TimeLeft { get; }

    /// <summary>The gold that finishing now costs.</summary>
    protected abstract long Price { get; }

    /// <summary>The job may end free now: the price reads "free" and the gold is not checked.</summary>
    protected virtual bool Free => false;

    protected abstract bool GoldLacking { get; }

    /// <summary>True while the popup's finish waits for its reply (a member may count other requests of its job).</summary>
    protected virtual bool Waiting => _finishing is not null && ReferenceEquals(CommandSystem.Required.ActiveCommand, _finishing);

    /// <summary>What the popup needs of its opening and listens to, set once.</summary>
    protected abstract void Require();

    /// <summary>Finds the job at each opening; false refuses to open.</summary>
    protected abstract bool Bind();

    /// <summary>Plays the command that finishes the job; null when it could not start.</summary>
    protected abstract Command? Finish();

    /// <summary>The gold falls short: by default the shortage question, which may lead to the shop.</summary>
    protected virtual void AskForGold() => GoldShortagePopup.Ask();

    /// <summary>The building the popup is opened for; without one it says so under its own name.</summary>
    protected Building? OpenedFor(Building? building)
    {
        if (building is null)
        {
            Logger.WriteErrorLine(LogName + " ParameterCenter.Building is Null");
        }

        return building;
    }

    protected sealed override void OnInitialize()
    {
        Require();
        AddClosingButtonClickHandler(ImmediatelyButton, Press);
        SetImage(GoldIcon, "icon/point/gold");
        SubscribeEvents();
        OnShutdown += () => Ticking = false;
    }

    /// <summary>Subscribes the activation and the redraw, at every change and every second; a member may name its own handlers that call them.</summary>
    protected virtual void SubscribeEvents()
    {
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnTick += Redraw;
    }

    protected bool Activate()
    {
        if (!Bind())
        {
            return false;
        }

        Ticking = Running;
        return true;
    }

    protected void Redraw()
    {
        if (!Running)
        {
            Close();
            return;
        }

        SetLabelTimeString(RemainTimeText, TimeLeft);
        if (Free)
        {
            SetLabelText(RequireGoldText, Localized(FreeKey));
        }
        else
        {
            SetLabelGoldQuantity(RequireGoldText, Price);
        }
    }

    // With no job running, or its finish on the way, nothing is sent.
    private void Press()
    {
        if (!Running || Waiting)
        {
            return;
        }

        if (GoldLacking && !Free)
        {
            AskForGold();
            return;
        }

        _finishing = Finish();
    }
}
