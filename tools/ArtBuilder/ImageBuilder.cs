/*
 * Walks the art recipe group by group, has a painter draw each sprite and hands the picture to the
 * writer under a fixed or recipe-derived path. Build owns the fonts and one brick painter, which
 * it lends to the groups that need them. Plain sprites go through Save, which disposes them;
 * nine-slice sprites are written directly with their border and disposed by a using at the call.
 * Optional recipe sections that are null produce no sprites.
 */
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Painters;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder;

/// <summary>Paints every sprite from the art recipe into assets/sprites.</summary>
public sealed class ImageBuilder(ArtRecipe recipe, AssetWriter writer)
{
    public void Build()
    {
        // Disposed when Build returns, so the painters given fonts from it must not outlive this
        // call.
        using var fonts = new FontLibrary(recipe.Fonts);
        // Shared with BuildUi, where the logo is painted with the same bricks as the game sprites.
        var bricks = new BrickPainter(recipe.Brick, fonts.Numbers);
        BuildBricks(bricks);
        BuildBoard();
        BuildTutorial();
        BuildCombos(fonts);
        BuildFx();
        BuildUi(fonts, bricks);
        writer.Text("sprites/LICENSE-NOTES.txt", LicenseNotes.Text(recipe.Fonts));
    }

    private void BuildBricks(BrickPainter painter)
    {
        // Each style gives a normal and a selected sprite, and its Number forms the file name, so
        // numbers must be unique within the list.
        foreach (var style in recipe.Bricks)
        {
            Save($"sprites/bricks/brick_{style.Number}.png", painter.Paint(style, selected: false));
            Save($"sprites/bricks/brick_sel_{style.Number}.png", painter.Paint(style, selected: true));
        }
        // This list may be null. Its path_ prefix lets it reuse the numbers of the main list
        // without a clash.
        foreach (var style in recipe.PathBricks ?? [])
        {
            Save($"sprites/bricks/path_brick_{style.Number}.png", painter.Paint(style, selected: false));
            Save($"sprites/bricks/path_brick_sel_{style.Number}.png", painter.Paint(style, selected: true));
        }
        var edges = new LightEdgePainter(recipe.LightEdge);
        Save("sprites/bricks/light_edge_h.png", edges.Horizontal());
        Save("sprites/bricks/light_edge_v.png", edges.Vertical());
        Save("sprites/bricks/light_corner_lt.png", edges.CornerPiece(LightEdgePainter.Corner.LeftTop));
        Save("sprites/bricks/light_corner_rt.png", edges.CornerPiece(LightEdgePainter.Corner.RightTop));
        Save("sprites/bricks/light_corner_lb.png", edges.CornerPiece(LightEdgePainter.Corner.LeftBottom));
        Save("sprites/bricks/light_corner_rb.png", edges.CornerPiece(LightEdgePainter.Corner.RightBottom));
    }

    private void BuildBoard()
    {
        var board = new BoardPainter(recipe.Board, recipe.Brick);
        // The border goes along with the picture because a nine-slice sprite needs to know which
        // margins stay unstretched. The block disposes the panel, as this path bypasses Save.
        using (var panel = board.Panel())
            writer.NineSlicePng("sprites/board/board_bg.png", panel, board.PanelBorder);
        Save("sprites/board/cell_bg.png", board.Cell());
    }

    private void BuildTutorial()
    {
        var tutorial = new TutorialPainter(recipe.Tutorial, recipe.Brick);
        Save("sprites/tutorial/hand.png", tutorial.Hand());
        Save("sprites/tutorial/overlay.png", TutorialPainter.Overlay());
        Save("sprites/tutorial/brick_mask.png", tutorial.BrickMask());
    }

    private void BuildCombos(FontLibrary fonts)
    {
        var combos = new ComboPainter(recipe.ComboSize, fonts.Words);
        // The list position is both the file name and an argument to the painter, so reordering
        // the recipe's combos renames the sprites: the third entry is always combo_2.png.
        for (var i = 0; i < recipe.Combos.Count; i++)
            Save($"sprites/combo/combo_{i}.png", combos.Paint(recipe.Combos[i], i));
    }

