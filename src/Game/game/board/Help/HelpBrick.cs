using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Graphics;
using Zendu.Game.Board.Presentation;

namespace Zendu.Game.Board.Help;

/// <summary>One brick of the help page's demonstration board: a face by number, normal or selected, with an outline on the sides where its group ends.</summary>
public sealed class HelpBrick : Behaviour
{
    public Image? img;
    public Sprite?[] defaultSprite = [];
    public Sprite?[] selectSprite = [];
    public BrickLight? brickLight;
    public HelpBricks? helpBricks;
    public int number = 1;
    public bool isSelect;

    /// <summary>Its place when the page was made: where <see cref="HelpBricks.Refresh"/> puts it back.</summary>
    public Vector3 anchorPos;

    public int x, y;
    public HelpBrick? left, right, top, bottom;

    private bool _homeTaken;

    public int Number { set { number = value; Refresh(); } }

    public bool IsSelect { set { isSelect = value; Refresh(); } }

    /// <summary>Takes the home place once, when first asked (the page's layout has settled by then).</summary>
    public void TakeHome()
    {
        if (_homeTaken) return;
        _homeTaken = true;
        var p = Transform.AnchoredPosition;
        anchorPos = new Vector3(p.X, p.Y, 0f);
    }

    public void Refresh(int num, bool select)
    {
        Number = num;
        IsSelect = select;
    }

    public void Refresh()
    {
        var faces = isSelect ? selectSprite : defaultSprite;
        var index = number - 1;
        if (img is not null && index >= 0 && index < faces.Length) img.Sprite = faces[index];
        if (isSelect)
        {
            helpBricks ??= FindOwner();
            if (brickLight is null && helpBricks is not null) helpBricks.GetLight(this);
            if (brickLight is null) return;
            LightRoot.SetActive(true);
            brickLight.Top = Differs(top);
            brickLight.Bottom = Differs(bottom);
            brickLight.Left = Differs(left);
            brickLight.Right = Differs(right);
            brickLight.CheckCornor();
        }
        else
        {
            if (brickLight is not null) LightRoot.SetActive(false);
        }
    }

    /// <summary>The outline's own copy: the object placed beside this brick that holds it.</summary>
    private GameObject LightRoot => brickLight!.Transform.Parent?.GameObject is { } holder && holder.GetComponent<HelpBricks>() is null && holder != Transform.Parent?.GameObject ? holder : brickLight!.GameObject;

    /// <summary>The outline runs on a side whose neighbour is missing or carries another number.</summary>
    private bool Differs(HelpBrick? neighbour) => neighbour is null || neighbour.number != number;

    private HelpBricks? FindOwner()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<HelpBricks>() is { } owner) return owner;
        return null;
    }
}
