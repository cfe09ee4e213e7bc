using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// The combo banner of a merge: a picture chosen by the group's size pops in, holds, shrinks and
/// fades out; a new banner replaces one that is showing.
/// </summary>
public sealed class ComboBanner
{
    /// <summary>Ids of the banner's tweens, in the order they are started.</summary>
    public static IReadOnlyList<string> ComboTweenIds { get; } = ["Combo1", "Combo2", "Combo3", "Combo4", "Combo5"];

    /// <summary>The banner: its first child is the picture; it carries a fade group.</summary>
    public RectTransform? UI_ComboBox;

    /// <summary>Banner pictures; the first is shown for a group of <see cref="ComboEffectStartCnt"/>.</summary>
    public List<Sprite> TextEffect_image = new();

    /// <summary>The smallest group that shows the banner.</summary>
    public int ComboEffectStartCnt = 3;

    private Action? _complete;

    // The debug lines of the group sizes a board can merge (a 5 x 5 board at most 25), made as they are first needed.
    private readonly string?[] _comboLines = new string?[26];

    /// <summary>The picture index for a group of <paramref name="count"/>: none (-1) below the start count, else clamped to the last picture.</summary>
    public int ComboPictureIndex(int count)
    {
        if (count < ComboEffectStartCnt || TextEffect_image.Count == 0) return -1;
        var index = count - ComboEffectStartCnt;
        return index < TextEffect_image.Count ? index : TextEffect_image.Count - 1;
    }

    /// <summary>Shows the banner for a group of <paramref name="count"/>, replacing one that is showing.</summary>
    public void ComboAction(int count)
    {
        // The line is only built when it will be written, and once per group size.
        if (Log.MinimumLevel <= LogLevel.Debug) Log.Debug(ComboLine(count));
        if (count < ComboEffectStartCnt)
        {
            Log.Debug("ComboAction Not Reach");
            return;
        }
        var box = UI_ComboBox;
        if (box is null) return;
        for (var i = 0; i < ComboTweenIds.Count; i++) Tweens.KillById(ComboTweenIds[i]);
        box.GameObject.SetActive(false);

        var index = ComboPictureIndex(count);
        var image = box.ChildCount > 0 ? box.GetChild(0).GameObject.GetComponent<Image>() : null;
        if (image is not null && index >= 0)
        {
            image.Sprite = TextEffect_image[index];
            image.SetNativeSize();
        }

        var group = box.GameObject.GetComponent<CanvasGroup>() ?? box.GameObject.AddComponent<CanvasGroup>();
        box.DoScale(0.8f, 0f).SetId(ComboTweenIds[0]);
        box.GameObject.SetActive(true);
        group.DoFade(1f, 0.3f).SetId(ComboTweenIds[1]);
        box.DoScale(1f, 0.5f).SetEase(Ease.OutBack).SetId(ComboTweenIds[2]);
        box.DoScale(0.2f, 0.3f).SetDelay(0.7f).SetEase(Ease.InBack).SetId(ComboTweenIds[3]);
        group.DoFade(0f, 0.3f).SetDelay(0.7f).SetId(ComboTweenIds[4]).OnComplete(_complete ??= ComboActionComplete);
    }

    private string ComboLine(int count)
        => (uint)count < (uint)_comboLines.Length ? _comboLines[count] ??= "ComboAction:" + count : "ComboAction:" + count;

    /// <summary>Hides the banner once it has faded out.</summary>
    public void ComboActionComplete() => UI_ComboBox?.GameObject.SetActive(false);
}
