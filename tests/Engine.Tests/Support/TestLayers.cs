using Zendu.Engine.Rendering;

namespace Zendu.Engine.Tests.Support;

/// <summary>Layers a game would name when it installs itself; tests name them in their own host.</summary>
internal static class TestLayers
{
    public const int ForwardUI = 8;
    public const int OutUI = 9;
    public const int DialogUI = 10;

    /// <summary>Names the render layers and adds the sorting layers (back to front) in the current host.</summary>
    public static void Install()
    {
        RenderLayers.Define(ForwardUI, "ForwardUI");
        RenderLayers.Define(OutUI, "OutUI");
        RenderLayers.Define(DialogUI, "DialogUI");
        SortingLayers.Add("UI");
        SortingLayers.Add("ForwardUI");
        SortingLayers.Add("DialogUI");
    }
}
