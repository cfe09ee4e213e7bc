using System.Text.Json;
using System.Text.RegularExpressions;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Automation;

/// <summary>The README's automation examples, run against the real program: what they name exists.</summary>
public partial class ReadmeExampleTests
{
    private static readonly string Readme = File.ReadAllText(BuildPaths.Readme);

    [GeneratedRegex(@"^printf '(?<script>[^']*)' \| xvfb-run -a dotnet run --project src/Game\.Desktop -- (?<args>.+)$", RegexOptions.Multiline)]
    private static partial Regex Session();

    [GeneratedRegex(@"/tmp/[\w.-]+")]
    private static partial Regex TempPath();

    /// <summary>Object paths in backticks: names starting upper-case, joined by slashes (file paths are lower-case).</summary>
    [GeneratedRegex(@"`(?<path>[A-Z]\w*(?:/\w+)+)`")]
    private static partial Regex ObjectPath();

    [GeneratedRegex(@"```\n(?<json>\{""path"".*?)```", RegexOptions.Singleline)]
    private static partial Regex DumpEntry();

    [SkippableFact]
    public void The_session_example_runs_and_every_object_it_names_is_live()
    {
        var session = Session().Match(Readme);
        Assert.True(session.Success, "the README shows no automation session");
        using var data = new TempDir();
        // The example's /tmp files go to a fresh folder.
        string Local(string s) => TempPath().Replace(s, m => data.File(Path.GetFileName(m.Value)));
        var args = Local(session.Groups["args"].Value).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var commands = session.Groups["script"].Value.Split(@"\n", StringSplitOptions.RemoveEmptyEntries).Select(Local).ToList();

        Display.Require();
        using var game = GameProcess.Start(args, withDisplay: true);
        string? dump = null;
        foreach (var command in commands)
        {
            var answer = game.Ask(command);
            Assert.False(answer.StartsWith("error", StringComparison.Ordinal), $"README: '{command}' answers '{answer}'");
            if (command == "dump") dump = answer;
        }
        Assert.Equal(0, game.WaitForExit());
        foreach (var shot in commands.Where(c => c.StartsWith("screenshot ", StringComparison.Ordinal)))
            Assert.True(File.Exists(shot["screenshot ".Length..]), $"README: '{shot}' wrote nothing");

        Assert.True(dump is not null, "the README's session shows no dump");
        using var live = JsonDocument.Parse(dump);
        // Siblings may share a name (the board's cells); the first of a path is the one a path finds.
        var objects = live.RootElement.GetProperty("objects").EnumerateArray()
            .GroupBy(o => o.GetProperty("path").GetString()!).ToDictionary(g => g.Key, g => g.First().Clone());
        var shown = DumpEntry().Match(Readme);
        Assert.True(shown.Success, "the README shows no dump entry");
        using var entry = JsonDocument.Parse(shown.Groups["json"].Value);
        var example = entry.RootElement;
        var named = ObjectPath().Matches(Readme).Select(m => m.Groups["path"].Value).Append(example.GetProperty("path").GetString()!).Distinct();
        foreach (var path in named) Assert.True(objects.ContainsKey(path), $"the README names {path}, which the live tree lacks");

        // The dump entry shown is the one the game gives (its rectangle aside, which layouts move).
        var real = objects[example.GetProperty("path").GetString()!];
        foreach (var property in example.EnumerateObject().Where(p => p.Name != "rect"))
            Assert.True(JsonElement.DeepEquals(property.Value, real.GetProperty(property.Name)),
                $"README dump entry: {property.Name} is {property.Value}, the game says {real.GetProperty(property.Name)}");
        Assert.Equal(4, example.GetProperty("rect").GetArrayLength());
    }
}
