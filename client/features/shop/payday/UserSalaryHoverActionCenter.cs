using Core;

namespace Varnis.Client;

/// <summary>The collected salary's gold flight: the payday window subscribes to it, the collect command plays it.</summary>
public sealed class UserSalaryHoverActionCenter(UserSalary owner, IReporter? reporter)
{
    public event Action? OnPlayAcquireAnimation;

    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(UserSalaryHoverActionCenter)), reporter);

    /// <summary>The subscribed handlers; setting one subscribes it at most once.</summary>
    public Action? AcquireAnimation
    {
        get => OnPlayAcquireAnimation;
        set
        {
            OnPlayAcquireAnimation -= value;
            OnPlayAcquireAnimation += value;
        }
    }

    /// <summary>A collected salary whose gold flight has not been played yet.</summary>
    public bool Pending { get; set; }

    public void PlayAcquireAnimation() => OnPlayAcquireAnimation?.Invoke();
}
