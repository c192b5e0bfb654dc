using System.Collections;

namespace Varnis.Client;

/// <summary>The hero status scene: one hero shown full screen.</summary>
public class HeroStatusSubScene : SubScene
{
    private HeroHandlerBehaviour? _heroHandler;

    public override string FileName => "scene/hero_status";

    public HeroHandlerBehaviour? HeroHandler => _heroHandler;

    /// <summary>Plays <typeparamref name="T"/> with <paramref name="args"/>, calling back on its success or cancellation.</summary>
    public void PlayCommand<T>(Action<T>? onOk, Action<T>? onCancel, params object?[] args)
        where T : Command
    {
        var command = CommandSystem.Instance!.ForcedPlay<T>(args);
        if (onOk is not null)
        {
            command.OnOk += played => onOk((T)played);
        }

        if (onCancel is not null)
        {
            command.OnCancel += played => onCancel((T)played);
        }
    }

    public void StopCommand() => CommandSystem.Instance?.Stop();

    public override void Enter()
    {
        base.Enter();
        PlayCommand<HeroStatus>(null, null, this);
    }

    public override IEnumerator BuildAsync()
    {
        _heroHandler = FindOrAddBehaviour<HeroHandlerBehaviour>("hero_handler_behaviour");
        yield break;
    }
}
