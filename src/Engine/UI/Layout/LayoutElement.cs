/*
 * Holds size overrides for one object as plain serialized values, which layout reads through
 * ILayoutElement together with those of the object's other elements.
 */
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>Overrides the sizes an object offers to layout (values below 0 leave them to its other elements), or takes it out of layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    [SerializeField] private bool _ignoreLayout;
    /// <summary>
    /// The sizes start negative, which means no opinion, so a fresh component overrides nothing.
    /// Zero is different: it is a real opinion and asks for a size of 0.
    /// </summary>
    [SerializeField] private float _minWidth = -1f;
    [SerializeField] private float _minHeight = -1f;
    [SerializeField] private float _preferredWidth = -1f;
    [SerializeField] private float _preferredHeight = -1f;
    [SerializeField] private float _flexibleWidth = -1f;
    [SerializeField] private float _flexibleHeight = -1f;
    /// <summary>
    /// One more than the 0 that Image and LayoutGroup report, so by default a size set here wins
    /// over theirs on the same object.
    /// </summary>
    [SerializeField] private int _layoutPriority = 1;

    /// <summary>Layout groups leave this object alone.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => _ignoreLayout = value; }
    public float MinWidth { get => _minWidth; set => _minWidth = value; }
    public float MinHeight { get => _minHeight; set => _minHeight = value; }
    public float PreferredWidth { get => _preferredWidth; set => _preferredWidth = value; }
    public float PreferredHeight { get => _preferredHeight; set => _preferredHeight = value; }
    public float FlexibleWidth { get => _flexibleWidth; set => _flexibleWidth = value; }
    public float FlexibleHeight { get => _flexibleHeight; set => _flexibleHeight = value; }
    public int LayoutPriority { get => _layoutPriority; set => _layoutPriority = value; }
}
