using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>
/// Base of controls: an interactable flag (also switched off by a non-interactable fade group
/// above), a target graphic tinted by the control's state, and the pointer state that drives it.
/// Subclasses that override a hook call the base one.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private Graphic? _targetGraphic;
    [SerializeField] private SelectionTransition _transition = SelectionTransition.ColorTint;
    [SerializeField] private ColorBlock _colors = ColorBlock.Default;

    private bool _pointerDown;
    private bool _pointerInside;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Retint();
        }
    }

    /// <summary>The graphic that shows the state; when none is set, the graphic on this object is taken at wake-up.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            Retint();
            if (_targetGraphic is not null && _targetGraphic.tintSource == this) _targetGraphic.tintSource = null;
            _targetGraphic = value;
            if (value is not null) value.tintSource = this;
            Retint();
        }
    }

    public SelectionTransition Transition
    {
        get => _transition;
        set
        {
            _transition = value;
            Retint();
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Retint();
        }
    }

    /// <summary>True while the pointer is down on it and still over it.</summary>
    public bool IsPressed => _pointerDown && _pointerInside;

    /// <summary>Own flag, enabled and active, and no fade group above forbids interaction.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    internal Color TintFor(bool groupInteractable)
    {
        if (_transition != SelectionTransition.ColorTint) return Color.white;
        var c = !_interactable || !groupInteractable ? _colors.DisabledColor
            : IsPressed ? _colors.PressedColor
            : _pointerInside ? _colors.HighlightedColor
            : _colors.NormalColor;
        var k = _colors.ColorMultiplier;
        return k == 1f ? c : new Color(c.r * k, c.g * k, c.b * k, c.a * k);
    }

    protected override void Awake()
    {
        TargetGraphic = _targetGraphic ?? GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        Retint();
    }

    protected override void OnDestroy()
    {
        Retint();
        if (_targetGraphic is not null && _targetGraphic.tintSource == this) _targetGraphic.tintSource = null;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) _pointerDown = true;
        Retint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) _pointerDown = false;
        Retint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Retint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Retint();
    }

    /// <summary>The state behind the target graphic's tint may have changed: it is drawn again.</summary>
    private void Retint()
    {
        if (_targetGraphic is { } g && EngineObject.IsAlive(g)) g.GameObject.DrawChanged();
    }
}
