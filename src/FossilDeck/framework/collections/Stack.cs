namespace Orvel.Collections;

/// <summary>A last-in, first-out list. The top is the last element.</summary>
public class Stack<T> : List<T>
{
    public void Push(T obj) => Add(obj);

    public T Peek() => this[Count - 1];

    public T Pop()
    {
        var top = Peek();
        RemoveAt(Count - 1);
        return top;
    }
}
