using System.Text;

namespace Zendu.Desktop.Automation;

/// <summary>Answers on standard output, one line each, flushed at once so a driver can wait on them. Nothing else writes there.</summary>
public sealed class ResponseWriter(Stream output) : IDisposable
{
    private readonly StreamWriter _out = new(output, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };

    public static ResponseWriter StandardOutput() => new(Console.OpenStandardOutput());

    public void Answer(string line) => _out.WriteLine(line);

    public void Dispose() => _out.Dispose();
}
