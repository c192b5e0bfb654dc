using System.Globalization;
using Engine.Graphics;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One troop kind on hand in the march window: a slider, plus and minus, a number field and a frame that a tap fills
/// or empties; every change goes through the march builder, which keeps it within the troops and the free space.
/// </summary>
public sealed class AttackPrepareTroopDetailSettingItem : SubUiBehaviour
{
    public const string NameText = "sys_troop_name";
    public const string TroopSlot = "base_troop_slot";
    public const string FrameButton = "sys_troop_frame_btn";
    public const string FrameImage = "sys_frame_btn";
    public const string CountSlider = "sys_troop_count_slider";
    public const string CountText = "sys_troop_count";
    public const string InputFieldName = "sys_input_field";
    public const string IncreaseButton = "sys_increase_btn";
    public const string DecreaseButton = "sys_decrease_btn";
    public const string IncreaseDisable = "sys_increase_disable";
    public const string DecreaseDisable = "sys_decrease_disable";

    // Tints of the frame's own edge colour: a chosen tier shows it as it is, the others dimmed.
    private static readonly Color Chosen = new(1f, 1f, 1f, 1f);
    private static readonly Color NotChosen = new(0.5f, 0.5f, 0.5f, 1f);

    // Set while the row itself moves its slider, so that the move is not taken for the player's.
    private bool _settingSlider;

    /// <summary>The player ended a change of the row.</summary>
    public event Action? OnSlideEnd;

    public int Tier { get; private set; }

    public TroopCategory TroopCategory { get; private set; }

    /// <summary>The builder's entry of the row's category and tier, read afresh.</summary>
    public TroopCountByTier? CurrentTroopCountByTier =>
        Builder?.All.FirstOrDefault(entry => entry.TroopData.TroopCategory == TroopCategory && entry.TroopData.Tier == Tier);

    private static UserHeroSquadBuilderCenter? Builder => My.User?.HeroSquadBuilderCenter;

    public void Initialize(int tier, TroopCategory troopCategory, TroopType troopType)
    {
        _ = troopType;
        Tier = tier;
        TroopCategory = troopCategory;
        if (CurrentTroopCountByTier is not { } entry)
        {
            return;
        }

        SetLabelText(NameText, MakeTroopName(entry.TroopData));
        Find<BaseTroopSlot>(TroopSlot)?.Set(entry.TroopData);
        UpdateMax();
        TrySetValue(entry.CurrentCount);
    }

    public static string MakeTroopName(TroopData troopData) =>
        LocaleStringSystem.Text(troopData.DisplayName ?? string.Empty) + " / " + LocaleStringSystem.Text(TroopPathData.GetTroopCategoryLocaleName(troopData.TroopCategory));

    /// <summary>Redraws from the builder after any change of the composition.</summary>
    public void Refresh()
    {
        UpdateMax();
        TrySetValue(CurrentTroopCountByTier?.CurrentCount ?? 0);
    }

    /// <summary>Asks the builder for the count and shows what it accepted.</summary>
    public void TrySetValue(long newValue)
    {
        if (Builder is not { } builder || CurrentTroopCountByTier is not { } entry)
        {
            return;
        }

        var value = builder.TrySetValue(TroopCategory, Tier, newValue);
        SetActive(IncreaseDisable, value >= entry.HaveCount);
        SetActive(DecreaseDisable, value == 0);
        SetLabelLocaleString(CountText, "$str_ui_reminaing_troops", (entry.HaveCount - value).ToString("N0", CultureInfo.CurrentCulture));
        UpdateSliderValue(value);
        SetFrameColour();
    }

    private void UpdateSliderValue(long value)
    {
        UpdateMax();
        SetInputFieldText(InputFieldName, value.ToString(CultureInfo.InvariantCulture));
        MoveSlider(value);
    }

    protected override void OnInitialize()
    {
        OnActivated += static () => true;
        AddSliderValueChangeHandler(CountSlider, OnSlider);
        AddButtonClickHandler(IncreaseButton, () => Step(1));
        AddButtonClickHandler(DecreaseButton, () => Step(-1));
        AddButtonClickHandler(FrameButton, OnFrame);
        if (Find<InputField>(InputFieldName) is { } field)
        {
            field.OnEndEdit.AddListener(OnInput);
        }
    }

    protected override void DropReportListeners() => OnSlideEnd = null;

    private void UpdateMax() => Quietly(() => SetSliderMinMax(CountSlider, 0f, CurrentTroopCountByTier?.HaveCount ?? 0));

    private void MoveSlider(long value) => Quietly(() => SetSlideValue(CountSlider, value));

    private void Quietly(Action move)
    {
        var outer = _settingSlider;
        _settingSlider = true;
        try
        {
            move();
        }
        finally
        {
            _settingSlider = outer;
        }
    }

    // The engine's slider tells no release of the pointer, so every move the player makes ends a change.
    private void OnSlider(float value)
    {
        if (_settingSlider)
        {
            return;
        }

        TrySetValue((long)value);
        OnSlideEnd?.Invoke();
    }

    private void Step(int by)
    {
        var current = Find<Slider>(CountSlider)?.Value ?? 0f;
        TrySetValue((long)Math.Round((double)current, MidpointRounding.ToEven) + by);
        OnSlideEnd?.Invoke();
    }

    /// <summary>An empty text is 0; text that is no whole number of 32 bits keeps the count and shows it again.</summary>
    private void OnInput(string text)
    {
        if (text.Length == 0)
        {
            TrySetValue(0);
        }
        else if (int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value))
        {
            TrySetValue(value);
        }
        else
        {
            TrySetValue(CurrentTroopCountByTier?.CurrentCount ?? 0);
            return;
        }

        OnSlideEnd?.Invoke();
    }

    private void OnFrame()
    {
        if (Builder is not { } builder)
        {
            return;
        }

        TrySetValue(builder.GetCurrentTroopCount(TroopCategory, Tier) >= 1
            ? 0
            : Math.Min(builder.GetTotalMaxCount(TroopCategory), builder.GetTotalMaxCount(TroopCategory, Tier)));
    }

    private void SetFrameColour() => SetImageColor(FrameImage, UiLook.Edge * ((Builder?.GetCurrentTroopCount(TroopCategory, Tier) ?? 0) >= 1 ? Chosen : NotChosen));
}
