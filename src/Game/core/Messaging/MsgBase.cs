using Zendu.Engine.Frame;

namespace Zendu.Core.Messaging;

/// <summary>A message class with several payload fields and one shared instance that is posted as its own payload.</summary>
public abstract class MsgBase<T> where T : MsgBase<T>, new()
{
    private static readonly HostLocal<T> s_inst = new(static () => new T());

    /// <summary>The one shared instance of the host, made on first use.</summary>
    public static T inst => s_inst.Value;

    /// <summary>Posts this object under <paramref name="type"/>.</summary>
    public void Send(MsgType type) => Message.Send(type, this);
}
