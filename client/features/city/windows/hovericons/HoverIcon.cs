using Varnis.Client.UI.Components;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>
/// A small window over a city building that shows what the building has ready: it follows the building's top anchor,
/// is shown exactly while its required conditions hold (the window's verification shuts it otherwise), and its OK
/// collects, asks for help or opens the building's window. A building presses it with <c>UiSystem.Ok</c> as a tap would.
/// </summary>
public abstract class HoverIcon : LobbyUiBehaviour
{
    public const string OkButton = "ok_button";
    public const string TypeImage = "sys_type_img";
    public const string MessageText = "sys_message_txt";
    public const string Root = "sys_root";
    public const string TouchTrigger = "touch";
    public const string GetSound = "audio/sfx/ui/ui_get";

    /// <summary>The sound of a tap on the icon.</summary>
    protected virtual string OkSound => DefaultClickAudioPath;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
        OkButtonAudioPath = OkSound;
        Require(ParameterCenter, Listener);
        OnOk += Pressed;
        OnUpdate += Redraw;
    }

    /// <summary>Sets the conditions the icon is shown under and the records whose changes redraw it.</summary>
    protected abstract void Require(UiBehaviourParameterCenter conditions, ObjectListener listener);

    /// <summary>Runs on a tap or a press; true closes the icon.</summary>
    protected abstract bool Pressed();

    /// <summary>Runs on opening and on every redraw, after the conditions held.</summary>
    protected virtual void Redraw()
    {
    }

    /// <summary>
    /// Plays the collecting or help command and closes; a cancelled command (the request failed) opens this icon again
    /// on the same anchor, so the player can try again.
    /// </summary>
    protected bool PlayAndClose<T>(Action<Command>? onOk, params object?[] args)
        where T : Command
    {
        var type = GetType();
        var buddy = Buddy;
        PlayCommand<T>(onOk, _ => UiSystem.Required.Open(type, buddy), args);
        return true;
    }

    /// <summary>The window the icon would open is not built yet: says so and stays.</summary>
    protected bool ContentNotReady()
    {
        UiSystem.Required.ShowContentNotReadyMessage();
        return false;
    }

    /// <summary>Flies the lord's experience star from <paramref name="origin"/> to the power display.</summary>
    protected void FlyExperienceFrom(Engine.Objects.SceneObject? origin)
    {
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo("lord/reward_exp", origin, null, null, ParticleMarkerContainer.FindByType(Data.ReceivingEffectType.Power));
        UiSystem.Required.Open<RewardParticleStar>(this);
    }
}
