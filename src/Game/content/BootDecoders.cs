using Zendu.Core.Extensions;
using Zendu.Data.Prefs;
using Zendu.Data.Tables;
using Zendu.Game.Session;

namespace Zendu.Content;

/// <summary>
/// The decoders the boot's first steps use (the configuration table, the preferences file and the
/// player record), built on a pool thread while the window opens, so that those steps, one a frame,
/// do not each stall a frame on a decoder's first use.
/// </summary>
public static class BootDecoders
{
    public static void PrepareInBackground() => Task.Run(static () =>
    {
        MervokConfig.PrepareDecoder();
        JsonHelper.Prepare<PrefsModel>();
        JsonHelper.Prepare<PrefsInfo>();
    });
}
