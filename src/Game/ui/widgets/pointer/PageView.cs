using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;

namespace Zendu.UI.Widgets.Pointer;

/// <summary>
/// A horizontal page view over the scroll area on its object: each child of the scroll content is
/// a page. After a swipe the position is projected by the swipe's speed and the view glides to the
/// page nearest the projection.
/// </summary>
public sealed class PageView : Behaviour, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Warning logged when asked for a page that does not exist.</summary>
    public const string NoSuchPage = "页码不存在";

    /// <summary>The scroll area, taken when created.</summary>
    public ScrollRect? rect;
    /// <summary>Normalized horizontal position of each page.</summary>
    public readonly List<float> posList = new();
    public int currentPageIndex = -1;
    /// <summary>Told the new page index whenever it changes.</summary>
    public Action<int>? OnPageChanged;

    public float targethorizontal;
    public bool isDrag;
    public bool stopMove = true;
    public float smooting = 4f;
    public float sensitivity = 3f;
    public float startTime;
    public float startDragHorizontal;
    public float dragStartTime;

    public int PageCount => posList.Count;

    protected override void Awake()
    {
        rect = GetComponent<ScrollRect>();
        BuildPositions();
        currentPageIndex = 0;
    }

    /// <summary>0 for the first page, 1 for the last, and page i in between at i × viewport width / (content width − viewport width).</summary>
    private void BuildPositions()
    {
        posList.Clear();
        if (rect?.Content is not { } content) return;
        var pages = content.ChildCount;
        if (pages == 0) return;
        // A content sized by a layout group or size fitter gets its width in the layout phase, after creation.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var viewWidth = (rect.Viewport ?? rect.Transform).Rect.width;
        var hidden = content.Rect.width - viewWidth;
        posList.Add(0f);
        for (var i = 1; i < pages - 1; i++) posList.Add(hidden > 0f ? i * viewWidth / hidden : 0f);
        if (pages > 1) posList.Add(1f);
    }

    private float Horizontal
    {
        get => rect?.HorizontalNormalizedPosition ?? 0f;
        set
        {
            if (rect is not null) rect.HorizontalNormalizedPosition = value;
        }
    }

    protected override void Update()
    {
        if (isDrag || stopMove) return;
        startTime += Time.DeltaTime;
        var t = startTime * smooting;
        var from = Horizontal;
        Horizontal = from + (targethorizontal - from) * System.Math.Min(t, 1f);
        if (t >= 1f) stopMove = true;
    }

    protected override void ReportActivity(Engine.Frame.FrameActivity activity)
    {
        if (!isDrag && !stopMove) activity.KeepAwake();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startDragHorizontal = Horizontal;
        dragStartTime = Time.RealtimeSinceStartup;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var current = Horizontal;
        var projected = Project(current, startDragHorizontal, Time.RealtimeSinceStartup - dragStartTime, sensitivity);
        var index = NearestPage(projected);
        if (index >= 0)
        {
            SetPageIndex(index);
            targethorizontal = posList[index];
        }
        else
        {
            targethorizontal = current;
        }
        isDrag = false;
        startTime = 0f;
        stopMove = false;
    }

    /// <summary>
    /// Where a swipe from <paramref name="start"/> to <paramref name="current"/> lasting
    /// <paramref name="seconds"/> is thrown to: current + d × |sensitivity × d / seconds|, within 0..1.
    /// A swipe of no time counts as infinitely fast; one of no distance stays where it is.
    /// </summary>
    public static float Project(float current, float start, float seconds, float sensitivity)
    {
        var d = current - start;
        if (d == 0f) return System.Math.Clamp(current, 0f, 1f);
        var v = seconds > 0f ? d / seconds : float.PositiveInfinity * System.Math.Sign(d);
        return System.Math.Clamp(current + d * System.Math.Abs(sensitivity * v), 0f, 1f);
    }

    /// <summary>The page whose position is nearest to <paramref name="position"/> (the first on ties); −1 without pages.</summary>
    public int NearestPage(float position)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < posList.Count; i++)
        {
            var distance = System.Math.Abs(posList[i] - position);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Jumps to page <paramref name="index"/> at once.</summary>
    public void pageTo(int index)
    {
        if (!Exists(index)) return;
        // A glide under way would pull the view away from the page again.
        stopMove = true;
        targethorizontal = posList[index];
        Horizontal = posList[index];
        SetPageIndex(index);
    }

    /// <summary>Glides to page <paramref name="index"/>.</summary>
    public void smoothPageTo(int index)
    {
        if (!Exists(index)) return;
        isDrag = false;
        startTime = 0f;
        stopMove = false;
        targethorizontal = posList[index];
        SetPageIndex(index);
    }

    public void pageToNext() => pageTo(currentPageIndex + 1);

    public void pageToPrev() => pageTo(currentPageIndex - 1);

    public void SetPageIndex(int index)
    {
        if (index == currentPageIndex) return;
        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    private bool Exists(int index)
    {
        if (index >= 0 && index < posList.Count) return true;
        Log.Warning(NoSuchPage);
        return false;
    }
}
