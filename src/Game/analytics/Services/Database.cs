using Zendu.Core.Singletons;

namespace Zendu.Analytics.Services;

/// <summary>The cloud database adapter: connected to nothing, never available; a read never calls back.</summary>
public sealed class Database : Singleton<Database>
{
    private Database() { }

#pragma warning disable IDE1006
    public static Database inst => Instance;
#pragma warning restore IDE1006

    public void Init(string databaseUrl, string rootName) { }

    public void SetUserId(string userId) { }

    public void SaveUserData(IDictionary<string, object> upData, bool deleteBeforeSave) { }

    public void SaveData(string key, object obj) { }

    public void GetData(string key, Action<object?> callback) { }

    public bool Available() => false;
}
