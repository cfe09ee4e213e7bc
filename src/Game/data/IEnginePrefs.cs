namespace Zendu.Data;

/// <summary>The engine's own stored preferences ("IsTutorial" and the like), as the data layer sees them.</summary>
public interface IEnginePrefs
{
    void SetInt(string key, int value);
    int GetInt(string key, int defaultValue = 0);
    void SetFloat(string key, float value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetString(string key, string value);
    string GetString(string key, string defaultValue = "");
    bool HasKey(string key);
    void DeleteKey(string key);
}
