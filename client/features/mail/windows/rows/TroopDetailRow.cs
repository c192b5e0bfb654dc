/*
 * Fills a troop or a trap row from one DivisionTroop; both row classes call Fill, with trap
 * choosing the names, icon and slot. Table data decides the header's look and the picture, while
 * the counts come from the record passed in, so they are written even for a key the troop table
 * does not know.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.UI.ArticleTroopDetailInfo;

namespace Varnis.Client.UI;

/// <summary>What the troop and trap rows of a battle detail share: the category header and the counts.</summary>
internal static class TroopDetailRow
{
    public static void Fill(SubUiBehaviour row, bool troopChanged, DivisionTroop troop, bool trap)
    {
        var data = DataManager.Required.DataCaches.Troop.Find(troop.DataKey);
        // The header is shown only on the first row of a section; MailDetailUserInformation works
        // out troopChanged when it orders the rows.
        row.SetActive(StartBackground, troopChanged);
        row.SetActive(SubTypeContents, troopChanged);
        if (data is not null)
        {
            var color = ColorTable.Color(TroopPathData.GetTroopTypeColor(data.TroopType));
            row.SetImageColor(MainBackground, color);
            row.SetImageColor(StartBackground, color);
            row.SetLabelLocalString(SubTypeName, trap ? TrapPathData.GetTroopTypeLocaleName(data.TroopType) : TroopPathData.GetTroopTypeLocaleName(data.TroopType));
            // A report names its kinds by key: a key whose row is of the other family (a troop listed as a trap) has no picture.
            if (trap && IsTrap(data.TroopType))
            {
                row.SetImage(SubTypeIcon, TrapPathData.GetTroopTypeIcon(data.TroopType));
                row.Find<BaseTrapSlot>(ArticleTrapDetailInfo.Slot)?.Set(data);
            }
            else if (!trap && IsTroop(data.TroopType))
            {
                row.SetImage(SubTypeIcon, TroopPathData.GetTroopTypeIcon(data.TroopType));
                row.Find<BaseTroopSlot>(Slot)?.Set(data);
            }
        }

        // The starting count is a sum: 10 dead, 5 wounded and 85 left make 100.
        row.SetLabelPlainText(InitialCount, Count(troop.DeathCount + troop.WoundedCount + troop.Count));
        row.SetLabelPlainText(KillCount, Count(troop.KillCount));
        row.SetLabelPlainText(DeathCount, Count(troop.DeathCount));
        row.SetLabelPlainText(InjuryCount, trap ? "-" : Count(troop.WoundedCount));
        row.SetLabelPlainText(SurvivalCount, Count(troop.Count));
    }

    private static bool IsTrap(TroopType type) => type is TroopType.AntiPersonnelTrap or TroopType.AntiSiegeWeaponTrap;

    /// <summary>
    /// A type is a troop when TroopPathData gives it a non-empty colour, so a new troop kind needs
    /// a colour there before its picture appears.
    /// </summary>
    private static bool IsTroop(TroopType type) => TroopPathData.GetTroopTypeColor(type).Length > 0;

    private static string Count(long value) => value.ToString(CultureInfo.InvariantCulture);
}
