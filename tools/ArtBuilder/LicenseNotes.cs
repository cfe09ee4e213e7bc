/*
 * Builds the note as one string from fixed paragraphs and a font list taken from the recipe. Only
 * that list follows the recipe; the licence wording around it is plain text.
 */
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder;

/// <summary>The licence note shipped beside the sprites, naming every font whose glyphs are in them.</summary>
public static class LicenseNotes
{
    public static string Text(FontSet fonts)
    {
        // Roles sharing a file give one line, in the order numbers, words, logo; the first role's
        // package name is the one shown. With numbers and words on the same file, the list has two
        // entries.
        var used = new[] { fonts.Numbers, fonts.Words, fonts.Logo }
            .DistinctBy(f => f.File)
            .Select(f => $"  - {Path.GetFileName(f.File)} (Debian package {f.Package}, read from {f.File})");
        // The closing empty element makes the text end in a newline.
        return string.Join("\n",
        [
            "Zendu Puzzle sprites",
            "",
            "Every picture in this folder is drawn by tools/ArtBuilder from the recipe in",
            "assets-src/art/art.json (rebuild: dotnet run --project tools/ArtBuilder). No outside",
            "art was used.",
            "",
            "Text inside the pictures (numbers on bricks, combo words, the logo, the help icon) is",
            "rendered from these fonts as installed on the build machine:",
            .. used,
            "",
            "Lato (Lukasz Dziedzic) and Comfortaa (Johan Aakerlund) are licensed under the SIL Open",
            "Font License 1.1 (see /usr/share/doc/<package>/copyright). The OFL places no",
            "restriction on images made with the fonts; the font files themselves are not",
            "shipped here.",
            "",
        ]);
    }
}
