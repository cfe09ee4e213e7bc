/*
 * Compresses a whole buffer into one zlib stream for both builders.
 */
using System.IO.Compression;

namespace Zendu.Tools.AssetBuilder;

public static class Zlib
{
    public static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // Disposing the stream writes its final block and checksum, so this must precede ToArray.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(data);
        return output.ToArray();
    }
}
