/*
 * Tells tall from wide screens; ScreenInfo.Orientation counts a square as Portrait.
 */
namespace Zendu.Engine.Platform;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
