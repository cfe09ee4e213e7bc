namespace Zendu.Engine.Platform.Java;

/// <summary>Thrown by a bridge that has no Java behind it when it is asked to make an object or call a method.</summary>
public sealed class JavaUnavailableException : InvalidOperationException
{
    public JavaUnavailableException(string what)
        : base($"There is no Java on this platform: {what} cannot be made.")
    {
    }
}
