namespace Zendu.Engine.Platform.Java;

/// <summary>
/// A Java bridge for tests: available, it makes no object and calls nothing, and writes every
/// call to <see cref="Calls"/> in order. A static method with an answer returns what
/// <see cref="Answer"/> gives for it (the type's empty value unless set). Classes named in
/// <see cref="MissingClasses"/> cannot be made, as when the Java library is not in the build.
/// </summary>
public sealed class RecordingJavaBridge : IJavaBridge
{
    private readonly object _lock = new();
    private readonly List<JavaCall> _calls = new();

    public bool IsAvailable => true;

    /// <summary>Answers for static methods with a result: (class, method, arguments) → the value.</summary>
    public Func<string, string, object?[], object?>? Answer { get; set; }

    public HashSet<string> MissingClasses { get; } = new(StringComparer.Ordinal);

    /// <summary>Every call so far: constructors as method "&lt;init&gt;".</summary>
    public IReadOnlyList<JavaCall> Calls
    {
        get { lock (_lock) return _calls.ToArray(); }
    }

    public void Clear()
    {
        lock (_lock) _calls.Clear();
    }

    public JavaObject NewObject(string className)
    {
        if (MissingClasses.Contains(className)) throw new InvalidOperationException($"java.lang.ClassNotFoundException: {className}");
        Add(new JavaCall(className, JavaCall.Constructor, []));
        return new JavaObject(this, className);
    }

    public void CallStatic(string className, string methodName, params object?[] args) => Add(new JavaCall(className, methodName, args));

    public T CallStatic<T>(string className, string methodName, params object?[] args)
    {
        Add(new JavaCall(className, methodName, args));
        return Answer?.Invoke(className, methodName, args) is T value ? value : default!;
    }

    private void Add(JavaCall call)
    {
        lock (_lock) _calls.Add(call);
    }
}
