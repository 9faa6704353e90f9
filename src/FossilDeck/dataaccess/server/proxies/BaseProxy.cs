/// <summary>Stands for one area of server requests.</summary>
public class BaseProxy(string name)
{
    public string name { get; } = name;
}
