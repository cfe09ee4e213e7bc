using System.Collections;
using Zendu.Engine.Core;

namespace Zendu.EngineBench;

/// <summary>The cheapest behaviour with an update: it counts its frames.</summary>
public sealed class Spinner : Behaviour
{
    public int Frames;

    protected override void Update() => Frames++;

    /// <summary>A routine that resumes every frame, for the routine pass.</summary>
    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Frames++;
            yield return null;
        }
    }
}
