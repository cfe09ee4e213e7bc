namespace Zendu.Engine.Platform.Java;

/// <summary>One call a <see cref="RecordingJavaBridge"/> saw: the class, the method and the arguments as given.</summary>
public sealed record JavaCall(string ClassName, string MethodName, object?[] Args)
{
    public const string Constructor = "<init>";

    /// <summary>"Class.Method(arg, arg)" with text arguments quoted and each argument's CLR type after a colon for non-strings ("7:Int32").</summary>
    public override string ToString()
        => ClassName + "." + MethodName + "(" + string.Join(", ", Args.Select(Describe)) + ")";

    private static string Describe(object? arg) => arg switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        _ => Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture) + ":" + arg.GetType().Name,
    };
}
