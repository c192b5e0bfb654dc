using Core;

namespace Varnis.Client;

/// <summary>A small part of a player's model that looks up other managers for its owner; it keeps nothing of its own.</summary>
public abstract class UserCenterBase
{
    protected UserCenterBase(User owner, IReporter? reporter)
    {
        Owner = owner;
        Logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, TypeNames.Of(GetType())), reporter);
    }

    public User Owner { get; }

    public Logging Logger { get; }

    protected static Managers Managers => GameManager.Required.Managers ?? throw new InvalidOperationException("No game manager runs in this engine instance.");
}
