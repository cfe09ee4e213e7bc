using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Core.Messaging;

/// <summary>A score pop-up request: how much was added, in which colour, from where.</summary>
public sealed class MsgScoreUpdate : MsgBase<MsgScoreUpdate>
{
    public int addScore;
    public Color color;
    public Vector2 fromPos;

    /// <summary>Fills the shared instance and posts it under <see cref="MsgType.ShowScoreEffect"/>.</summary>
    public static void Send(int addScore, Color color, Vector2 fromPos)
    {
        var msg = inst;
        msg.addScore = addScore;
        msg.color = color;
        msg.fromPos = fromPos;
        msg.Send(MsgType.ShowScoreEffect);
    }
}
