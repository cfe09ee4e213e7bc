namespace Zendu.Tools.AssetBuilder;

/// <summary>A source file that cannot be turned into its output; the message says which and why.</summary>
public sealed class SourceException(string message) : Exception(message);
