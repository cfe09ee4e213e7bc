/*
 * Checks that the game's render layers, sorting layers and product name reach the engine only
 * through GameContent.Configure, each test starting from a host of its own.
 */
using Zendu.Content;
using Zendu.Engine.Frame;
using Zendu.Engine.Platform;
using Zendu.Engine.Rendering;
using Zendu.Engine.Timing;

namespace Zendu.Game.Tests.Content;

public class GameLayersTests
{
    [Fact]
    public void A_bare_host_has_none_of_the_game_s_layers_until_the_game_configures_it()
    {
        using var host = new HeadlessHost();
        Assert.Equal(-1, RenderLayers.NameToLayer("ForwardUI"));
        Assert.Equal([SortingLayers.Default], SortingLayers.Names);

        // Configuring twice must not add a sorting layer again: the list below still holds four
        // names.
        GameContent.Configure();
        GameContent.Configure();

        Assert.Equal(
            [GameLayers.ForwardUI, GameLayers.OutUI, GameLayers.DialogUI],
            new[] { "ForwardUI", "OutUI", "DialogUI" }.Select(RenderLayers.NameToLayer));
        Assert.Equal(["Default", "UI", "ForwardUI", "DialogUI"], SortingLayers.Names);
    }

    [Fact]
    public void The_game_s_name_names_the_data_folder_of_a_host_without_an_override()
    {
        // A plain host is used because the data path has to come from the product name set by
        // Configure.
        using var host = new EngineHost(new ManualClock());
        GameContent.Configure();
        Assert.Equal(GameContent.ProductName, Application.ProductName);
        Assert.Equal(DataDirectory.Default("ZenduPuzzle"), Application.PersistentDataPath);
    }
}
