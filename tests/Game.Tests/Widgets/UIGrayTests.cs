/*
 * Tests switching a graphic to the grey shader and back, for both grey types, and that
 * instantiated copies do not affect each other. SetGray is called on an active component, and the
 * result is read from the Material of the graphic on the same object.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Widgets;

public class UIGrayTests
{
    [Theory]
    [InlineData(GrayType.Image, true)]
    [InlineData(GrayType.Image, false)]
    [InlineData(GrayType.Renderer, true)]
    public void Grey_on_uses_the_grey_shader_and_off_restores_the_exact_material_it_had(GrayType type, bool withOwnMaterial)
    {
        using var host = new HeadlessHost();
        // Set up as a template would be: the component wakes with its settings in place.
        var go = new GameObject("Face");
        go.SetActive(false);
        Graphic graphic = type == GrayType.Image ? go.AddComponent<Image>() : go.AddComponent<Text>();
        // Null stands for a graphic without a material of its own; switching grey off must then
        // lead back to null.
        var own = withOwnMaterial ? new Material("Custom/Glow") : null;
        graphic.Material = own;
        var gray = go.AddComponent<UIGray>();
        gray.grayType = type;
        go.SetActive(true);

        gray.SetGray(true);
        Assert.Equal(UIGray.ShaderName, graphic.Material!.ShaderName);
        // Grey must come from a separate material, because changing the shader of the graphic's
        // own one would alter it for every other user.
        Assert.NotSame(own, graphic.Material);

        gray.SetGray(false);
        Assert.Same(own, graphic.Material);
    }

    [Fact]
    public void Copies_of_a_template_grey_on_their_own()
    {
        using var host = new HeadlessHost();
        // The factory builds the template on request; the two copies are then made from the one
        // object that Get returns.
        host.Templates.Register("Prefabs/Brick", static () =>
        {
            var t = new GameObject("Brick");
            t.AddComponent<Image>();
            t.AddComponent<UIGray>();
            return t;
        });
        var template = host.Templates.Get("Prefabs/Brick")!;
        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);

        a.GetComponent<UIGray>()!.SetGray(true);

        Assert.NotNull(a.GetComponent<Image>()!.Material);
        Assert.Null(b.GetComponent<Image>()!.Material);
        // Only the copy that was asked turns grey. A material written through to the template
        // would also show up in later copies.
        Assert.Null(template.GetComponent<Image>()!.Material);
    }
}
