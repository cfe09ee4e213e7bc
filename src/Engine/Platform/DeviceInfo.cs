using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Zendu.Engine.Platform;

/// <summary>
/// A description of the machine: names, processor, memory and operating system, read from the
/// runtime on first use; the graphics fields are filled by the backend once it has a device.
/// Every value can be set, so tests and the desktop can describe another machine.
/// </summary>
public sealed class DeviceInfo
{
    private string? _uniqueId;
    private string? _model;
    private string? _processorType;

    public string DeviceName { get; set; } = Environment.MachineName;

    /// <summary>The machine's product name where the system tells it, else "PC".</summary>
    public string DeviceModel
    {
        get => _model ??= ReadFirstLine("/sys/devices/virtual/dmi/id/product_name") ?? "PC";
        set => _model = value;
    }

    public string DeviceType { get; set; } = "Desktop";

    /// <summary>A stable identifier of this machine and user, as 40 hex digits; nothing personal is in it.</summary>
    public string DeviceUniqueIdentifier
    {
        get => _uniqueId ??= MakeUniqueId();
        set => _uniqueId = value;
    }

    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    public string ProcessorType
    {
        get => _processorType ??= ReadCpuModel() ?? RuntimeInformation.ProcessArchitecture.ToString();
        set => _processorType = value;
    }

    public int ProcessorCount { get; set; } = Environment.ProcessorCount;

    /// <summary>System memory in megabytes (what the runtime may use; the whole memory without limits).</summary>
    public int SystemMemorySize { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string GraphicsDeviceName { get; set; } = "Null Device";
    public string GraphicsDeviceVendor { get; set; } = "";
    public string GraphicsDeviceVersion { get; set; } = "";
    /// <summary>The graphics API's name ("OpenGLCore" once the backend runs; "Null" headless).</summary>
    public string GraphicsDeviceType { get; set; } = "Null";
    public int GraphicsDeviceID { get; set; }
    public int GraphicsDeviceVendorID { get; set; }
    /// <summary>Graphics memory in megabytes; 0 when unknown.</summary>
    public int GraphicsMemorySize { get; set; }

    private static string MakeUniqueId()
    {
        var source = ReadFirstLine("/etc/machine-id") ?? Environment.MachineName;
        var bytes = SHA1.HashData(Encoding.UTF8.GetBytes(source + "\n" + Environment.UserName));
        return Convert.ToHexStringLower(bytes);
    }

    private static string? ReadCpuModel()
    {
        const string prefix = "model name";
        try
        {
            if (!File.Exists("/proc/cpuinfo")) return null;
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
            {
                if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
                var colon = line.IndexOf(':');
                return colon < 0 ? null : line[(colon + 1)..].Trim();
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }

    private static string? ReadFirstLine(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var reader = new StreamReader(path);
            var line = reader.ReadLine()?.Trim();
            return string.IsNullOrEmpty(line) ? null : line;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
