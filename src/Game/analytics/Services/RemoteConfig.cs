using Zendu.Core.Singletons;

namespace Zendu.Analytics.Services;

/// <summary>
/// The remote-configuration store adapter: it keeps the defaults it is given and notes a fetch,
/// but is connected to nothing, so it never holds a remote value.
/// </summary>
public sealed class RemoteConfig : Singleton<RemoteConfig>
{
    private Dictionary<string, object> _dictDef = new();
    private bool _hasFirebaseInit;
    private bool _hasFetch;

    private RemoteConfig() { }

#pragma warning disable IDE1006
    public static RemoteConfig inst => Instance;
#pragma warning restore IDE1006

    public IReadOnlyDictionary<string, object> Defaults => _dictDef;
    public bool HasFirebaseInit => _hasFirebaseInit;
    public bool HasFetch => _hasFetch;

    public void Init() => _hasFirebaseInit = true;

    /// <summary>Replaces the defaults with <paramref name="dictCfg"/>.</summary>
    public void SetRemoteConfig(Dictionary<string, object> dictCfg) => _dictDef = dictCfg ?? throw new ArgumentNullException(nameof(dictCfg));

    /// <summary>Adds one default; a key given twice throws.</summary>
    public void AddRemoteConfig(string key, object value) => _dictDef.Add(key, value);

    public void FetchRemoteConfig() => _hasFetch = true;

    public bool HasRemoteConfig(string key) => false;
}
