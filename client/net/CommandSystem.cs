using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>Runs the user's commands one at a time: at most one active command and one chosen to follow it.</summary>
public sealed class CommandSystem : Behaviour
{
    private static readonly SingleInstance<CommandSystem> Single = new();

    private Logging _logger = new(nameof(CommandSystem));
    private Command? _active;
    private Func<Command>? _nextAction;

    public static CommandSystem? Instance => Single.Current;

    /// <summary>The command runner, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static CommandSystem Required => Single.Require(StartUpLayer.Network);

    /// <summary>True while a command is active (set and not destroyed).</summary>
    public bool Active => _active is { IsDestroyed: false };

    /// <summary>The active command, if any.</summary>
    public Command? ActiveCommand => Active ? _active : null;

    public bool IsActive<T>()
        where T : Command => Active && _active is T;

    /// <summary>The back key may stop the active command.</summary>
    public bool CanStop() => Active && !_active!.BackButtonIgnored;

    /// <summary>Starts a <typeparamref name="T"/>; refused (null) while another command is active.</summary>
    public T? Play<T>(params object?[] args)
        where T : Command
    {
        if (Active)
        {
            _logger.WriteWarningLine(_active!.GetType().Name + " IS ALREADY ACTIVATED.");
            return null;
        }

        _logger.WriteDebugLine("PLAY.");
        var command = CreateNew<T>(args);
        _active = command;
        command.OnDestroyed += Terminate;
        return command;
    }

    /// <summary>Stops the active command, if any, and starts a <typeparamref name="T"/>.</summary>
    public T ForcedPlay<T>(params object?[] args)
        where T : Command
    {
        if (Active && _active!.Alive)
        {
            _logger.WriteWarningLine("FORCEDPLAY STOP " + _active.GetType().Name + " => " + typeof(T).Name + ".");
        }

        Stop();
        return Play<T>(args)!;
    }

    public void Stop()
    {
        var command = _active;
        _active = null;
        if (command is { IsDestroyed: false, Alive: true })
        {
            _logger.WriteDebugLine("STOP.");
            command.Cancel();
        }
    }

    public void Ok()
    {
        if (Active)
        {
            var command = _active!;
            _active = null;
            command.Ok();
        }
    }

    /// <summary>Chooses the command that follows <paramref name="active"/>, which must have ended.</summary>
    public void Next<T>(Command active, object?[] args)
        where T : Command
    {
        ArgumentNullException.ThrowIfNull(active);
        if (active.Alive)
        {
            throw new InvalidOperationException(active.GetType().Name + " is still running; choose the next command once it has ended.");
        }

        _nextAction = () => CreateNew<T>(args);
    }

    /// <summary>Called when a played command is destroyed: the chosen next command, if any, becomes the active one.</summary>
    public void Terminate(Command command)
    {
        if (!ReferenceEquals(command, _active))
        {
            return;
        }

        if (_nextAction is { } next)
        {
            _nextAction = null;
            var following = next();
            _active = following;
            following.OnDestroyed += Terminate;
        }
        else
        {
            _active = null;
        }
    }

    /// <summary>Makes the command's object (named after its class) under this service's object.</summary>
    public T CreateNew<T>(object?[] args)
        where T : Command
    {
        var sceneObject = new SceneObject(typeof(T).Name, SceneObject);
        var command = sceneObject.AddComponent<T>();
        command.Arguments = args;
        return command;
    }

    protected override void Awake()
    {
        if (Single.Claim(this))
        {
            _logger = new Logging(nameof(CommandSystem), Log.Instance);
            _logger.WriteDebugLine("INITIALIZED.");
        }
    }

    protected override void OnDestroy() => Single.Release(this);
}
