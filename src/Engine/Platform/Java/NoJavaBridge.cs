namespace Zendu.Engine.Platform.Java;

/// <summary>The desktop's bridge: there is no Java here, so it is not available and every call throws <see cref="JavaUnavailableException"/>.</summary>
public sealed class NoJavaBridge : IJavaBridge
{
    public bool IsAvailable => false;

    public JavaObject NewObject(string className) => throw new JavaUnavailableException("new " + className + "()");

    public void CallStatic(string className, string methodName, params object?[] args)
        => throw new JavaUnavailableException(className + "." + methodName);

    public T CallStatic<T>(string className, string methodName, params object?[] args)
        => throw new JavaUnavailableException(className + "." + methodName);
}
