using Zendu.Content;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Platform;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Game.Tests.Audio;
using Zendu.Game.Tests.Lang;
using Zendu.Lang;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

/// <summary>
/// A headless host set up the way the game's UI scene is: the game's layers, a "CanvasRoot" that
/// still holds a view left over from the scene data, a UI camera tagged "uiCamera" that draws only
/// "ForwardUI", recorded analytics, sounds and log, and the English text of the network error.
/// Templates are registered per test with <see cref="Register"/>.
/// </summary>
internal sealed class FrameworkSandbox : IDisposable
{
    /// <summary>A binary fraction, so clock sums stay exact.</summary>
    public const float Dt = 0.125f;

    public const string NetError = "Network error";

    private readonly AudioSandbox _audio = new(("bgm", 1f), ("audio_btn", 0.25f), ("audio_pause_in", 0.5f), ("audio_pause_out", 0.5f));

    public FrameworkSandbox()
    {
        GameLayers.Install();
        Host.App.Analytics = Analytics;
        Host.App.SystemLanguage = "ENGLISH";
        Directory.CreateDirectory(Path.Combine(_audio.AssetsDir, "Data"));
        File.WriteAllBytes(Path.Combine(_audio.AssetsDir, "Data", "Lang.bytes"),
            LangFile.Bytes(("ENGLISH", [(ContextManager.NetErrorKey, NetError)])));
        LangProxy.Init(null);

        Root = new GameObject(UIManager.CanvasRootName);
        new GameObject("LeftOverView", Root.Transform).AddComponent<Canvas>();
        var cameraObject = new GameObject("UICamera") { Tag = UIManager.UICameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        Camera.CullingMask = RenderLayers.GetMask(UIManager.LAYER_FORWARD_UI);
        Host.Step(Dt);
    }

    public Engine.Frame.HeadlessHost Host => _audio.Host;
    public RecordingAnalyticsService Analytics { get; } = new();
    public GameObject Root { get; }
    public Camera Camera { get; }

    public IEnumerable<string> Errors => _audio.Errors;
    public IEnumerable<string> Lines => _audio.Lines;

    public UIManager UI => UIManager.Instance;
    public ContextManager Stack => ContextManager.Instance;

    /// <summary>The analytics events sent so far, as "Name Page=... source=...".</summary>
    public IEnumerable<string> Events => Analytics.Events.Select(static e =>
        string.Join(" ", e.Parameters.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(static p => $"{p.Key}={p.Value}").Prepend(e.Id)));

    public int Voices(string clip) => _audio.Voices(clip).Length;

    /// <summary>Registers a view template: a root named after the path's last part holding a <typeparamref name="TView"/>, then whatever <paramref name="build"/> adds.</summary>
    public static UIType Register<TView>(UIType type, Action<GameObject, TView>? build = null) where TView : BaseView
    {
        Resources.RegisterTemplate(type.Path, () =>
        {
            var root = new GameObject(type.Name);
            var view = root.AddComponent<TView>();
            build?.Invoke(root, view);
            return root;
        });
        return type;
    }

    /// <summary>The live view of <paramref name="type"/> (without touching it the way a fetch would).</summary>
    public TView View<TView>(UIType type) where TView : Component => UI._UIDict[type].GetComponent<TView>()!;

    /// <summary>The render layer name of each descriptor's view object.</summary>
    public string[] Layers(params UIType[] types) => types.Select(t => RenderLayers.LayerToName(UI._UIDict[t].Layer)).ToArray();

    public void Dispose() => _audio.Dispose();
}
