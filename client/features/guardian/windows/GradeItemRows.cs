namespace Varnis.Client.UI;

/// <summary>The grade items a reset gives back, as rows of a list.</summary>
internal static class GradeItemRows
{
    public static void Fill(UiBehaviourList list, string container, IEnumerable<GuardianGradeItem> items)
    {
        list.Clear<GuardianSkillGradeResetEntry>(container);
        foreach (var entry in items)
        {
            list.Add<GuardianSkillGradeResetEntry>(container, row => row.Set(entry.Item, entry.Amount));
        }
    }
}
