using System.Runtime.CompilerServices;

namespace Zendu.Core.Messaging;

/// <summary>
/// A bus key: the enumeration type and the raw bits of its value, so equal numbers of different
/// enumerations stay apart. Built without boxing.
/// </summary>
internal readonly record struct MessageKey(Type EnumType, ulong Bits)
{
    public static MessageKey Of<T>(T key) where T : struct, Enum => new(typeof(T), BitsOf(key));

    private static ulong BitsOf<T>(T value) where T : struct, Enum => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, ushort>(ref value),
        4 => Unsafe.As<T, uint>(ref value),
        _ => Unsafe.As<T, ulong>(ref value),
    };
}
