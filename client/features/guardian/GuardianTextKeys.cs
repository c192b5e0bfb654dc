namespace Varnis.Client;

/// <summary>The text keys the guardian's model and windows share.</summary>
public static class GuardianTextKeys
{
    public const string Level = "$str_ui_level_txt";
    public const string Unacquired = "$str_ui_unacquired";
    public const string GuardianLevelLock = "$str_ui_guardianskill_guardianlevel_lock2";
    public const string MaxLevelSkill = "$str_ui_maxlevel_skill";
}
