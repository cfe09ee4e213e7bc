/*
 * Of folds the text in one byte at a time through a table that the type initializer builds once
 * with MakeTable; 0xEDB88320 is the polynomial in bit-reversed form, which is why both methods
 * shift right.
 */
using System.Text;

namespace Zendu.Engine.Animation;

/// <summary>The CRC-32 checksum (IEEE polynomial) of a string's UTF-8 bytes: stable across runs and machines.</summary>
internal static class Crc32
{
    private static readonly uint[] s_table = MakeTable();

    public static uint Of(string text)
    {
        var max = Encoding.UTF8.GetMaxByteCount(text.Length);
        // The bound is 3 * (length + 1): 169 characters give 510 and stay on the stack, 170 give
        // 513 and allocate.
        Span<byte> bytes = max <= 512 ? stackalloc byte[max] : new byte[max];
        bytes = bytes[..Encoding.UTF8.GetBytes(text, bytes)];
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = s_table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
