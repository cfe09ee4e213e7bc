using System.Globalization;
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Content.Scenes;

/// <summary>Counts what the pointer listeners of the development scene report and moves the drag pad with the pointer.</summary>
internal sealed class DevPointerBoard : Behaviour
{
    public UGUIEventListener? longPressPad;
    public UGUIEventListenerContainDrag? dragPad;
    public Text? longPressTxt;
    public Text? dragTxt;

    private int _longPresses;
    private int _drags;

    protected override void Start()
    {
        if (longPressPad is not null) longPressPad.onLongPress = _ => Show(longPressTxt, "Long presses", ++_longPresses);
        if (dragPad is null) return;
        dragPad.onDrag = (go, e) => go.Transform.AnchoredPosition += new Vector2(e.Delta.X, -e.Delta.Y);
        dragPad.onDragEnd = _ => Show(dragTxt, "Drags", ++_drags);
    }

    private static void Show(Text? label, string what, int count)
    {
        if (label is not null) label.Value = what + ": " + count.ToString(CultureInfo.InvariantCulture);
    }

    // Changes come only from the pointer.
    protected override void ReportActivity(Engine.Frame.FrameActivity activity) { }
}
