using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board.Presentation;
using Zendu.UI.Widgets;

namespace Zendu.Game.Board;

/// <summary>
/// A brick carrying a number. Its face picture is chosen by colour index (the controller keeps it at
/// number − 1); it remembers the cell it was last stored in and can be covered during the tutorial.
/// </summary>
public partial class NumberedBrick : Brick
{
    /// <summary>Outline drawn around a selected group.</summary>
    public BrickLight? brickLight;

    /// <summary>Number text; hidden whenever the face is refreshed, since the face shows the number.</summary>
    public Text? label;

    /// <summary>The component that greys the brick out at game over.</summary>
    public UIGray? gray;

    [SerializeField] private int number;
    [SerializeField] private int colorIndex;

    /// <summary>Dark cover laid over the brick while the tutorial restricts taps.</summary>
    public GameObject? mask;

    /// <summary>Faces by colour index, normal state.</summary>
    public Sprite[] defaultSprites = [];

    /// <summary>Faces by colour index, selected state.</summary>
    public Sprite[] selectSprites = [];

    [NonSerialized] private RectTransform? rectTransform;
    [NonSerialized] private Animator? animator;

    /// <summary>The cell in which the brick was last stored.</summary>
    [NonSerialized] public Vector2Int pos;

    /// <summary>The brick's value; writing it also names the scene object after it.</summary>
    public int Number
    {
        get => number;
        set
        {
            number = value;
            GameObject.Name = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The face picture index; writing it refreshes the face in the normal state.</summary>
    public int ColorIndex
    {
        get => colorIndex;
        set
        {
            colorIndex = value;
            UpdateImg(false);
        }
    }

    /// <summary>Covered bricks show their cover and take no clicks.</summary>
    public bool Mask
    {
        get => mask is not null ? mask.ActiveSelf : !isActive;
        set
        {
            if (mask is not null && mask.ActiveSelf != value) mask.SetActive(value);
            isActive = !value;
        }
    }

    /// <summary>The brick's own rectangle.</summary>
    public RectTransform RectTransform => rectTransform ??= Transform;

    /// <summary>The animator that plays the land, merge and blink animations, if the template has one.</summary>
    public Animator? Animator => animator;

    protected override void Awake()
    {
        rectTransform = Transform;
        animator = GetComponent<Animator>();
        Mask = false;
        if (brickLight is not null)
        {
            brickLight.HideAll();
            brickLight.CheckCornor();
        }
    }

    /// <summary>Hides the label and shows the face for the colour index, selected or normal.</summary>
    public void UpdateImg(bool isSelect)
    {
        if (label is not null) label.GameObject.SetActive(false);
        var faces = isSelect ? selectSprites : defaultSprites;
        if (sprite is null || faces.Length == 0) return;
        sprite.Sprite = faces[System.Math.Clamp(colorIndex, 0, faces.Length - 1)];
    }

    public void PlaySelect() => UpdateImg(true);

    /// <summary>Back to the normal face, with the outline hidden.</summary>
    public void PlayNoSelect()
    {
        UpdateImg(false);
        brickLight?.HideAll();
    }
}
