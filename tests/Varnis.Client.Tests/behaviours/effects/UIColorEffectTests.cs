/*
 * Checks that UIColorEffect gives a graphic its own copy of a colouring material and keeps that
 * copy in step with the effect's settings. Make puts a graphic and the effect on one object and
 * supplies the template material. Work happens on frames, so tests change a setting, step the host
 * and then read the graphic's material. The last tests cover losing the material, having no
 * graphic and being destroyed.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.TA;

namespace Varnis.Client.Tests.Effects;

public sealed class UIColorEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The template that the effects copy. It must stay unchanged, since writing to it would affect
    /// every graphic that shares it.
    /// </summary>
    private readonly Material _colored = new(Shader.Find("Varnis/ui_color")) { Name = "UIColored" };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FirstFrame_GivesTheImageItsOwnCopy_InModeNone()
    {
        var (image, effect) = Make<Image>();
        _host.Step();

        var material = image.Material;
        Assert.NotSame(_colored, material);
        Assert.Same(effect.UIMaterial, material);
        Assert.Equal(["NONE"], material.Keywords);
        Assert.Equal(10f, material.GetFloat("_DstBlend1"));
        Assert.Equal(1f, material.GetFloat("_Alpha"));
        // Keywords were set on the copy only.
        Assert.Empty(_colored.Keywords);
    }

    [Theory]
    [InlineData(Modes.ColorAdd, "ADDITIVE", 1f)]
    [InlineData(Modes.ColorSet, "SETCOLOR", 10f)]
    [InlineData(Modes.None, "NONE", 10f)]
    public void Mode_SwitchesKeywordsAndBlend(Modes mode, string keyword, float blend)
    {
        var (image, effect) = Make<Image>();
        _host.Step();
        // For None the mode first goes to ColorAdd, so that returning to None is a real change and
        // old keywords must be cleared. For the other modes the second assignment repeats the
        // first and must change nothing.
        effect.Mode = mode == Modes.None ? Modes.ColorAdd : mode;
        _host.Step();
        effect.Mode = mode;
        _host.Step();

        // The whole keyword list is compared, so a keyword left over from the previous mode fails
        // the test.
        Assert.Equal([keyword], image.Material.Keywords);
        Assert.Equal(blend, image.Material.GetFloat("_DstBlend1"));
    }

    [Fact]
    public void ChangedValues_AreWritten_AndMainColourReachesTheGraphic()
    {
        var (image, effect) = Make<Image>();
        _host.Step();
        // These are set after the first frame, so it is the detection of changed values in the
        // second frame that is tested, not the initial set-up.
        effect.BlurDistance = 2f;
        effect.ShineLocation = -1f;
        effect.ShineColor = Color.Yellow;
        effect.MainColor = Color.Green;
        effect.Alpha = 0.4f;
        _host.Step();

        var material = image.Material;
        Assert.Equal(2f, material.GetFloat("_Distance"));
        Assert.Equal(-1f, material.GetFloat("_ShineLocation"));
        Assert.Equal(Color.Yellow, material.GetColor("_ShineColor"));
        Assert.Equal(0.4f, material.GetFloat("_Alpha"));
        Assert.Equal(Color.Green, material.Color);
        // The main colour goes to two places, the material and the graphic's own colour.
        Assert.Equal(Color.Green, image.Color);
        // The shine width was not changed, so it was not written either: the effect writes
        // differences, not its full set of values.
        Assert.False(material.HasValue("_ShineWidth"));
    }

    [Fact]
    public void Shine_OnAnImage_ButNeverOnAText()
    {
        var (image, imageEffect) = Make<Image>();
        var (text, textEffect) = Make<TextLabel>();
        imageEffect.ShineMode = true;
        textEffect.ShineMode = true;
        _host.Step();

        Assert.True(image.Material.IsKeywordEnabled("SHINE"));
        Assert.False(text.Material.IsKeywordEnabled("SHINE"));
        // On a text the effect switches the setting itself back off, so callers cannot rely on
        // reading back what they set.
        Assert.False(textEffect.ShineMode);
    }

    [Fact]
    public void GraphicBackOnTheDefaultMaterial_GetsAFreshCopy()
    {
        var (image, effect) = Make<Image>();
        _host.Step();
        var first = image.Material;

        // Assigning null puts the graphic on the default material. The next frame notices this and
        // makes a new copy; the old one is not reused.
        image.Material = null;
        _host.Step();

        Assert.NotSame(first, image.Material);
        Assert.Same(effect.UIMaterial, image.Material);
    }

    [Fact]
    public void WithNothingToColour_TheEffectRemovesItself()
    {
        // The object has no graphic at all, so there is nothing whose material could be replaced.
        var effect = new SceneObject("bare").AddComponent<UIColorEffect>();
        _host.Step();

        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void Destroying_PutsTheDefaultMaterialBack()
    {
        var (image, effect) = Make<Image>();
        _host.Step();

        effect.Destroy();
        _host.Step();

        // The default has to be the same shared instance, not a copy with the same name.
        Assert.Same(Graphic.DefaultMaterial, image.Material);
        Assert.Equal(UIColorEffect.defaultUImatname, image.Material.Name);
    }

    private (T Graphic, UIColorEffect Effect) Make<T>()
        where T : Graphic
    {
        var holder = new SceneObject(typeof(T).Name);
        var graphic = holder.AddComponent<T>();
        var effect = holder.AddComponent<UIColorEffect>();
        // The template is assigned before any frame runs, because the effect makes its copy in the
        // first one.
        effect.UIColoredMat = _colored;
        return (graphic, effect);
    }
}
