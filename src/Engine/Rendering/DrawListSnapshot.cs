using Zendu.Engine.Particles;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Rendering;

/// <summary>
/// A copy of a presented frame's draw list, to tell whether a later list would draw the same
/// picture. Texts compare by mesh and its rebuild count; a batch of live particles never compares
/// equal (particles move every step). Reused: nothing is allocated once it has grown to the list's size.
/// </summary>
public sealed class DrawListSnapshot
{
    private DrawCommand[] _commands = [];
    private int[] _versions = [];
    private int _count = -1;

    /// <summary>True when nothing has been taken yet (or after <see cref="Forget"/>).</summary>
    public bool IsEmpty => _count < 0;

    /// <summary>Remembers <paramref name="list"/> as the picture on screen.</summary>
    public void Take(DrawList list)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Length)
        {
            _commands = new DrawCommand[commands.Length];
            _versions = new int[commands.Length];
        }
        // Drop references beyond the new end so the old picture's objects can be collected.
        if (_count > commands.Length) Array.Clear(_commands, commands.Length, _count - commands.Length);
        commands.CopyTo(_commands);
        for (var i = 0; i < commands.Length; i++) _versions[i] = Version(commands[i].Payload);
        _count = commands.Length;
    }

    /// <summary>Forgets the picture: the next list never matches.</summary>
    public void Forget() => _count = -1;

    /// <summary>True when <paramref name="list"/> draws exactly what was taken.</summary>
    public bool Matches(DrawList list)
    {
        var commands = list.Commands;
        if (commands.Length != _count) return false;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var a = ref commands[i];
            ref readonly var b = ref _commands[i];
            if (!Same(in a, in b) || Version(a.Payload) != _versions[i] || a.Payload is ParticleBatch { Count: > 0 }) return false;
        }
        return true;
    }

    private static int Version(object? payload) => payload is TextMesh mesh ? mesh.Version : 0;

    /// <summary>The two commands draw the same (texts: if their mesh was not rebuilt in between).</summary>
    internal static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind
        && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3
        && a.UV0 == b.UV0 && a.UV1 == b.UV1 && a.UV2 == b.UV2 && a.UV3 == b.UV3
        && a.Bounds == b.Bounds && a.Transform == b.Transform && a.Color == b.Color
        && ReferenceEquals(a.Sprite, b.Sprite) && ReferenceEquals(a.Material, b.Material)
        && ReferenceEquals(a.Payload, b.Payload);
}
