namespace Varnis.Client.UI;

/// <summary>What the settings rows share: a choice shows its active label while it is on and its inactive one otherwise.</summary>
public abstract class SettingRow : SubUiBehaviour
{
    protected void ShowState(string activeLabel, string inactiveLabel, bool isOn)
    {
        SetActive(activeLabel, isOn);
        SetActive(inactiveLabel, !isOn);
    }

    protected void SetChoiceName(string activeLabel, string inactiveLabel, string text)
    {
        SetLabelText(activeLabel, text);
        SetLabelText(inactiveLabel, text);
    }
}
