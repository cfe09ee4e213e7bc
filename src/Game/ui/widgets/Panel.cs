/*
 * Awake subscribes one callback to the toggle and one to the hide buttons; both lead to Show or
 * Hide, which switch the content object, and OnDestroy unsubscribes them.
 */
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UI.Widgets;

/// <summary>A panel shown and hidden by a toggle; each hide button turns the toggle off.</summary>
public class Panel : Behaviour
{
    public Toggle? showToggle;
    public List<Button> hideButtons = new();
    public GameObject? content;

    /// <summary>
    /// Held in fields because RemoveListener needs the very delegates that were added; a lambda
    /// written anew would not match.
    /// </summary>
    [NonSerialized] private Action<bool>? _onToggle;
    [NonSerialized] private Action? _onHide;

    protected override void Awake()
    {
        _onToggle = on =>
        {
            if (on) Show();
            else Hide();
        };
        _onHide = () =>
        {
            // Going through IsOn keeps the toggle in step with the content, as its change callback
            // calls Hide; without a toggle the content is hidden directly.
            if (showToggle is not null) showToggle.IsOn = false;
            else Hide();
        };
        showToggle?.OnValueChanged.AddListener(_onToggle);
        foreach (var b in hideButtons) b?.OnClick.AddListener(_onHide);
    }

    protected override void OnDestroy()
    {
        if (_onToggle is not null) showToggle?.OnValueChanged.RemoveListener(_onToggle);
        if (_onHide is not null)
            foreach (var b in hideButtons) b?.OnClick.RemoveListener(_onHide);
    }

    public virtual void Show() => content?.SetActive(true);

    public virtual void Hide() => content?.SetActive(false);
}
