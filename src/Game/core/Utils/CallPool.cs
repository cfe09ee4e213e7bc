namespace Zendu.Core.Utils;

/// <summary>
/// Completions that carry a value, pooled with their delegates: <see cref="Rent"/> hands out a
/// call that runs the pool's body on <typeparamref name="T"/> once, and the call goes back to the
/// pool as it starts to run (before the body, which may rent the next one). A completion handed out
/// again and again this way makes no garbage once the pool has grown.
/// </summary>
public sealed class CallPool<T>(Action<T> body)
{
    private readonly Stack<Call> _free = new();
    private readonly Action<T> _body = body;

    public Action Rent(T value)
    {
        var call = _free.Count > 0 ? _free.Pop() : new Call(this);
        call.Value = value;
        return call.Run;
    }

    private sealed class Call
    {
        private readonly CallPool<T> _pool;

        public Call(CallPool<T> pool)
        {
            _pool = pool;
            Run = Invoke;
        }

        public T Value = default!;

        /// <summary>The same delegate every time the call is reused.</summary>
        public Action Run { get; }

        private void Invoke()
        {
            var value = Value;
            Value = default!;
            _pool._free.Push(this);
            _pool._body(value);
        }
    }
}
