using Zendu.Engine.Core;

namespace Zendu.Engine.UI;

/// <summary>
/// Clips everything beneath it to its rectangle, like <see cref="RectMask2D"/>; its own graphic is
/// drawn only with <see cref="ShowMaskGraphic"/>. (The clip is the rectangle, not the sprite's shape.)
/// </summary>
public sealed class Mask : Behaviour
{
    [SerializeField] private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }
}