    private void BuildFx()
    {
        var fx = new FxPainter(recipe.Fx);
        Save("sprites/fx/particle.png", fx.Particle());
        Save("sprites/fx/star.png", fx.Star());
    }

    private void BuildUi(FontLibrary fonts, BrickPainter bricks)
    {
        var ui = new UiPainter(recipe.Ui);
        using (var panel = ui.Panel())
            writer.NineSlicePng("sprites/ui/panel.png", panel, ui.PanelBorder);
        // The name in the recipe becomes the file name. Buttons share the folder with ribbons,
        // icons and the fixed names below, so a repeated name would send two pictures to one path.
        foreach (var button in recipe.Ui.Buttons)
        {
            using var pic = ui.Button(button);
            writer.NineSlicePng($"sprites/ui/{button.Name}.png", pic, ui.ButtonBorder);
        }
        // Built from the buttons' corner radius, so a change to ButtonSize reaches the ring as
        // well.
        using (var ring = FocusRingPainter.Paint(recipe.Ui.ButtonSize.Radius))
            writer.NineSlicePng("sprites/ui/focus_ring.png", ring, FocusRingPainter.SliceBorder);
        var icons = new IconPainter(recipe.Ui.IconSize, fonts.Numbers);
        // The icon set comes from the painter's own list, not the recipe.
        foreach (var name in IconPainter.Names)
            Save($"sprites/ui/{name}.png", icons.Paint(name));
        Save("sprites/ui/background.png", new BackgroundPainter(recipe.Ui.Background).Paint());
        Save("sprites/ui/logo.png", new LogoPainter(recipe.Ui.Logo, fonts.Logo, bricks, recipe.Bricks).Paint());
        Save("sprites/ui/loading_spinner.png", FxPainter.Spinner(128));
        // Track and fill come from one painter and one style, so both are written or neither is.
        if (recipe.Ui.Ring is { } ringStyle)
        {
            var rings = new RingPainter(ringStyle);
            Save("sprites/ui/ring_track.png", rings.Track());
            Save("sprites/ui/ring_fill.png", rings.Band());
        }
        BuildCelebration(recipe.Ui);
    }

    /// <summary>The end-of-game dialogs' own pieces: title and record ribbons, hearts, the prize glow and gold.</summary>
    private void BuildCelebration(UiStyle ui)
    {
        // Each section here is independent: a recipe may have hearts without a ribbon, for
        // example. One ribbon style yields a sprite per colour set, named after that set.
        if (ui.Ribbon is { } ribbonStyle)
        {
            var ribbons = new RibbonPainter(ribbonStyle);
            foreach (var colors in ribbonStyle.Colors)
            {
                using var pic = ribbons.Paint(colors);
                writer.NineSlicePng($"sprites/ui/{colors.Name}.png", pic, ribbons.Border);
            }
        }
        if (ui.Heart is { } heartStyle)
        {
            var hearts = new HeartPainter(heartStyle);
            Save("sprites/ui/heart.png", hearts.Full());
            Save("sprites/ui/heart_slot.png", hearts.Slot());
        }
        // Written to the fx folder, unlike the other pieces of this method.
        if (ui.Glow is { } glowStyle)
            Save("sprites/fx/glow.png", new GlowPainter(glowStyle).Paint());
        if (ui.Gold is { } goldStyle)
        {
            var gold = new GoldPainter(goldStyle);
            Save("sprites/ui/star_gold.png", gold.Star());
            Save("sprites/ui/trophy_gold.png", gold.Trophy());
        }
    }

    /// <summary>
    /// Takes ownership: the picture is disposed even when writing throws, so callers pass a fresh
    /// one and must not use it afterwards.
    /// </summary>
    private void Save(string path, Picture picture)
    {
        using (picture)
            writer.Png(path, picture);
    }
}
