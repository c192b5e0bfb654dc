using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The shape of the commands that send one building job to the server: the request is chosen by the kind the super
/// building wraps, sent without the busy indicator, and the reply's outcome raises the job's events. A completion
/// sound and its flag follow only a request actually sent, and a failure takes the flag back, so the city's own
/// end sound is neither doubled nor lost.
/// </summary>
/// <remarks>Argument 0: the super building.</remarks>
public abstract class SuperBuildingCommand : Command
{
    private EndSound _sound;

    /// <summary>What the command plays once its request is sent.</summary>
    protected enum EndSound
    {
        None,
        LevelUpStart,
        LevelUpComplete,
        TearDownComplete,
    }

    protected virtual EndSound SoundAfterSending => EndSound.None;

    protected override void OnStart()
    {
        if (Arguments is not [SuperBuilding target, ..] || Request(target) is not { } packet)
        {
            Logger.WriteWarningLine("NO REQUEST FOR THE BUILDING.");
            Cancel();
            return;
        }

        OnOk += _ => Succeeded(target);
        OnCancel += _ =>
        {
            TakeBackSound();
            Failed(target);
        };
        var sent = SendAndWaitWithoutThrobber(
            packet,
            () =>
            {
                Replied(target);
                Ok();
            },
            CancelWithFailMessage,
            CancelWithFailMessage);
        if (sent)
        {
            PlaySound(SoundAfterSending);
        }
    }

    /// <summary>The request for the wrapped kind; none when the command serves no such kind (it then cancels).</summary>
    protected abstract Packet? Request(SuperBuilding target);

    /// <summary>Runs when the successful reply is handled, its records merged and not yet published.</summary>
    protected virtual void Replied(SuperBuilding target)
    {
    }

    protected virtual void Succeeded(SuperBuilding target)
    {
    }

    protected virtual void Failed(SuperBuilding target)
    {
    }

    /// <summary>The item and quantity of a speed-up (arguments 1 and 2); none when either is missing.</summary>
    protected (long StackableInstanceId, int Quantity)? SpeedUpItem =>
        Arguments is [_, Stackable stackable, int quantity, ..] ? (stackable.Record.InstanceId, quantity) : null;

    private void PlaySound(EndSound sound)
    {
        _sound = sound;
        switch (sound)
        {
            case EndSound.LevelUpStart:
                AudioSystem.Required.PlaySfx("audio/sfx/alert/building_levelup_start");
                break;
            case EndSound.LevelUpComplete:
                AudioSystem.Required.PlaySfx(BuildingEndSounds.LevelUpComplete);
                GameStateHelper.TempBuildingLevelUpEndSfx = true;
                break;
            case EndSound.TearDownComplete:
                AudioSystem.Required.PlaySfx(BuildingEndSounds.DemolishBuilding);
                GameStateHelper.TempBuildingTearDownEndSfx = true;
                break;
        }
    }

    private void TakeBackSound()
    {
        if (_sound == EndSound.LevelUpComplete)
        {
            GameStateHelper.TempBuildingLevelUpEndSfx = false;
        }
        else if (_sound == EndSound.TearDownComplete)
        {
            GameStateHelper.TempBuildingTearDownEndSfx = false;
        }
    }
}
