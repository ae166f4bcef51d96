namespace Kerbside.Game;

/// <summary>A ring buffer that drops its oldest element when it is full.</summary>
public class CircleQueue<T>(int cap)
{
    readonly T?[] data = new T[cap];
    int head, tail;

    public int size { get; private set; }
    public int Count => size;

    /// <summary>Counted from the oldest, and not checked against the size.</summary>
    public T? this[int idx] => data[(head + idx) % data.Length];

    public T? FrontValue => size == 0 ? default : this[0];
    public T? TailValue => size == 0 ? default : this[size - 1];

    public void Push(T val)
    {
        data[tail] = val;
        tail = (tail + 1) % data.Length;
        if (size == data.Length)
            head = tail;
        else
            size++;
    }

    public bool Pop(out T? val)
    {
        val = FrontValue;
        if (size == 0)
            return false;

        data[head] = default;
        head = (head + 1) % data.Length;
        size--;
        return true;
    }

    public T? Pop() => Pop(out var val) ? val : default;

    public override string ToString() => $"{GetType().Name}{{ {string.Join(", ", data)} }}";
}
