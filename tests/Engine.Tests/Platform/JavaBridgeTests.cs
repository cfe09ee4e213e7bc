/*
 * Covers both sides of IJavaBridge: a host without Java, where making an object or calling a
 * static method throws JavaUnavailableException, and RecordingJavaBridge, which logs calls and
 * returns what its Answer delegate gives.
 */
using Zendu.Engine.Frame;
using Zendu.Engine.Platform;
using Zendu.Engine.Platform.Java;

namespace Zendu.Engine.Tests.Platform;

/// <summary>The Java bridge: none on the desktop, and the recording bridge tests use in its place.</summary>
public class JavaBridgeTests
{
    /// <summary>
    /// Every row names com.example.Ads, so one test can look for that class name in each exception
    /// message. The first item only labels the row.
    /// </summary>
    public static TheoryData<string, Action<IJavaBridge>> Calls => new()
    {
        { "new", static b => b.NewObject("com.example.Ads") },
        { "static", static b => b.CallStatic("com.example.Ads", "Load", "unit") },
        { "static with an answer", static b => b.CallStatic<bool>("com.example.Ads", "IsLoaded", "unit") },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_host_has_no_Java_until_one_is_installed_and_says_so_on_every_call(string _, Action<IJavaBridge> call)
    {
        using var host = new HeadlessHost();

        Assert.False(Application.Java.IsAvailable);
        var e = Assert.Throws<JavaUnavailableException>(() => call(Application.Java));
        Assert.Contains("com.example.Ads", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_recording_bridge_keeps_each_call_with_its_arguments_and_answers_as_told()
    {
        // The unboxing cast needs the argument to be a boxed int, so Count with 41 answers 42.
        // Other methods get null.
        var bridge = new RecordingJavaBridge { Answer = static (_, method, args) => method == "Count" ? (int)args[0]! + 1 : null };
        var ads = bridge.NewObject("com.example.Ads");

        ads.CallStatic("Show", "unit", 3);
        var count = ads.CallStatic<int>("Count", 41);
        // The delegate answers null here, and the typed call turns that into the default of bool,
        // false.
        var missing = ads.CallStatic<bool>("IsLoaded", "unit");

        Assert.Equal((42, false), (count, missing));
        // Making the object is recorded too, as <init>. Strings appear in quotes and integers with
        // their type, so "3" and 3 cannot be confused.
        Assert.Equal(
            ["com.example.Ads.<init>()", "com.example.Ads.Show(\"unit\", 3:Int32)", "com.example.Ads.Count(41:Int32)", "com.example.Ads.IsLoaded(\"unit\")"],
            bridge.Calls.Select(static c => c.ToString()));
    }

    [Fact]
    public void A_class_the_build_lacks_cannot_be_made()
    {
        var bridge = new RecordingJavaBridge();
        // Listing a class here makes NewObject throw for it, and the failed attempt is not added
        // to Calls.
        bridge.MissingClasses.Add("com.example.Ads");

        Assert.ThrowsAny<InvalidOperationException>(() => bridge.NewObject("com.example.Ads"));
        Assert.Empty(bridge.Calls);
    }
}
