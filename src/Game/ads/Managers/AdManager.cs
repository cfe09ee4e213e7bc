using System.Numerics;
using Zendu.Ads.Bridge;
using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Engine.Core;
using Zendu.Engine.Platform;
using Zendu.Engine.Rendering;

namespace Zendu.Ads.Managers;

/// <summary>
/// Starts the ad backend and turns an on-screen placeholder into the screen rectangle the ad
/// library draws in. The per-format managers are nested in it; all are one per host.
/// </summary>
public sealed partial class AdManager : SimpleSingleton<AdManager>
{
    public const string UICameraTag = "uiCamera";

    public bool isInited;
    private Camera? uiCamera;

    private AdManager() { }

#pragma warning disable IDE1006
    public static AdManager inst => GetSingleton();
#pragma warning restore IDE1006

    /// <summary>Installs the backend and starts the ad library; a failure is logged and leaves ads without a backend.</summary>
    public static void Init()
    {
        LogUtil.Log("Mopub init: Start");
        GameUtil.TryCatchAction(static () =>
        {
            MopubWrapper.inst.Init();
            inst.isInited = true;
            LogUtil.Log("Mopub sdk init success ! ");
        });
    }

    /// <summary>The camera that draws the UI, looked up by its tag whenever the kept one is gone.</summary>
    public Camera UICamera
    {
        get
        {
            if (!EngineObject.IsAlive(uiCamera)) uiCamera = GameObject.FindWithTag(UICameraTag)?.GetComponent<Camera>();
            return uiCamera ?? throw new InvalidOperationException($"No camera tagged \"{UICameraTag}\" draws the UI.");
        }
    }

    /// <summary>
    /// The top-left corner of <paramref name="item"/> in screen pixels counted from the top-left
    /// of the screen, its size taken as scaled by <paramref name="scale"/>.
    /// </summary>
    public static Vector2 GetLeftTopPos(Camera cam, RectTransform item, Vector2 scale)
    {
        var p = cam.WorldToScreenPoint(item.WorldPosition);
        var r = item.Rect;
        var pivot = item.Pivot;
        var x = p.X;
        if (pivot.X != 0f) x -= pivot.X * scale.X * r.width;
        var yTop = p.Y + scale.Y * r.yMax;
        return new Vector2(x, Screen.Height - yTop);
    }

    /// <summary>The size sent with <see cref="GetLeftTopPos"/>: the item's size scaled.</summary>
    public static Vector2 GetScaledSize(RectTransform item, Vector2 scale) => GameUtil.ScaleVector(item.Rect.size, scale);

    public static void Log(string tag, string message) => LogUtil.Log(GameUtil.Format("AD_LAB_MOPUB MopubAdManager {0} ,{1}", tag, message));
}
