using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Graphics;

/// <summary>
/// Clips everything beneath it to its rectangle, like <see cref="RectMask2D"/>; its own graphic is
/// drawn only with <see cref="ShowMaskGraphic"/>. (The clip is the rectangle, not the sprite's shape.)
/// </summary>
public sealed class Mask : Behaviour
{
    internal override TreeRoles Roles => TreeRoles.Mask;

    [SerializeField] private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic { get => _showMaskGraphic; set => SetLook(ref _showMaskGraphic, value); }
}
