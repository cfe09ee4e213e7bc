using System.Reflection;

namespace Zendu.Desktop.Tests.Support;

/// <summary>Paths fixed when the tests were built: the program's own build output, the shipped font, the README.</summary>
internal static class BuildPaths
{
    public static string DesktopProgram => Metadata("DesktopProgram");
    public static string GameFont => Metadata("GameFont");
    public static string Readme => Metadata("Readme");
    public static string SoundProbe => Metadata("SoundProbe");
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    private static string Metadata(string key)
        => typeof(BuildPaths).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value
           ?? throw new InvalidOperationException($"Build metadata {key} is missing.");
}
