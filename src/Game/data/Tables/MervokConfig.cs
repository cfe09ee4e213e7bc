using System.Collections;
using ProtoBuf;
using Zendu.Core.Singletons;
using Zendu.Engine.Assets;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Routines;

namespace Zendu.Data.Tables;

/// <summary>
/// Loads the shipped configuration "Data/GameConfig" (zlib-compressed protocol buffers) once at
/// boot and keeps the decoded tables. A file that does not inflate or decode logs one error and
/// leaves the tables as they were; an empty file counts as a missing one; boot goes on either way.
/// </summary>
public sealed class MervokConfig : PersistentSingleton<MervokConfig>
{
    public const string ResourcePath = "Data/GameConfig";

    private static readonly HostLocal<GameConfigAll?> s_configAll = new();

    /// <summary>The decoded configuration; absent until a load succeeds.</summary>
    public static GameConfigAll? ConfigAll
    {
        get => s_configAll.Value;
        private set => s_configAll.Value = value;
    }

    /// <summary>The constants record, or none when the file has none or nothing is loaded.</summary>
    public static GameConfigConstant? Const => getConfig()?.constants;

#pragma warning disable IDE1006
    /// <summary>Makes sure the config object exists, then answers the loaded configuration.</summary>
    public static GameConfigAll? getConfig()
    {
        _ = Instance;
        return ConfigAll;
    }
#pragma warning restore IDE1006

    /// <summary>Starts loading; <paramref name="complete"/> runs once the attempt is over, loaded or not.</summary>
    public void Init(Action? complete) => StartCoroutine(WaitInit(complete));

    public void InitOthers() { }

    /// <summary>Decodes a loaded resource into <see cref="ConfigAll"/>; on failure logs one error and keeps the old value.</summary>
    public bool LoadData(TextAsset asset)
    {
        if (!TryDecode(asset.Bytes, out var config, out var error))
        {
            Log.Error($"{ResourcePath}: {error}");
            return false;
        }
        ConfigAll = config;
        return true;
    }

    /// <summary>
    /// Builds the decoder of <see cref="GameConfigAll"/> now (the serializer's first use costs about
    /// a tenth of a second); any thread may call it, so the boot's decode later takes no frame long.
    /// </summary>
    public static void PrepareDecoder() => Serializer.PrepareSerializer<GameConfigAll>();

    /// <summary>Inflates a zlib stream and decodes a <see cref="GameConfigAll"/> from it.</summary>
    public static bool TryDecode(byte[] bytes, out GameConfigAll? config, out string error)
    {
        config = null;
        MemoryStream buffer;
        try
        {
            buffer = DataZlib.Inflate(bytes);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return false;
        }
        using (buffer)
        {
            try
            {
                config = Serializer.Deserialize<GameConfigAll>(buffer);
            }
            catch (Exception e) when (e is ProtoException or EndOfStreamException or InvalidOperationException or OverflowException or ArgumentException)
            {
                error = "not a valid GameConfigAll record (" + e.Message + ")";
                return false;
            }
        }
        error = "";
        return true;
    }

    private IEnumerator WaitInit(Action? complete)
    {
        var done = false;
        void Loaded(TextAsset? asset)
        {
            // An empty file is no configuration at all: the same as a missing one.
            if (asset is { Bytes.Length: > 0 }) LoadData(asset);
            else Log.Warning($"{ResourcePath}: the file is missing or empty; the configuration tables stay empty");
            try
            {
                complete?.Invoke();
            }
            finally
            {
                done = true;
            }
        }
        // No loader once the app is quitting: the attempt ends with nothing loaded.
        var res = Res.Instance;
        if (res is null) Loaded(null);
        else res.LoadAsync<TextAsset>(ResourcePath, LoadType.TXT_BYTES, Loaded, Res.GROUP_DATA);
        while (!done) yield return null;
    }
}
