using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.UI.Controls;

namespace Zendu.UI.Widgets.Pointer;

/// <summary>
/// A button that opens <see cref="url"/> in the platform's browser. Only absolute http and https
/// addresses are opened; anything else is logged as an error when clicked and not handed on.
/// </summary>
public sealed class OpenUrlButton : Behaviour
{
    /// <summary>The address to open (template-set).</summary>
    public string url = "";

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Open);

    private void Open()
    {
        if (!IsWebAddress(url))
        {
            Log.Error($"OpenUrlButton: not an http or https address: \"{url}\"");
            return;
        }
        Application.OpenURL(url);
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? address)
        => Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

}
