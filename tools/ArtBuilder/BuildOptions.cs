/*
 * Turns the arguments into absolute paths and two switches, throwing ArgumentException for an
 * unknown option, a missing value or a bad --only.
 */
namespace Zendu.Tools.ArtBuilder;

/// <summary>Command line of the builder.</summary>
public sealed record BuildOptions(string Root, string AssetsDir, bool Images, bool Sounds, string? SheetPath, string? MockupPath)
{
    public const string Usage =
        "usage: dotnet run --project tools/ArtBuilder [-- [--only images|sounds] [--root DIR] [--out DIR] [--sheet FILE.png] [--mockup FILE.png]]\n" +
        "  --only   build only the pictures or only the sounds (default: both)\n" +
        "  --root   repository root (default: found upward from the current folder)\n" +
        "  --out    assets folder to write (default: ROOT/assets)\n" +
        "  --sheet  also write a contact sheet of the bricks, icons and other sprites (for review; not shipped)\n" +
        "  --mockup also write a game screen composed from the sprites (for review; not shipped)";

    public static BuildOptions Parse(IReadOnlyList<string> args)
    {
        string? root = null, output = null, sheet = null, mockup = null, only = null;
        for (var i = 0; i < args.Count; i++)
        {
            // Moves i onto the value, so the loop's own increment then steps past it. When no
            // value follows, i stays put and the message names the option.
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--root": root = Next(); break;
                case "--out": output = Next(); break;
                case "--sheet": sheet = Next(); break;
                case "--mockup": mockup = Next(); break;
                case "--only": only = Next(); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Null is allowed and means both kinds; "images" makes Images true and Sounds false.
        if (only is not (null or "images" or "sounds"))
            throw new ArgumentException($"--only takes images or sounds, not {only}");
        // Resolved first because the default assets folder hangs off it. A relative --out is
        // resolved against the current folder, not this root. The upward search runs only when
        // --root is absent.
        root = Path.GetFullPath(root ?? RepoPaths.FindRoot());
        return new BuildOptions(
            root,
            Path.GetFullPath(output ?? Path.Combine(root, "assets")),
            only is null or "images",
            only is null or "sounds",
            sheet is null ? null : Path.GetFullPath(sheet),
            mockup is null ? null : Path.GetFullPath(mockup));
    }
}
