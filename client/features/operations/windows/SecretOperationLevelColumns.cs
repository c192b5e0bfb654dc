using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A level row as the level popups show it: its level, its refill count and which grade columns it fills.</summary>
internal static class SecretOperationLevelColumns
{
    public const string LevelFormat = "Lv. {0}";

    public static void Write(UiBehaviour popup, SecretOperationLevelData? row, string levelText, string countText, string list)
    {
        popup.SetLabelPlainText(levelText, string.Format(System.Globalization.CultureInfo.CurrentCulture, LevelFormat, row?.Level ?? 0));
        popup.SetLabelPlainText(countText, (row?.OperationRefillAmount ?? 0).ToString(System.Globalization.CultureInfo.CurrentCulture));
        if (popup.Find(list) is not { } container)
        {
            return;
        }

        // The i-th label of the list stands for grade column i; labels beyond the row's columns stay as they are.
        var labels = container.GetComponentsInChildren<TextLabel>(includeInactive: true);
        var ratio = row?.Ratio ?? [];
        for (var i = 0; i < ratio.Length && i < labels.Count; i++)
        {
            labels[i].SceneObject.SetActive(ratio[i] > 0);
        }
    }
}
