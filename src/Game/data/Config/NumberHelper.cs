using System.Collections;
using Zendu.Core.Singletons;
using Zendu.Engine.Platform;

namespace Zendu.Data.Config;

/// <summary>
/// Remote configuration: addresses and the request. Nothing is fetched: the request ends at its
/// first step, so every number keeps its built-in default.
/// </summary>
public sealed class NumberHelper : SimpleSingleton<NumberHelper>
{
    public const string ProjectName = "ZenduPuzzle";
    public const string Platform = "android";

    /// <summary>The package the app ships as; the download addresses of a release carry it.</summary>
    public const string AppIdentifier = "com.zendu.puzzle";

    private NumberHelper() { }

    /// <summary>The remote-configuration address: the deployment's host and "/admin/main/ZenduPuzzle/"; empty when no host is set.</summary>
    public static string RemoteConfigUrl
    {
        get
        {
            var host = AppSettings.Current.RemoteConfigHost;
            return host.Length == 0 ? "" : host.TrimEnd('/') + "/admin/main/" + ProjectName + "/";
        }
    }

    public string GetPlatform() => Platform;

    /// <summary>
    /// <paramref name="baseUrl"/>/android/<paramref name="filename"/>, or with <paramref name="hasSpecial"/>
    /// baseUrl/android/&lt;package id&gt;/v&lt;version&gt;/filename.
    /// </summary>
    public string GetDownloadURL(string filename, string baseUrl, bool hasSpecial)
        => hasSpecial
            ? JoinPath(baseUrl, Platform, AppIdentifier, string.Format("v{0}", Application.Version), filename)
            : JoinPath(baseUrl, Platform, filename);

    /// <summary>Ends at its first step without a request and without calling <paramref name="callback"/>.</summary>
    public IEnumerator RequestRemoteConfig(Action<string>? callback)
    {
        yield break;
    }

    // Joined with "/" whatever the system, since these are web addresses; slashes at the seams are not doubled.
    private static string JoinPath(params string[] parts)
    {
        var result = "";
        foreach (var part in parts)
        {
            if (part.Length == 0) continue;
            result = result.Length == 0 ? part : result.TrimEnd('/') + "/" + part.TrimStart('/');
        }
        return result;
    }
}
