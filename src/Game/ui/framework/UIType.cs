/*
 * Builds the table of view descriptors as static fields that go through one constructor, which
 * derives the name from the path and fills in any config the caller leaves out. Static
 * initializers run in textual order, so the fields must stay above the All list, which would
 * otherwise collect nulls. Nothing links the two, so a new descriptor needs both a field and an
 * entry in All. Contexts such as PauseContext hand one of these fields to their base constructor.
 * The class defines no equality of its own, so a second UIType built from the same path is not
 * equal to the first.
 */
using Zendu.Engine.UI.Canvases;

namespace Zendu.UI.Framework;

/// <summary>
/// Names one screen or dialog: its template's resource path, its short name, its canvas and its
/// cutout strip. The table below is made once; descriptors are compared by identity.
/// </summary>
public sealed class UIType
{
    /// <summary>
    /// Entries here give a path and a canvas but no cutout, so they take the constructor's default
    /// cutout. The path must match the template's resource path exactly, and its last segment also
    /// becomes Name, so renaming a template changes both.
    /// </summary>
    public static readonly UIType LauncherView = new("View/LauncherView", CanvansConfig.NORMAL_CANVANS_CONFIG);
    public static readonly UIType SceneLoadingView = new("View/SceneLoadingView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType HomeView = new("View/HomeView", CanvansConfig.NORMAL_CANVANS_CONFIG);
    public static readonly UIType GameView = new("View/GameView", CanvansConfig.NORMAL_CANVANS_CONFIG);
    public static readonly UIType GuideView = new("View/GuideView", CanvansConfig.NORMAL_CANVANS_CONFIG);
    /// <summary>
    /// The folder does not decide the canvas: this view sits directly under "View/" yet uses the
    /// dialog canvas, while NetworkErrorView sits under "View/Dialogs/" and uses the overlay one.
    /// Choose the config for each entry rather than inferring it from the path.
    /// </summary>
    public static readonly UIType GameOverView = new("View/GameOverView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType Guide20View = new("View/Guide20View", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType NetworkErrorView = new("View/Dialogs/NetworkErrorView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType TipView = new("View/Dialogs/TipView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType GameTipView = new("View/Dialogs/GameTipView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType DialogView = new("View/Dialogs/DialogView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType ExitAffirmView = new("View/Dialogs/ExitAffirmView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType CompetedNoticeView = new("View/Dialogs/CompetedNoticeView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType ContinueGameView = new("View/Dialogs/ContinueGameView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType CompetedMergeView = new("View/Dialogs/CompetedMergeView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType PauseView = new("View/Dialogs/PauseView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType SettingView = new("View/Dialogs/SettingView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType HelpView = new("View/Dialogs/HelpView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType ResurrectionView = new("View/Dialogs/ResurrectionView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType ItemHintView = new("View/Dialogs/ItemHintView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType ItemUseView = new("View/Dialogs/ItemUseView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType NewRecordView = new("View/Dialogs/NewRecordView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType LaunchGuideView = new("View/LaunchGuideView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType DailyCompleteView = new("View/Dialogs/DailyCompleteView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType DailyGuideView = new("View/Dialogs/DailyGuideView", CanvansConfig.DIALOG_CANVANS_CONFIG);
    public static readonly UIType DownloadView = new("View/Dialogs/DownloadView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType LoadingTipView = new("View/Dialogs/LoadingTipView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType LoadingGameView = new("View/Dialogs/LoadingGameView", CanvansConfig.OVERLAY_CANVANS_CONFIG);
    public static readonly UIType TimesUpView = new("View/Dialogs/TimesUpView", CanvansConfig.OVERLAY_CANVANS_CONFIG);

    /// <summary>Every descriptor, in the order the table makes them.</summary>
    public static IReadOnlyList<UIType> All { get; } =
    [
        LauncherView, SceneLoadingView, HomeView, GameView, GuideView, GameOverView, Guide20View,
        NetworkErrorView, TipView, GameTipView, DialogView, ExitAffirmView, CompetedNoticeView,
        ContinueGameView, CompetedMergeView, PauseView, SettingView, HelpView, ResurrectionView,
        ItemHintView, ItemUseView, NewRecordView, LaunchGuideView, DailyCompleteView, DailyGuideView,
        DownloadView, LoadingTipView, LoadingGameView, TimesUpView,
    ];

    /// <param name="path">The template's resource path.</param>
    /// <param name="canvansConfig">Null: a normal canvas matching the width.</param>
    /// <param name="cutoutConfig">Null: no image on the normal colour.</param>
    public UIType(string path, CanvansConfig? canvansConfig = null, CutoutConfig? cutoutConfig = null)
    {
        // Only null is rejected; an empty path gets through and yields an empty Name.
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
        // For "View/Dialogs/TipView" the last slash is at index 12, so Name is the text from 13
        // on, "TipView". Without a slash the index is -1 and the whole path becomes the name. Two
        // paths that end in the same segment would share a Name, so keep last segments distinct.
        var slash = path.LastIndexOf('/');
        Name = slash < 0 ? path : path[(slash + 1)..];
        // Reached only by descriptors built without a canvas, since the table's entries each pass
        // one.
        this.canvansConfig = canvansConfig ?? new CanvansConfig(CameraType.Normal, ScreenMatchMode.MatchWidthOrHeight, 0f);
        // The table's entries rely on this fallback, so changing it changes the cutout strip of
        // them all.
        this.cutoutConfig = cutoutConfig ?? new CutoutConfig("", CutoutConfig.normalColor);
    }

    /// <summary>The template's resource path.</summary>
    public string Path { get; }

    /// <summary>The path after its last "/": the live view's object name and the analytics page name.</summary>
    public string Name { get; }

    public CanvansConfig canvansConfig { get; }

    public CutoutConfig cutoutConfig { get; }

    /// <summary>
    /// HomeView, for example, gives "path : View/HomeView name : HomeView".
    /// </summary>
    public override string ToString() => $"path : {Path} name : {Name}";
}
