namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>A font file read at build time and the Debian package that installs it.</summary>
public sealed record FontRef(string File, string Package);
