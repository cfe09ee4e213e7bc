using System.IO.Compression;

namespace Zendu.Data;

/// <summary>zlib streams (RFC 1950, with header) of the shipped data files.</summary>
public static class DataZlib
{
    /// <summary>Inflates a whole stream into a rewound buffer; throws <see cref="InvalidDataException"/> when it is not zlib.</summary>
    public static MemoryStream Inflate(byte[] bytes)
    {
        var output = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(bytes, writable: false), CompressionMode.Decompress))
            zlib.CopyTo(output);
        output.Position = 0;
        return output;
    }
}
