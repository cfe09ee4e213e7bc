namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>One file the builder produced: its path under assets/, full path, size and whether it changed.</summary>
public sealed record WrittenAsset(string RelativePath, string FullPath, long Size, bool Changed);
