using System.Globalization;
using System.Numerics;
using Engine.UI;
using Varnis.Data;
using Varnis.EngineHelper;

namespace Varnis.Client;

/// <summary>Actions the building menus and other windows share: the menu layout, web texts, quantities read back.</summary>
public abstract partial class UiBehaviour
{
    private const int MenuButtons = 8;
    private const int MenuBands = 5;

    /// <summary>
    /// Opens the level-up window of the local player's building of that kind, which it leaves in the parameter slots;
    /// nothing when the player has no such building. Kinds without a level-up window only fill the slot.
    /// </summary>
    public void LevelUpPopup(BuildingLevelType type)
    {
        if (GameManager.Required.Managers.BuildingManager.FindByUserAndType(My.UserInstanceId, type) is not { } building)
        {
            return;
        }

        if (!UI.LevelUpPopups.Open(building))
        {
            UiParameterContainer.Building = building;
        }
    }

    /// <summary>
    /// Opens a window that can be opened again from its type alone: a building's or movable building's level-up, and
    /// a movable building's build or tear-down window; the movable building list comes after its quest dialog. False
    /// for any other type, which opens nothing.
    /// </summary>
    public static bool OpenBySystemType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type == typeof(UI.MovableBuildingPopup))
        {
            QuestDialogSystem.PlayDialogWithUiOpen<UI.MovableBuildingPopup>();
            return true;
        }

        if (!typeof(UI.BuildingUpPopup.BuildingLevelUp).IsAssignableFrom(type) && !typeof(UI.MovableBuildingUpPopup.MovableBuildingLevelUp).IsAssignableFrom(type)
            && !typeof(UI.MovableBuildingUpPopup.MovableBuildImmediately).IsAssignableFrom(type) && !typeof(UI.MovableBuildingUpPopup.MovableTearDownImmediately).IsAssignableFrom(type))
        {
            return false;
        }

        UiSystem.Required.Open(type);
        return true;
    }

    /// <summary>
    /// Whether a construction job of <paramref name="time"/> can start now. While every open worker is busy, this
    /// window goes on the return stack and the construction queue opens (its closing brings this window back); when
    /// the rented worker would run out first, the job's time is kept and the worker extension opens instead.
    /// </summary>
    public bool CanWorkDuringTime(TimeSpan time)
    {
        var workers = ParameterCenter.MyUser?.ConstructionWorkerCenter;
        if (workers is { AllBusy: true })
        {
            UiParameterContainer.PreviousUI.Push(this);
            UiSystem.Required.Open<UI.BuildingQueuePopup>();
            return false;
        }

        if (workers?.ResolveExpansion(time) == true)
        {
            UiParameterContainer.RequireTime = time;
            UiSystem.Required.Open<UI.ConstructionWorkerStackableUsePopup>();
            return false;
        }

        return true;
    }

    /// <summary>Reads back a quantity shown with a unit letter ("1.5K", "2M"); other texts are read as whole numbers.</summary>
    public static long ConvertStringToQuantity(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        const NumberStyles Style = NumberStyles.Number | NumberStyles.AllowLeadingSign;
        var unit = text.Length > 0 ? text[^1] switch
        {
            'K' => 1_000m,
            'M' => 1_000_000m,
            'B' => 1_000_000_000m,
            'T' => 1_000_000_000_000m,
            _ => 0m,
        } : 0m;
        return unit == 0m
            ? long.Parse(text, Style, CultureInfo.CurrentCulture)
            : (long)decimal.Truncate(decimal.Parse(text[..^1], Style, CultureInfo.CurrentCulture) * unit);
    }

    /// <summary>Shows the band and the first <paramref name="buttonCount"/> buttons of a building menu of up to eight.</summary>
    public void InitializeBuildingMenuType(int buttonCount)
    {
        for (var i = 0; i < MenuBands; i++)
        {
            SetActive(Numbered("sys_band_{0}", i), false);
        }

        SetActive(Numbered("sys_band_{0}", buttonCount / 2), true);
        for (var i = 0; i < MenuButtons; i++)
        {
            SetActive(Numbered("sys_{0}", i), false);
        }

        for (var i = 0; i < buttonCount; i++)
        {
            SetActive(Numbered("sys_{0}", i), true);
        }

        var even = buttonCount % 2 == 0;
        SetActive("sys_even", even);
        SetActive("sys_odd", !even);
    }

    /// <summary>Fills button <paramref name="n"/> of a building menu: its pictures, its re-translated name and its closing action.</summary>
    public void SetButton(int n, string iconPath, string dpKey, string bgPath, Action buttonAction)
    {
        SetImage(Numbered("sys_bg_{0}", n), bgPath);
        SetImage(Numbered("sys_icon_{0}", n), iconPath);
        SetLabelLocalString(Numbered("sys_name_{0}", n), dpKey);
        AddClosingButtonClickHandler(Numbered("sys_button_{0}", n), DefaultClickAudioPath, buttonAction);
    }

    /// <summary>Moves the quest guide marker of a building menu onto button <paramref name="n"/>, or hides it when that button is hidden.</summary>
    public void SetIndicatorGuide(int n)
    {
        if (Find("sys_quest_guide") is not { } marker)
        {
            return;
        }

        if (Find<RectTransform>(Numbered("sys_{0}", n), includeInactive: false)?.SceneObject is { } button)
        {
            marker.SetParent(button, false);
            marker.LocalPosition = Vector3.Zero;
            SetActive("sys_quest_guide", true);
        }
        else
        {
            SetActive("sys_quest_guide", false);
        }
    }

    /// <summary>Fetches a web text (http or https only); a blank address does nothing.</summary>
    public void GetTextFromWeb(string uri, Action<string>? onSuccess, Action? onFail)
    {
        if (string.IsNullOrWhiteSpace(uri))
        {
            return;
        }

        WebReceiver.GetText(uri, (_, text) => onSuccess?.Invoke(text), _ => onFail?.Invoke());
    }

    public void GetTextFromWeb(Uri uri, Action<string>? onSuccess, Action? onFail) => GetTextFromWeb(uri?.OriginalString ?? string.Empty, onSuccess, onFail);

    private static string Numbered(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);
}
