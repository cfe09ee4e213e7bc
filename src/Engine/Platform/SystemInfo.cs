/*
 * Forwards each static property to the device description of whichever host is current at the
 * moment of the read. The class stores nothing itself, so two reads can describe different hosts
 * if EngineHost.Current changed in between.
 */
using Zendu.Engine.Frame;

namespace Zendu.Engine.Platform;

/// <summary>The current host's device description, read by game code (see <see cref="DeviceInfo"/>).</summary>
public static class SystemInfo
{
    /// <summary>
    /// Evaluated again on every access; keeping the result in a static field would pin all readers
    /// to the first host's device.
    /// </summary>
    private static DeviceInfo D => EngineHost.Current.Device;

    public static string DeviceName => D.DeviceName;
    public static string DeviceModel => D.DeviceModel;
    public static string DeviceType => D.DeviceType;
    public static string DeviceUniqueIdentifier => D.DeviceUniqueIdentifier;
    public static string OperatingSystem => D.OperatingSystem;
    public static string ProcessorType => D.ProcessorType;
    public static int ProcessorCount => D.ProcessorCount;
    public static int SystemMemorySize => D.SystemMemorySize;
    public static string GraphicsDeviceName => D.GraphicsDeviceName;
    public static string GraphicsDeviceVendor => D.GraphicsDeviceVendor;
    public static string GraphicsDeviceVersion => D.GraphicsDeviceVersion;
    public static string GraphicsDeviceType => D.GraphicsDeviceType;
    public static int GraphicsDeviceID => D.GraphicsDeviceID;
    public static int GraphicsDeviceVendorID => D.GraphicsDeviceVendorID;
    public static int GraphicsMemorySize => D.GraphicsMemorySize;
}
