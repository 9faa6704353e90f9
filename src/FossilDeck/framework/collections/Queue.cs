namespace Orvel.Collections;

/// <summary>A first-in, first-out list whose waiting items stay open to indexing and removal. The front is element 0.</summary>
public class Queue<T> : List<T>
{
    public Queue() { }

    public Queue(int capacity) : base(capacity) { }

    public void Enqueue(T obj) => Add(obj);

    public T Peek() => this[0];

    public T Dequeue()
    {
        var front = Peek();
        RemoveAt(0);
        return front;
    }
}
