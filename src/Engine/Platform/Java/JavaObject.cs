namespace Zendu.Engine.Platform.Java;

/// <summary>A Java object made through a bridge; it calls the static methods of its own class.</summary>
public sealed class JavaObject
{
    private readonly IJavaBridge _bridge;

    /// <param name="bridge">The bridge that made the object and carries its calls.</param>
    /// <param name="className">The object's Java class, dotted ("com.example.Ads").</param>
    /// <param name="handle">The bridge's own reference to the object (a JNI reference on a phone); null where none is kept.</param>
    public JavaObject(IJavaBridge bridge, string className, object? handle = null)
    {
        _bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        ClassName = className ?? throw new ArgumentNullException(nameof(className));
        Handle = handle;
    }

    public string ClassName { get; }

    public object? Handle { get; }

    public void CallStatic(string methodName, params object?[] args) => _bridge.CallStatic(ClassName, methodName, args);

    public T CallStatic<T>(string methodName, params object?[] args) => _bridge.CallStatic<T>(ClassName, methodName, args);
}
