using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>, its graphic (the check mark) shows only while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] private bool _isOn = true;
    [SerializeField] private Graphic? _graphic;
    private readonly UIValueEvent<bool> _onValueChanged = new();

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes.</summary>
    public UIValueEvent<bool> OnValueChanged => _onValueChanged;

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowState();
        if (notify) _onValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic is not null) _graphic.RendererAlpha = _isOn ? 1f : 0f;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowState();
    }

    protected override void OnEnable() => ShowState();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        IsOn = !IsOn;
    }
}
