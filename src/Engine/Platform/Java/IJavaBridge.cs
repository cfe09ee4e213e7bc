namespace Zendu.Engine.Platform.Java;

/// <summary>
/// The way into the Java side of a phone build: make an object of a Java class through its
/// no-argument constructor and call static methods of a class with arguments. Calls are made at
/// once on the caller's thread; a caller that wants a call made later queues it itself. The
/// desktop has no Java: its bridge (<see cref="NoJavaBridge"/>) says so and refuses every call.
/// </summary>
public interface IJavaBridge
{
    /// <summary>True when a Java virtual machine answers behind the bridge.</summary>
    bool IsAvailable { get; }

    /// <summary>Makes an object of <paramref name="className"/> (dotted name) with its no-argument constructor.</summary>
    JavaObject NewObject(string className);

    /// <summary>Calls the static method <paramref name="methodName"/> of <paramref name="className"/>.</summary>
    void CallStatic(string className, string methodName, params object?[] args);

    /// <summary>Calls a static method that answers a value of type <typeparamref name="T"/> (bool, int, long, float, double, string).</summary>
    T CallStatic<T>(string className, string methodName, params object?[] args);
}
