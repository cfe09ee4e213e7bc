using System.Numerics;
using Zendu.Content.Scenes;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Tests.Board.LiveTurn;

namespace Zendu.Game.Tests.Content;

public class GameSceneWarmupTests
{
    /// <summary>
    /// Whatever the board draws, at rest and through a whole turn (select, merge, fall, refill, combo),
    /// is on the list the launch screen warms, so its first frames load nothing.
    /// </summary>
    [Fact]
    public void The_warm_up_list_covers_every_picture_and_text_size_the_board_draws()
    {
        using var f = new LiveBoard();
        var warmup = new GraphicsWarmup();
        GameSceneWarmup.Add(warmup);
        var textures = new HashSet<Texture>();
        while (warmup.TryTakeTexture(out var t)) textures.Add(t);
        var sizes = new List<float>();
        while (warmup.TryTakeText(out _, out var size)) sizes.Add(size);

        var missing = new SortedSet<string>();
        var drawList = f.Host.GetSystem<DrawListSystem>().List;
        void Collect()
        {
            foreach (ref readonly var c in drawList.Commands)
            {
                if (c.Sprite is { } sprite && !textures.Contains(sprite.Texture)) missing.Add("picture " + sprite.Texture.Name);
                if (c.Payload is Zendu.Engine.Particles.ParticleBatch { Sprite: { } p } && !textures.Contains(p.Texture)) missing.Add("picture " + p.Texture.Name);
                if (c.Payload is not TextMesh { GlyphCount: > 0 } mesh) continue;
                var drawn = mesh.FontSize * new Vector2(c.Transform.M21, c.Transform.M22).Length();
                // Texts grow and shrink in tweens; the sizes they settle at are the ones to warm.
                if (!sizes.Exists(s => MathF.Abs(s - drawn) < 0.5f)) missing.Add($"text {drawn:F1}");
            }
        }

        f.Host.StepSeconds(1f);
        Collect();
        f.Load(". . . . .", ". . . . .", "2 . . . .", "3 3 . . .", "3 3 3 . .");
        f.Tap(0, 0);
        f.Host.StepSeconds(0.5f);
        Collect();
        f.Tap(0, 0);
        for (var i = 0; i < 180; i++)
        {
            f.Host.Step();
            if (i % 10 == 0) Collect();
        }
        Collect();

        Assert.True(missing.Count == 0, "drawn but not warmed: " + string.Join(", ", missing));
    }
}
