using System.Collections;

namespace Orvel.Collections;

/// <summary>A fixed ring that drops its oldest entry when full. One slot stays unused, to tell full from empty.</summary>
public sealed class CircularBuffer(int size) : IEnumerable
{
    private readonly object?[] _buffer = new object?[size];
    private int _head;
    private int _tail;

    public int Count => _tail >= _head ? _tail - _head : _tail - _head + _buffer.Length;

    public void Push(object? obj)
    {
        _buffer[_tail] = obj;
        _tail = After(_tail);
        if (_tail == _head) _head = After(_head);
    }

    public void Clear() => _head = _tail = 0;

    /// <summary>The entries, oldest first.</summary>
    public object?[] ToArray() => [.. this];

    public IEnumerator GetEnumerator()
    {
        for (var index = _head; index != _tail; index = After(index)) yield return _buffer[index];
    }

    private int After(int index) => (index + 1) % _buffer.Length;
}
