using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// Lets the pointer reach the graphics of the canvas on its object: a graphic takes hits only when
/// its nearest canvas carries an enabled raycaster. The hit-testing itself is done by the
/// <see cref="EventSystem"/> in draw order across all canvases.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    internal override TreeRoles Roles => TreeRoles.Raycaster;

    protected override void OnEnable() => Host.GetSystem<EventSystem>();
}
