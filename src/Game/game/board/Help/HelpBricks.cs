using System.Numerics;
using Zendu.Core.Utils;
using Zendu.Engine.Core;
using Zendu.Engine.Tweening;
using Zendu.Game.Board.Presentation;

namespace Zendu.Game.Board.Help;

/// <summary>
/// The help page's scripted merge: a group lights up, four bricks slide into the fifth, which
/// becomes a 2, the bricks behind slide into the gaps and new bricks drop in. It runs on its own
/// demo bricks, not on the real board. <see cref="Refresh"/>, <see cref="OpenSelect"/> and
/// <see cref="Step2"/> are the steps the page's loop calls.
/// </summary>
public sealed class HelpBricks : Behaviour
{
    public const float MoveTime = 0.2f;
    public const float DropHeight = 300f;
    public const float LightScale = 0.68f;

    public HelpBrick[] bricks = [];

    /// <summary>The group that merges; entry 4 is the brick it merges into.</summary>
    public HelpBrick[] mergeBricks = [];

    /// <summary>Bricks dropped in during the current run.</summary>
    public readonly List<HelpBrick> gos = new();

    /// <summary>Dropped bricks kept for the next run.</summary>
    public readonly Queue<HelpBrick> cache = new();

    /// <summary>The template of the outline made for each selected brick (a <see cref="BrickLight"/> beneath its root).</summary>
    public GameObject? lightTemplate;

    /// <summary>The template of new bricks (a <see cref="HelpBrick"/> on its root); copies take the look of the first demo brick.</summary>
    public GameObject? brickTemplate;

    /// <summary>Random numbers of dropped bricks.</summary>
    public Random random = new();

    // The script's completions, made once, and the merging bricks' arrivals, reused: a loop of the
    // demo makes no garbage.
    private readonly Action _mergeOneIntoTarget;
    private readonly Action _mergeThreeIntoTarget;
    private readonly Action _afterMerge;
    private readonly Action _slideOnInRow1;
    private readonly Action _genAt11;
    private readonly Action _genAt02;
    private readonly Action _genAt00;
    // A merging brick's arrival: it hides, then the merge's own completion runs.
    private readonly CallPool<(HelpBrick Moving, Action? Then)> _arrivals = new(static arrival =>
    {
        arrival.Moving.GameObject.SetActive(false);
        arrival.Then?.Invoke();
    });

    public HelpBricks()
    {
        _mergeOneIntoTarget = () => Merge(1, 4);
        _afterMerge = AfterMerge;
        _mergeThreeIntoTarget = () => Merge(3, 4, _afterMerge);
        _slideOnInRow1 = SlideOnInRow1;
        _genAt11 = () => Gen(1, 1);
        _genAt02 = () => Gen(0, 2);
        _genAt00 = () => Gen(0, 0);
    }

    public HelpBrick? Get(int x, int y)
    {
        foreach (var brick in bricks)
            if (brick.x == x && brick.y == y) return brick;
        return null;
    }

    /// <summary>Back to the start: every demo brick shown at home, the target a 1 again, no dropped bricks.</summary>
    public void Refresh()
    {
        foreach (var brick in bricks)
        {
            brick.TakeHome();
            Tweens.KillByTarget(brick.Transform, false);
            brick.GameObject.SetActive(true);
            brick.Transform.AnchoredPosition = new Vector2(brick.anchorPos.X, brick.anchorPos.Y);
            brick.IsSelect = false;
        }
        if (mergeBricks.Length > 4) mergeBricks[4].Number = 1;
        Clean();
    }

    public void Clean()
    {
        foreach (var go in gos)
        {
            Tweens.KillByTarget(go.Transform, false);
            go.GameObject.SetActive(false);
            cache.Enqueue(go);
        }
        gos.Clear();
    }

    public void OpenSelect()
    {
        foreach (var brick in mergeBricks) brick.IsSelect = true;
    }

    public void HideSelect()
    {
        foreach (var brick in mergeBricks) brick.IsSelect = false;
    }

    /// <summary>The merge, then the slide into the gaps and the drop of new bricks.</summary>
    public void Step2()
    {
        foreach (var brick in bricks) brick.TakeHome();
        HideSelect();
        if (mergeBricks.Length < 5) return;
        Merge(0, 1, _mergeOneIntoTarget);
        Merge(2, 3, _mergeThreeIntoTarget);
    }

    public void Move(HelpBrick to, HelpBrick form, Action? onComplete = null)
    {
        to.Transform.DoAnchorPos(new Vector2(form.anchorPos.X, form.anchorPos.Y), MoveTime).OnComplete(onComplete);
    }

    public void Merge(int index, int toIndex, Action? onComplete = null)
    {
        var moving = mergeBricks[index];
        Move(moving, mergeBricks[toIndex], _arrivals.Rent((moving, onComplete)));
    }

    /// <summary>Drops a new brick, 1 or 2, from <see cref="DropHeight"/> above into the home place of the brick labelled (x, y).</summary>
    public HelpBrick? Gen(int x, int y)
    {
        var place = Get(x, y);
        if (place is null || bricks.Length == 0) return null;
        HelpBrick brick;
        if (cache.Count > 0)
        {
            brick = cache.Dequeue();
            brick.GameObject.SetActive(true);
        }
        else
        {
            if (brickTemplate is null) return null;
            var first = bricks[0];
            brick = Instantiate<GameObject>(brickTemplate, first.Transform.Parent).GetComponent<HelpBrick>()!;
            brick.Transform.SizeDelta = first.Transform.SizeDelta;
            brick.defaultSprite = first.defaultSprite;
            brick.selectSprite = first.selectSprite;
            brick.helpBricks = this;
        }
        gos.Add(brick);
        brick.Refresh(random.Next(1, 3), false);
        var home = new Vector2(place.anchorPos.X, place.anchorPos.Y);
        brick.Transform.AnchoredPosition = home + new Vector2(0f, DropHeight);
        brick.Transform.DoAnchorPos(home, MoveTime);
        return brick;
    }

    /// <summary>A new outline for <paramref name="brick"/>, under its parent at its place, at the demo's smaller scale.</summary>
    public BrickLight? GetLight(HelpBrick brick)
    {
        if (lightTemplate is null) return null;
        var parent = brick.Transform.Parent ?? Transform;
        var copy = Instantiate<GameObject>(lightTemplate, parent);
        var light = copy.GetComponentInChildren<BrickLight>(includeInactive: true);
        if (light is null) return null;
        var t = copy.Transform;
        t.AnchoredPosition = brick.Transform.AnchoredPosition;
        t.LocalScale = new Vector3(LightScale, LightScale, 1f);
        brick.brickLight = light;
        return light;
    }

    private void AfterMerge()
    {
        mergeBricks[4].Number = 2;
        if (Get(0, 1) is { } a && Get(1, 1) is { } a1 && Get(2, 1) is not null)
            Move(a, a1, _slideOnInRow1);
        if (Get(0, 2) is { } b && Get(1, 2) is { } b1)
            Move(b, b1, _genAt02);
        if (Get(1, 0) is { } c && Get(2, 0) is { } c1)
            Move(c, c1);
        if (Get(0, 0) is { } d && Get(1, 0) is { } d1)
            Move(d, d1, _genAt00);
    }

    // The brick labelled (0, 1) has reached (1, 1): a new brick drops into (0, 1), and it slides on to (2, 1).
    private void SlideOnInRow1()
    {
        Gen(0, 1);
        if (Get(0, 1) is { } a && Get(2, 1) is { } a2) Move(a, a2, _genAt11);
    }
}
