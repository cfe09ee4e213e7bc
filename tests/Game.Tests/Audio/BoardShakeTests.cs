using System.Numerics;
using Zendu.Audio;
using Zendu.Content;
using Zendu.Content.Scenes;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;
using Zendu.Game.Tests.Board.LiveTurn;

namespace Zendu.Game.Tests.Audio;

/// <summary>The desktop's vibration stand-in as the player sees it: the game screen's board in the frame's draw list.</summary>
public sealed class BoardShakeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _panel;
    private readonly NumberedBrick _brick;

    public BoardShakeTests()
    {
        _host.Assets.Directory = ShippedAssets.Directory;
        GameData.Prefs.hasFinishTutorial = true;
        GameContent.Install();
        _host.LoadFirstScene(GameScene.SceneName);
        _host.StepSeconds(1f);
        _panel = GameObject.Find($"Canvas/{GameScene.BoardPanelName}")!;
        _brick = EngineObject.FindObjectOfType<GameController_Zendu>()!.Get(2, 2)!;
    }

    public void Dispose() => _host.Dispose();

    private (Rect panel, Rect brick) Drawn()
    {
        Rect? panel = null, brick = null;
        foreach (var c in _host.GetSystem<DrawListSystem>().List.Commands)
        {
            if (c.Source?.GameObject == _panel) panel ??= c.Bounds;
            if (c.Source is { } g && g.Transform.IsChildOf(_brick.Transform)) brick ??= c.Bounds;
        }
        return (panel ?? throw new InvalidOperationException("the board was not drawn"), brick ?? throw new InvalidOperationException("the brick was not drawn"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_board_shakes_on_screen_when_the_game_vibrates_and_not_with_vibration_off(bool vibrationOn)
    {
        var shake = ShakeUtils.GetSingleton();
        shake.IsEnable = vibrationOn;
        _host.Step();
        var rest = Drawn();
        var place = _panel.Transform.AnchoredPosition;

        shake.ShakeSuccess();
        _host.Step();
        var shaken = Drawn();

        if (vibrationOn)
        {
            var offset = shake.Offset;
            Assert.NotEqual(Vector2.Zero, offset);
            // The board and its bricks move together; layout units are y up, the draw list's y runs down.
            foreach (var (before, after) in new[] { (rest.panel, shaken.panel), (rest.brick, shaken.brick) })
            {
                Assert.Equal(before.x + offset.X, after.x, 3);
                Assert.Equal(before.y - offset.Y, after.y, 3);
            }
        }
        else
        {
            Assert.Equal(rest, shaken);
        }
        // Between frames the board is at rest, so taps and dumps never see the shake; it settles.
        Assert.Equal(place, _panel.Transform.AnchoredPosition);
        _host.StepSeconds(1f);
        Assert.Equal(rest, Drawn());
    }
}
