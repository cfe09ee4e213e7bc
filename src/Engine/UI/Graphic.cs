using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.UI;

/// <summary>Base of drawn UI components: a colour, a material, and whether it takes pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    [SerializeField] private Color _color = Color.white;
    [SerializeField] private Material? _material;
    [SerializeField] private bool _raycastTarget = true;

    public Color Color { get => _color; set => _color = value; }
    public Material? Material { get => _material; set => _material = value; }
    public bool RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }
}
