namespace Varnis.Client;

/// <summary>
/// The guardian's acquired skills and their power. It also tells each level change of the guardian; the level it
/// remembers starts at 0, so the first publishing of a guardian tells its level once.
/// </summary>
public sealed class GuardianSkillCenter
{
    private readonly Guardian _owner;
    private long _lastLevel;

    public GuardianSkillCenter(Guardian owner)
    {
        _owner = owner;
        owner.OnRecordChanged += OnRecordChanged;
    }

    public event Action<Guardian>? OnLevelChanged;

    public IEnumerable<GuardianSkill> AllAcquire =>
        (GameManager.Required.Managers.GuardianSkillManager.FindAllByInstanceId(_owner.Record.InstanceId) ?? []).Where(skill => skill.Record.Level > 0);

    public long TotalPower => AllAcquire.Sum(skill => skill.Power);

    private void OnRecordChanged(Guardian guardian)
    {
        if (guardian.Record.Level != _lastLevel)
        {
            _lastLevel = guardian.Record.Level;
            OnLevelChanged?.Invoke(guardian);
        }
    }
}
