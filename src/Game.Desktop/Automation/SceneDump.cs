using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Desktop.Automation;

/// <summary>
/// The live tree as one JSON line: frame, clock, active scene, and every active object in tree
/// order (the active scene's, then those kept across scenes) with what a test wants to know of it.
/// </summary>
public static class SceneDump
{
    // Texts stay readable (Chinese included); the line is never embedded in a web page.
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Build(EngineHost host)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, s_options))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", host.Time.FrameCount);
            w.WriteNumber("time", System.Math.Round(host.Time.UnscaledTime, 6));
            w.WriteString("scene", SceneManager.ActiveSceneName);
            w.WriteStartArray("objects");
            foreach (var t in EngineObject.FindObjectsOfType<RectTransform>())
                WriteObject(w, t.GameObject);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteObject(Utf8JsonWriter w, GameObject go)
    {
        w.WriteStartObject();
        w.WriteString("path", EventSystem.GetPath(go));
        w.WriteString("name", go.Name);
        w.WriteStartArray("components");
        foreach (var c in go.Components)
            if (c is not RectTransform && !c.IsDestroyed) w.WriteStringValue(c.GetType().Name);
        w.WriteEndArray();
        var r = RectTransformUtility.GetReferenceBounds(go.Transform);
        w.WriteStartArray("rect");
        w.WriteNumberValue(Round(r.x));
        w.WriteNumberValue(Round(r.y));
        w.WriteNumberValue(Round(r.width));
        w.WriteNumberValue(Round(r.height));
        w.WriteEndArray();
        w.WriteBoolean("drawn", IsDrawn(go));
        var text = go.GetComponent<Text>();
        if (text is null) w.WriteNull("text"); else w.WriteString("text", text.Value);
        var sprite = go.GetComponent<Image>()?.ActiveSprite;
        if (sprite is null) w.WriteNull("sprite"); else w.WriteString("sprite", sprite.Name);
        var selectable = go.GetComponent<Selectable>();
        if (selectable is null) w.WriteNull("interactable"); else w.WriteBoolean("interactable", selectable.IsInteractable());
        var order = SortingOrder(go);
        if (order is null) w.WriteNull("order"); else w.WriteNumber("order", order.Value);
        w.WriteEndObject();
    }

    /// <summary>Some graphic of the object was in the last frame's draw list (not culled, not transparent).</summary>
    private static bool IsDrawn(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Graphic { IsDrawn: true }) return true;
        return false;
    }

    /// <summary>The sorting order of the canvas the object is drawn through; null outside canvases.</summary>
    private static int? SortingOrder(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is Canvas { IsActiveAndEnabled: true } canvas && canvas.SortsOnItsOwn) return canvas.SortingOrder;
        return null;
    }

    private static double Round(float v) => System.Math.Round(v, 2);
}
