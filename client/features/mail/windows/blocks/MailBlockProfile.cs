using System.Globalization;
using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// What the lord profile blocks share: one side of a profile drawn into the controls the block names, and the
/// picture a report carries made into a sprite that the block owns until its next redraw.
/// </summary>
public abstract class MailBlockProfile : SubUiBehaviour
{
    private readonly MailDisplayGuardians _guardians = new();
    private readonly List<ImageMaker> _makers = [];

    protected MailBlockProfile() => OnShutdown += ReleaseGuardians;

    /// <summary>The controls one side of a profile is drawn into; a form leaves empty what it does not need.</summary>
    public readonly record struct Controls(
        string? BaseCoordinateLinkName = null,
        string? DamageText = null,
        string? GuardianRootControlName = null,
        Action<GuardianSkillCategory, RectTransform?>? GuardianSkillOnClick = null,
        string? HeroSlotRootControlName = null,
        string? HpRatioText = null,
        string? HpSlider = null,
        string? LevelText = null,
        string? LordImage = null,
        string? LordImageControlName = null,
        string? LordNameText = null,
        string? PowerText = null,
        string? WoundText = null);

    /// <summary>The sprite of a lord's picture carried as Base64; monsters and lords without one have none.</summary>
    public sealed class ImageMaker : IDisposable
    {
        private Texture2D? _texture;

        public ImageMaker(MailSingleProfile? profile)
            : this(profile?.MailUserProfile)
        {
        }

        public ImageMaker(MailMonsterBattleSingleProfile? profile)
            : this(profile?.MailUserProfile)
        {
        }

        public ImageMaker(MailMonsterProfile? profile)
        {
        }

        public ImageMaker(MailUserProfile? lord)
        {
            if (!string.IsNullOrEmpty(lord?.ProfileImage) && ProfilePicture.DecodeBase64("mail_profile", lord.ProfileImage) is { } texture)
            {
                _texture = texture;
                Sprite = new Sprite("mail_profile", texture);
            }
        }

        public Sprite? Sprite { get; private set; }

        public Texture2D? Texture => _texture;

        public bool IsDisposed { get; private set; }

        public void Dispose()
        {
            if (IsDisposed)
            {
                return;
            }

            IsDisposed = true;
            Sprite = null;
            _texture = null;
        }
    }

    /// <summary>A lord: name with alliance code, power, place, picture, heroes and guardian.</summary>
    public void SetProfile(MailSingleProfile? profile, Controls controls)
    {
        var lord = profile?.MailUserProfile;
        SetText(controls.LordNameText, LordName(lord));
        SetText(controls.PowerText, MailTexts.Number(profile?.Power ?? 0));
        SetLink(controls.BaseCoordinateLinkName, lord);
        SetThumbnail(controls.LordImageControlName, lord, Make(new ImageMaker(profile)));
        if (controls.HeroSlotRootControlName is { } heroes)
        {
            SetActive(heroes, profile?.Heroes is not null);
            if (profile?.Heroes is { } contexts && Find<BaseHeroSet>(heroes) is { } set)
            {
                set.Set(MailDisplayGuardians.Heroes(contexts));
            }
        }

        if (controls.GuardianRootControlName is { } root && Find<BaseGuardianInfo>(root) is { } info)
        {
            info.Set(_guardians.For(profile?.Guardian), controls.GuardianSkillOnClick);
        }
    }

    /// <summary>The player's side of a monster battle: name, damage dealt, troops wounded, place and picture.</summary>
    public void SetProfile(MailMonsterBattleSingleProfile? profile, Controls controls)
    {
        var lord = profile?.MailUserProfile;
        SetText(controls.LordNameText, LordName(lord));
        SetText(controls.DamageText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", profile?.Damage ?? 0));
        SetText(controls.WoundText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", profile?.TroopInjuryCount ?? 0));
        SetLink(controls.BaseCoordinateLinkName, lord);
        SetThumbnail(controls.LordImageControlName, lord, Make(new ImageMaker(profile)));
    }

    /// <summary>A monster: level, name, hit points left, picture and place.</summary>
    public void SetProfile(MailMonsterProfile? profile, Controls controls)
    {
        Make(new ImageMaker(profile));
        SetText(controls.LevelText, (profile?.Level ?? 0).ToString(CultureInfo.CurrentCulture));
        SetText(controls.LordNameText, LocaleStringSystem.Text(profile?.NickName ?? string.Empty));
        var left = profile?.HpLeft ?? 0f;
        if (controls.HpSlider is { } slider && Find<Slider>(slider) is { } hp)
        {
            hp.Value = left;
        }

        SetText(controls.HpRatioText, HpRatio(left));
        if (controls.BaseCoordinateLinkName is { } link)
        {
            Find<BaseCoordinateLink>(link)?.Set(profile?.Hex ?? default);
        }

        if (!string.IsNullOrEmpty(profile?.ProfileImagePath))
        {
            if (controls.LordImage is { } image && Find<Image>(image) is not null)
            {
                SetImage(image, profile.ProfileImagePath);
            }
            else if (controls.LordImageControlName is { } fallback)
            {
                SetImage(fallback, profile.ProfileImagePath);
            }
        }
    }

    /// <summary>A lord's name as reports show it: "[ABC] Lord", or the name alone when the code is blank.</summary>
    public static string LordName(MailUserProfile? lord)
    {
        var name = LocaleStringSystem.Text(lord?.NickName ?? string.Empty);
        return string.IsNullOrWhiteSpace(lord?.AllianceCode) ? name : "[" + lord.AllianceCode + "] " + name;
    }

    /// <summary>The share of hit points left, rounded up to whole hundredths.</summary>
    public static string HpRatio(float left) =>
        string.Format(CultureInfo.CurrentCulture, "{0:P0}", Math.Ceiling(Math.Round(left * 100d, 4)) / 100d);

    /// <summary>Forgets the display-only guardians' skills this block made.</summary>
    protected void ReleaseGuardians() => _guardians.Release();

    /// <summary>Drops the pictures of the previous redraw; each side then makes its own anew.</summary>
    protected void DisposeImages()
    {
        foreach (var maker in _makers)
        {
            maker.Dispose();
        }

        _makers.Clear();
    }

    private ImageMaker Make(ImageMaker maker)
    {
        _makers.Add(maker);
        return maker;
    }

    private void SetText(string? name, string text)
    {
        if (name is not null)
        {
            SetLabelPlainText(name, text);
        }
    }

    private void SetLink(string? name, MailUserProfile? lord)
    {
        if (name is not null)
        {
            Find<BaseCoordinateLink>(name)?.Set(lord?.Hex ?? default);
        }
    }

    private void SetThumbnail(string? name, MailUserProfile? lord, ImageMaker maker)
    {
        if (name is not null && Find<BaseLordThumbnail>(name) is { } thumbnail)
        {
            thumbnail.Set(lord?.Level ?? 0, lord?.ProfileImagePath ?? string.Empty, maker.Sprite);
        }
    }
}
