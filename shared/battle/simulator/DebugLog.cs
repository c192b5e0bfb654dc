namespace Varnis.Shared.BattleSimulator;

/// <summary>The text lines of one simulated battle, shared by its sides, groups and stacks.</summary>
public sealed class DebugLog
{
    public List<string> OutputText = [];

    public List<string> All => OutputText;

    public void WriteLine(string log) => OutputText.Add(log);

    public void Clear() => OutputText.Clear();
}
