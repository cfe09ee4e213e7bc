using Zendu.Engine.Core;
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Tweening;

/// <summary>A component with a group alpha, standing in for a fade group.</summary>
internal sealed class FakeAlpha : Behaviour, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
