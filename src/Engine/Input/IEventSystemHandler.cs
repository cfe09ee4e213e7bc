namespace Zendu.Engine.Input;

/// <summary>
/// Marks components that receive pointer events. An event goes to the nearest object, from the
/// one under the pointer up through its parents, that has an enabled component handling it; every
/// such component on that object receives it.
/// </summary>
public interface IEventSystemHandler;
