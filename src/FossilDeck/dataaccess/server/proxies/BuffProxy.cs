/// <summary>
/// Must stay in the global namespace, since ProxyManager registers it by nameof but looks it up by
/// FullName.
/// </summary>
public class BuffProxy(string name) : BaseProxy(name);
