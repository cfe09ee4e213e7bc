using System.Numerics;
using Zendu.Engine.Frame;
using Zendu.Engine.Core;
using Zendu.Engine.Math;

namespace Zendu.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis. Its object's world position is the centre of
/// its view; <see cref="OrthographicSize"/> is half the view's height in world units, and the view
/// fills <see cref="Rect"/>, a fraction of the render target. With the defaults one world unit is
/// one reference unit. Screen points have their origin at the bottom-left, y up; reference points
/// (taps, the draw list) at the top-left, y down.
/// </summary>
public sealed class Camera : Behaviour
{
    [SerializeField] private float _orthographicSize = RenderTarget.ReferenceHeight / 2f;
    [SerializeField] private int _cullingMask = RenderLayers.Everything;
    [SerializeField] private float _depth;
    [SerializeField] private CameraClearFlags _clearFlags = CameraClearFlags.SolidColor;
    [SerializeField] private Color _backgroundColor = Color.black;
    [SerializeField] private Rect _rect = new(0f, 0f, 1f, 1f);

    public float OrthographicSize { get => _orthographicSize; set => _orthographicSize = value; }

    /// <summary>The render layers this camera draws, one bit per layer.</summary>
    public int CullingMask
    {
        get => _cullingMask;
        set
        {
            if (_cullingMask == value) return;
            _cullingMask = value;
            // Canvases below other canvases are culled by it too, wherever they are.
            Host.DrawingChanged();
        }
    }

    /// <summary>Cameras draw in increasing depth; canvases of a deeper camera cover those of a shallower one.</summary>
    public float Depth { get => _depth; set => _depth = value; }

    public CameraClearFlags ClearFlags { get => _clearFlags; set => _clearFlags = value; }
    public Color BackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }

    /// <summary>The viewport as fractions of the render target (x, y from the bottom-left, width, height).</summary>
    public Rect Rect { get => _rect; set => _rect = value; }

    /// <summary>The viewport in screen units (origin bottom-left).</summary>
    public Rect PixelRect
    {
        get
        {
            var size = RenderTarget.SizeIn(Host);
            return new(_rect.x * size.X, _rect.y * size.Y, _rect.width * size.X, _rect.height * size.Y);
        }
    }

    /// <summary>World units covered by one screen unit.</summary>
    public float WorldUnitsPerPixel
    {
        get
        {
            var h = PixelRect.height;
            return h <= 0f ? 0f : 2f * _orthographicSize / h;
        }
    }

    /// <summary>True when the camera draws objects of <paramref name="layer"/>.</summary>
    public bool Draws(int layer) => RenderLayers.Contains(_cullingMask, layer);

    /// <summary>Maps world points to screen points (origin bottom-left, y up).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var k = WorldUnitsPerPixel;
            if (k <= 0f) return new Matrix3x2(0, 0, 0, 0, 0, 0);
            var center = Transform.WorldPosition;
            return Matrix3x2.CreateTranslation(-center) * Matrix3x2.CreateScale(1f / k) * Matrix3x2.CreateTranslation(PixelRect.center);
        }
    }

    /// <summary>Maps world points to reference points (origin top-left, y down).</summary>
    public Matrix3x2 WorldToReferenceMatrix => WorldToScreenMatrix * ScreenToReference(Host);

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    /// <summary>The world point at a screen point, at depth 0.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var k = WorldUnitsPerPixel;
        return Transform.WorldPosition + (screen - PixelRect.center) * k;
    }

    public Vector2 WorldToReferencePoint(Vector2 world) => RenderTarget.FlipY(Host, WorldToScreenPoint(world));

    public Vector2 ReferenceToWorldPoint(Vector2 reference) => ScreenToWorldPoint(RenderTarget.FlipY(Host, reference));

    /// <summary>The y flip between screen and reference points.</summary>
    internal static Matrix3x2 ScreenToReference(EngineHost host) => new(1f, 0f, 0f, -1f, 0f, RenderTarget.SizeIn(host).Y);

    /// <summary>The first active camera on an object tagged "MainCamera", or null.</summary>
    public static Camera? Main => GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
}
