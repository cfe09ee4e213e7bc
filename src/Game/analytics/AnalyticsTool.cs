using System.Net.NetworkInformation;
using Zendu.Analytics.Services;
using Zendu.Core.Singletons;
using Zendu.Engine.Platform;

namespace Zendu.Analytics;

/// <summary>
/// Turns a game event into a named analytics event with text parameters and hands it to the
/// service hub. Callers build parameters in the shared scratch map (<see cref="GetTempDic"/>)
/// and pass it straight on; the map form copies it, so the scratch map is free again at once.
/// </summary>
public sealed class AnalyticsTool : Singleton<AnalyticsTool>
{
    /// <summary>The shared scratch map; never keep it, the next <see cref="GetTempDic"/> empties it.</summary>
    public readonly Dictionary<string, object> tempDictionary = new();

    private Dictionary<string, object>? _spareTexts = new();

    private AnalyticsTool() { }

#pragma warning disable IDE1006
    public static AnalyticsTool inst => Instance;
#pragma warning restore IDE1006

    /// <summary>Clears the scratch map and returns it.</summary>
    public Dictionary<string, object> GetTempDic()
    {
        tempDictionary.Clear();
        return tempDictionary;
    }

    /// <summary>
    /// Sends an event whose parameters are given as key, value, key, value...; an odd count sends
    /// nothing, and a key given twice throws here, in the caller.
    /// </summary>
    public void EventBuild(string eventType, params ReadOnlySpan<string> eventParams)
    {
        if (eventParams.Length % 2 != 0) return;
        var map = GetTempDic();
        for (var i = 0; i < eventParams.Length; i += 2) map.Add(eventParams[i], eventParams[i + 1]);
        EventBuild(eventType, map);
    }

    /// <summary>
    /// Sends an event with a copy of the parameters, each value as text; a null value throws here,
    /// in the caller. The copy is a map of this tool's own that the services only read during the
    /// call, so it is emptied and kept for the next event instead of made anew.
    /// </summary>
    public void EventBuild<TValue>(string eventType, IEnumerable<KeyValuePair<string, TValue>>? eventParameter)
    {
        // Taken out while in use, so an event sent from inside a service, or from another thread, makes its own.
        var texts = Interlocked.Exchange(ref _spareTexts, null) ?? new Dictionary<string, object>();
        try
        {
            // A dictionary's own enumerator is a struct; the interface's would be a new object per event.
            if (eventParameter is Dictionary<string, TValue> map)
                foreach (var (key, value) in map) AddText(texts, eventType, key, value);
            else if (eventParameter is not null)
                foreach (var (key, value) in eventParameter) AddText(texts, eventType, key, value);
            ThirdSDK.inst.SendAnalyticsEvent(eventType, texts);
        }
        finally
        {
            texts.Clear();
            _spareTexts = texts;
        }
    }

    /// <summary>Sends an event without parameters.</summary>
    public void EventBuild(string eventType) => ThirdSDK.inst.SendAnalyticsEvent(eventType, null);

    /// <summary>No device description is sent.</summary>
    public void CheckSendDeviceInfo() { }

    /// <summary>Fills the scratch map with a description of this machine, every value as text, and returns it.</summary>
    public Dictionary<string, object> GetDeviceInfo()
    {
        var map = GetTempDic();
        map["DeviceId"] = SystemInfo.DeviceUniqueIdentifier;
        map["DeviceName"] = SystemInfo.DeviceName;
        map["DeviceModel"] = SystemInfo.DeviceModel;
        map["ProcessorType"] = SystemInfo.ProcessorType;
        map["ProcessorCount"] = Text(SystemInfo.ProcessorCount);
        map["MemorySize"] = Text(SystemInfo.SystemMemorySize);
        map["OperatingSystem"] = SystemInfo.OperatingSystem;
        map["IOSGeneration"] = "";
        map["IOSSystemVersion"] = "";
        map["IOSVendorIdentifier"] = "";
        map["version"] = Application.Version;
        map["Platform"] = Application.Platform;
        map["systemLanguage"] = Application.SystemLanguage;
        map[Application.EngineName + "Version"] = Application.EngineVersion;
        // A desktop program is neither installed from a store nor sandboxed.
        map["InstallMode"] = "Unknown";
        map["SandboxType"] = "NotSandboxed";
        map["ScreenWidth"] = Text(Screen.Width);
        map["ScreenHeight"] = Text(Screen.Height);
        map["ScreenDPI"] = Text(Screen.Dpi);
        map["ScreenOrientation"] = Screen.Orientation.ToString();
        map["ScreenResolution"] = Screen.CurrentResolution.ToString();
        map["UseWifi"] = Text(IsOnLocalNetwork());
        map["GraphicsDeviceID"] = Text(SystemInfo.GraphicsDeviceID);
        map["GraphicsDeviceName"] = SystemInfo.GraphicsDeviceName;
        map["GraphicsDeviceType"] = SystemInfo.GraphicsDeviceType;
        map["GraphicsDeviceVendor"] = SystemInfo.GraphicsDeviceVendor;
        map["GraphicsDeviceVendorID"] = Text(SystemInfo.GraphicsDeviceVendorID);
        map["GraphicsDeviceVersion"] = SystemInfo.GraphicsDeviceVersion;
        map["GraphicsMemorySize"] = Text(SystemInfo.GraphicsMemorySize);
        return map;
    }

    private static string Text(object value) => AnalyticsText.Of(value);

    private static void AddText<TValue>(Dictionary<string, object> texts, string eventType, string key, TValue value)
    {
        if (value is null) throw new ArgumentException($"The analytics parameter \"{key}\" of {eventType} has no value.", "eventParameter");
        texts.Add(key, AnalyticsText.Of(value));
    }

    /// <summary>True when a wired or wireless interface other than loopback is up: the network is reached through a local network.</summary>
    private static bool IsOnLocalNetwork()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Ethernet or NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.GigabitEthernet) return true;
            }
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }
}
