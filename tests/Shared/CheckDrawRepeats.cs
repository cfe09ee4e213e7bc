using System.Runtime.CompilerServices;
using Zendu.Engine.Rendering;

namespace Zendu.Tests.Shared;

/// <summary>Every draw list the tests build is checked against a fresh walk of the tree (compiled into each test assembly).</summary>
internal static class CheckDrawRepeats
{
    [ModuleInitializer]
    internal static void Enable() => DrawListSystem.CheckRepeats = true;
}
