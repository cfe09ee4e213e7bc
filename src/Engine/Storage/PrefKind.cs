/*
 * Tells which field of a PrefValue holds the stored value.
 */
namespace Zendu.Engine.Storage;

internal enum PrefKind
{
    Int,
    Float,
    String,
}
