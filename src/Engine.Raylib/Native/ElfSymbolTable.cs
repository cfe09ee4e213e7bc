/*
 * Looks up function offsets by walking an ELF file's section headers. Find loads the whole file,
 * checks its header, then calls Section twice per symbol table: once for the entries, once for the
 * linked string table that holds their names. An unsuitable header gives an empty result, while a
 * failed read throws to the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zendu.Engine.Raylib.Native;

/// <summary>
/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF file: the offsets of
/// functions a shared library keeps to itself, which its dynamic exports do not list.
/// </summary>
internal static class ElfSymbolTable
{
    private const int SymTab = 2;

    /// <summary>The values (offsets from the load address) of <paramref name="names"/>; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(path);
        var span = elf.AsSpan();
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || BinaryPrimitives.ReadUInt32BigEndian(span) != 0x7F454C46 || elf[4] != 2 || elf[5] != 1) return found;
        var shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        // The whole header table must lie inside the file: 30 headers of 64 bytes at offset 10000
        // need at least 11920 bytes.
        if (shentsize < 64 || shoff <= 0 || shoff + (long)shnum * shentsize > elf.Length) return found;
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (var i = 0; i < shnum; i++)
        {
            var sh = span.Slice((int)(shoff + i * shentsize), shentsize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymTab) continue;
            var symbols = Section(elf, sh);
            var entry = (int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            // A symbol entry takes 24 bytes; an entry size of zero would also keep the loop below
            // from advancing.
            if (entry < 24 || link >= shnum) continue;
            var strings = Section(elf, span.Slice((int)(shoff + link * shentsize), shentsize));
            for (var at = 0; at + entry <= symbols.Length; at += entry)
            {
                var sym = symbols.Slice(at, entry);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                // Name offset 0 means the symbol has no name.
                if (nameAt <= 0 || nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                // The value sits 8 bytes into the entry; when a name repeats, the last one wins.
                if (wanted.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(byte[] elf, ReadOnlySpan<byte> header)
    {
        var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        // A range outside the file becomes an empty span, so the caller finds no symbols or names
        // in it.
        return offset < 0 || size < 0 || offset + size > elf.Length ? default : elf.AsSpan((int)offset, (int)size);
    }
}
