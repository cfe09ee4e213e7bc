/*
 * Dispatching with parameters overwrites the pooled event's whole record, so fields the sender
 * leaves unset arrive as defaults. Dispatching by id alone keeps the values that event object last
 * carried, because Clear does not reset them.
 */
using Zendu.Engine.Math;
using Zendu.UI.Framework;

namespace Zendu.Core.Events;

/// <summary>The typed parameters of a <see cref="HUIEventManager"/> event; copied into the event on dispatch.</summary>
#pragma warning disable IDE1006 // the system's own name
public struct stUIEventParams
#pragma warning restore IDE1006
{
    public bool isGameScene;
    public int int_param1;
    public int int_param2;
    public long long_param1;
    public long long_param2;
    public DateTime dateTime_param1;
    public DateTime dateTime_param2;
    public string? str_param1;
    public string? str_gameType;
    public bool bool_param1;
    public bool bool_param2;
    public float float_param1;
    public Color color_param1;
    public CutoutConfig? cutoutConfig_param1;
    public string? source;
}
