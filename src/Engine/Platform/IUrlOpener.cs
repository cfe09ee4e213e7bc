namespace Zendu.Engine.Platform;

/// <summary>Opens a web address outside the program; the desktop hands it to the system browser.</summary>
public interface IUrlOpener
{
    void Open(Uri url);
}
