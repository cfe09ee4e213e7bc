using Zendu.Data.Prefs;
using Zendu.Engine.Rendering;

namespace Zendu.Content;

/// <summary>
/// The game's render layers and sorting layers. Views live on "ForwardUI", which the UI camera
/// draws; views moved out of sight go to "OutUI", which it does not.
/// </summary>
public static class GameLayers
{
    public const int ForwardUI = 8;
    public const int OutUI = 9;
    public const int DialogUI = 10;

    public const string OutUIName = "OutUI";
    public const string UISortingLayer = "UI";

    /// <summary>Names the layers in the current host; running it again changes nothing.</summary>
    public static void Install()
    {
        RenderLayers.Define(ForwardUI, LocalGlobalSetting.LAYER_FORWARD_UI);
        RenderLayers.Define(OutUI, OutUIName);
        RenderLayers.Define(DialogUI, LocalGlobalSetting.DIALOG_UI);
        // Back to front, after the engine's "Default".
        SortingLayers.Add(UISortingLayer);
        SortingLayers.Add(LocalGlobalSetting.LAYER_FORWARD_UI);
        SortingLayers.Add(LocalGlobalSetting.DIALOG_UI);
    }
}
