using System.Globalization;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>One slot of the talent page row: the page it holds, or a locked slot in grey, numbered 01, 02 and on.</summary>
public sealed class LordTalentQuickButtonEntry : SubUiBehaviour
{
    public const string Icon = "sys_icon_img";
    public const string LockedIcon = "sys_locked_icon";
    public const string NumberText = "sys_number";
    public const string Selected = "sys_default_slected_img";

    private LordTalentPage? _lordTalentPage;
    private Material? _grayMaterial;

    /// <summary>The grey look of a locked slot's icon; the template sets it.</summary>
    public Material? GrayMaterial { get; set; }

    public LordTalentPage? LordTalentPage => _lordTalentPage;

    public int Number { get; set; }

    public bool Select
    {
        set => SetActive(Selected, value);
    }

    public void SetPage(LordTalentPage? page)
    {
        _lordTalentPage = page;
        Draw();
    }

    protected override void OnInitialize()
    {
        _grayMaterial = GrayMaterial;
        OnUpdate += Draw;
    }

    private void Draw()
    {
        if (Find<Image>(Icon) is { } icon)
        {
            icon.Material = _lordTalentPage is null ? _grayMaterial : null;
        }

        SetActive(LockedIcon, _lordTalentPage is null);
        SetLabelText(NumberText, Number.ToString("D2", CultureInfo.InvariantCulture));
    }
}
